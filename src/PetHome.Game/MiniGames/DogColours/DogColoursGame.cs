/*
 * Joins the scene builder's and gallery's members with an index, clip name and price of its own in
 * one record.
 */
namespace PetHome.Game.MiniGames.DogColours;

/// <summary>Touch the Bee's entry in the mini-game catalogue.</summary>
public static class DogColoursGame
{
    /// <summary>
    /// The builder's Title fills both Title and Label, so changing it there changes both.
    /// </summary>
    public static MiniGameRecord Record { get; } = new()
    {
        Title = DogColoursSceneBuilder.Title,
        Label = DogColoursSceneBuilder.Title,
        Index = 10,
        Build = DogColoursSceneBuilder.Build,
        Picture = DogColoursSceneBuilder.Picture,
        Hint = DogColoursSceneBuilder.Hint,
        Clip = "Tutorial_TouchTheBee",
        ContinuePrice = 40,
        Gallery = DogColoursGallery.Items,
    };
}
