/*
 * Draws on the scene builder and the gallery for one record, with only the index, clip name and
 * price written here.
 */
namespace PetHome.Game.MiniGames.Fish;

/// <summary>FishGame's entry in the mini-game catalogue.</summary>
public static class FishGame
{
    /// <summary>
    /// It has no setter, so the record made at class initialisation stays in place.
    /// </summary>
    public static MiniGameRecord Record { get; } = new()
    {
        Title = FishSceneBuilder.Title,
        Label = FishSceneBuilder.Label,
        Index = 12,
        Build = FishSceneBuilder.Build,
        Picture = FishSceneBuilder.Picture,
        Hint = FishSceneBuilder.Hint,
        Clip = "Tutorial_FishGame",
        ContinuePrice = 40,
        Gallery = FishGallery.Items,
    };
}
