using PetHome.Game.MiniGames.Framework;
using PetHome.Game.Scenes;

namespace PetHome.Game.MiniGames.RiseUp;

/// <summary>Go with the flow's entry in the mini-game catalogue.</summary>
public static class RiseUpGame
{
    public static MiniGameRecord Record { get; } = new()
    {
        Title = RiseUpSceneBuilder.Title,
        Label = RiseUpSceneBuilder.Title,
        Index = 5,
        Build = RiseUpSceneBuilder.Build,
        Picture = RiseUpSceneBuilder.Picture,
        Hint = RiseUpSceneBuilder.Hint,
        Clip = "Tutorial_GoWithTheFlow",
        Continue = static g => g.ContinueGame(),
        TaskKeys = ["flow", "flow2"],
        Gallery = RiseUpGallery.Items,
    };
}
