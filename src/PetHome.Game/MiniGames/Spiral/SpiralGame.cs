/*
 * Gathers the scene builder's and gallery's members into one record describing Spiral.
 */
namespace PetHome.Game.MiniGames.Spiral;

/// <summary>Spiral's entry in the mini-game catalogue.</summary>
public static class SpiralGame
{
    /// <summary>
    /// Built once, on type initialisation, so all readers share this instance; Title and Label come
    /// from the same source.
    /// </summary>
    public static MiniGameRecord Record { get; } = new()
    {
        Title = SpiralSceneBuilder.Title,
        Label = SpiralSceneBuilder.Title,
        Index = 11,
        Build = SpiralSceneBuilder.Build,
        Picture = SpiralSceneBuilder.Picture,
        Hint = SpiralSceneBuilder.Hint,
        Clip = "Tutorial_Spiral",
        ContinuePrice = 40,
        Gallery = SpiralGallery.Items,
    };
}
