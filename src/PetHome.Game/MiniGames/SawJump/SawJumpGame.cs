namespace PetHome.Game.MiniGames.SawJump;

/// <summary>Avoid Bee Stings' entry in the mini-game catalogue.</summary>
public static class SawJumpGame
{
    /// <summary>The game's scene name and title.</summary>
    public const string Title = "Avoid Bee Stings";

    public static MiniGameRecord Record { get; } = new()
    {
        Title = Title,
        Label = SawJumpSceneBuilder.Title,
        Index = 4,
        Build = SawJumpSceneBuilder.Build,
        Picture = SawJumpSceneBuilder.Picture,
        Hint = SawJumpSceneBuilder.Hint,
        Clip = "Tutorial_AvoidBeeStings",
        ContinuePrice = 40,
        Gallery = SawJumpGallery.Items,
    };
}
