namespace PetHome.Game.MiniGames.HappyHop;

/// <summary>Climb on invisible's entry in the mini-game catalogue.</summary>
public static class HappyHopGame
{
    /// <summary>The game's scene name and title.</summary>
    public const string Title = "Climb on invisible";

    public static MiniGameRecord Record { get; } = new()
    {
        Title = Title,
        Label = HappyHopSceneBuilder.Title,
        Index = 1,
        Build = HappyHopSceneBuilder.Build,
        Picture = HappyHopSceneBuilder.Picture,
        Hint = HappyHopSceneBuilder.Hint,
        Clip = "Tutorial_ClimbOnInvisible",
        ContinuePrice = 40,
        TaskKeys = ["climb", "climb2"],
        Gallery = HappyHopGallery.Items,
    };
}
