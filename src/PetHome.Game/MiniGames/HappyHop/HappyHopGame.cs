using PetHome.Game.MiniGames.Framework;
using PetHome.Game.Scenes;

namespace PetHome.Game.MiniGames.HappyHop;

/// <summary>Climb on invisible's entry in the mini-game catalogue.</summary>
public static class HappyHopGame
{
    public static MiniGameRecord Record { get; } = new()
    {
        Title = HappyHopSceneBuilder.SceneName,
        Label = HappyHopSceneBuilder.Title,
        Index = 1,
        Build = HappyHopSceneBuilder.Build,
        Picture = HappyHopSceneBuilder.Picture,
        Hint = HappyHopSceneBuilder.Hint,
        Clip = "Tutorial_ClimbOnInvisible",
        Continue = static g => g.ContinueGame(),
        TaskKeys = ["climb", "climb2"],
        Gallery = HappyHopGallery.Items,
    };
}
