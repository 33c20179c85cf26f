using PetHome.Game.MiniGames.Framework;
using PetHome.Game.Scenes;

namespace PetHome.Game.MiniGames.SawJump;

/// <summary>Avoid Bee Stings' entry in the mini-game catalogue.</summary>
public static class SawJumpGame
{
    public static MiniGameRecord Record { get; } = new()
    {
        Title = SawJumpSceneBuilder.SceneName,
        Label = SawJumpSceneBuilder.Title,
        Index = 4,
        Build = SawJumpSceneBuilder.Build,
        Picture = SawJumpSceneBuilder.Picture,
        Hint = SawJumpSceneBuilder.Hint,
        Clip = "Tutorial_AvoidBeeStings",
        Continue = static g => g.ContinueGame(),
        Gallery = SawJumpGallery.Items,
    };
}
