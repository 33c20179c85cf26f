using PetHome.Game.MiniGames.Framework;
using PetHome.Game.Scenes;

namespace PetHome.Game.MiniGames.Shooter;

/// <summary>Shooter's entry in the mini-game catalogue.</summary>
public static class ShooterGame
{
    public static MiniGameRecord Record { get; } = new()
    {
        Title = ShooterSceneBuilder.Title,
        Label = ShooterSceneBuilder.Label,
        Index = 6,
        Build = ShooterSceneBuilder.Build,
        Picture = ShooterSceneBuilder.Picture,
        Hint = ShooterSceneBuilder.Hint,
        Clip = "Tutorial_Shooter",
        Continue = static g => g.ContinueGame(),
        TaskKeys = ["balloon", "balloon2", "balloon3"],
        Gallery = ShooterGallery.Items,
    };
}
