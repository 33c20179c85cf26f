/*
 * Fills one static record from HopSceneBuilder's members, HopGallery's items and the literals
 * written here, so the game's texts change in the builder.
 */
namespace PetHome.Game.MiniGames.Hop;

/// <summary>HopGame's entry in the mini-game catalogue.</summary>
public static class HopGame
{
    /// <summary>
    /// Initialised once, before its first read; the first numbers in Film's entries ascend from 0
    /// to 3.5.
    /// </summary>
    public static MiniGameRecord Record { get; } = new()
    {
        Title = HopSceneBuilder.Title,
        Label = HopSceneBuilder.Label,
        Index = 7,
        Build = HopSceneBuilder.Build,
        Picture = HopSceneBuilder.Picture,
        Hint = HopSceneBuilder.Hint,
        Clip = "Tutorial_HopGame",
        Film = [new(0f, 0.4f, -0.4f, false), new(0.8f, 0f, 0.02f, false), new(1f, 0f, 0.02f, true), new(1.8f, -0.15f, 0.02f, true), new(2.6f, 0.12f, 0.02f, true), new(2.8f, 0.12f, 0.02f, false), new(3.5f, 0.4f, -0.4f, false)],
        TaskKeys = ["hop", "hop2", "hop3"],
        Gallery = HopGallery.Items,
    };
}
