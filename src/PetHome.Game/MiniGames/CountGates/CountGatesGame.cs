namespace PetHome.Game.MiniGames.CountGates;

/// <summary>The crowd runner's entry in the mini-game catalogue: it plays outside the shared panels and pays no coins.</summary>
public static class CountGatesGame
{
    public static MiniGameRecord Record { get; } = new()
    {
        Title = CountGatesSceneBuilder.Title,
        Label = CountGatesSceneBuilder.Label,
        Index = 13,
        Build = CountGatesSceneBuilder.Build,
        Picture = CountGatesSceneBuilder.Picture,
        Hint = CountGatesSceneBuilder.Hint,
        Clip = "Tutorial_CrowdRun",
        UsesPanels = false,
        Gallery = CountGatesGallery.Items,
    };
}
