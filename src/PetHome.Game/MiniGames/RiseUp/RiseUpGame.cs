/*
 * Fills one static record from RiseUpSceneBuilder's members, RiseUpGallery's items and a few
 * literals, and holds no round state, which lives in PlayerRiseUp.
 */
namespace PetHome.Game.MiniGames.RiseUp;

/// <summary>Go with the flow's entry in the mini-game catalogue.</summary>
public static class RiseUpGame
{
    /// <summary>
    /// Title and Label both read the builder's Title, so changing that one member changes both.
    /// </summary>
    public static MiniGameRecord Record { get; } = new()
    {
        Title = RiseUpSceneBuilder.Title,
        Label = RiseUpSceneBuilder.Title,
        Index = 5,
        Build = RiseUpSceneBuilder.Build,
        Picture = RiseUpSceneBuilder.Picture,
        Hint = RiseUpSceneBuilder.Hint,
        Clip = "Tutorial_GoWithTheFlow",
        Film = [new(0f, 0.4f, -0.4f, false), new(0.8f, 0f, 0.06f, false), new(1f, 0f, 0.06f, true), new(1.8f, -0.2f, 0.1f, true), new(2.6f, 0.15f, 0.12f, true), new(2.8f, 0.15f, 0.12f, false), new(3.5f, 0.4f, -0.4f, false)],
        TaskKeys = ["flow", "flow2"],
        Gallery = RiseUpGallery.Items,
    };
}
