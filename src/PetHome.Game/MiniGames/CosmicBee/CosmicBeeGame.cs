/*
 * Ties the game to the catalogue through one record, drawn mostly from CosmicBeeSceneBuilder, with
 * the gallery taken from CosmicBeeGallery.
 */
namespace PetHome.Game.MiniGames.CosmicBee;

/// <summary>Cosmic Pet's entry in the mini-game catalogue.</summary>
public static class CosmicBeeGame
{
    /// <summary>
    /// Evaluated once, when the type is initialised; later reads return the stored record without
    /// building it again.
    /// </summary>
    public static MiniGameRecord Record { get; } = new()
    {
        Title = CosmicBeeSceneBuilder.Title,
        Label = CosmicBeeSceneBuilder.Title,
        Index = 2,
        Build = CosmicBeeSceneBuilder.Build,
        Picture = CosmicBeeSceneBuilder.Picture,
        Hint = CosmicBeeSceneBuilder.Hint,
        Clip = "Tutorial_CosmicPet",
        ContinuePrice = 40,
        TaskKeys = ["cosmic", "cosmic2", "cosmic3"],
        Gallery = CosmicBeeGallery.Items,
    };
}
