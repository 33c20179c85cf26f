/*
 * Fills one record from the scene builder and gallery, and marks the game as steered by side.
 */
namespace PetHome.Game.MiniGames.FlyBall;

/// <summary>Flying Pet's entry in the mini-game catalogue.</summary>
public static class FlyBallGame
{
    /// <summary>
    /// SteersBySide matches FlyBallManager's Tap: a press at world x below 0 throws left, any other
    /// right.
    /// </summary>
    public static MiniGameRecord Record { get; } = new()
    {
        Title = FlyBallSceneBuilder.Title,
        Label = FlyBallSceneBuilder.Title,
        Index = 9,
        Build = FlyBallSceneBuilder.Build,
        Picture = FlyBallSceneBuilder.Picture,
        Hint = FlyBallSceneBuilder.Hint,
        Clip = "Tutorial_FlyingPet",
        ContinuePrice = 40,
        SteersBySide = true,
        Gallery = FlyBallGallery.Items,
    };
}
