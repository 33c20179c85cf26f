using PetHome.Game.MiniGames.Framework;
using PetHome.Game.Scenes;

namespace PetHome.Game.MiniGames.Hop;

/// <summary>HopGame's entry in the mini-game catalogue.</summary>
public static class HopGame
{
    public static MiniGameRecord Record { get; } = new()
    {
        Title = HopSceneBuilder.Title,
        Label = HopSceneBuilder.Label,
        Index = 7,
        Build = HopSceneBuilder.Build,
        Picture = HopSceneBuilder.Picture,
        Hint = HopSceneBuilder.Hint,
        Clip = "Tutorial_HopGame",
        Continue = static g => g.ContinueGame(),
        TaskKeys = ["hop", "hop2", "hop3"],
        Gallery = HopGallery.Items,
    };
}
