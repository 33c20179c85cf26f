using PetHome.Game.MiniGames.Framework;
using PetHome.Game.Scenes;

namespace PetHome.Game.MiniGames.BubbleBlast;

/// <summary>Bubble Blast's entry in the mini-game catalogue.</summary>
public static class BubbleBlastGame
{
    /// <summary>The game's scene name and title.</summary>
    public const string Title = "BubbleBlast";

    public static MiniGameRecord Record { get; } = new()
    {
        Title = Title,
        Label = BubbleBlastSceneBuilder.Title,
        Index = 0,
        Build = BubbleBlastSceneBuilder.Build,
        Picture = BubbleBlastSceneBuilder.Picture,
        Hint = BubbleBlastSceneBuilder.Hint,
        Clip = "Tutorial_BubbleBlast",
        Continue = static g => g.ContinueGame(),
        ContinuePrice = 50,
        TaskKeys = ["desertchef", "desertchef2", "desertchef3"],
        Gallery = BubbleBlastGallery.Items,
    };
}
