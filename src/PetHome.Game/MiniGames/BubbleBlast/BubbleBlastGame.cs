/*
 * Ties the scene builder's members and the gallery's items to this game's own price, task keys and
 * film in one static record.
 */
namespace PetHome.Game.MiniGames.BubbleBlast;

/// <summary>Bubble Blast's entry in the mini-game catalogue.</summary>
public static class BubbleBlastGame
{
    /// <summary>The game's scene name and title.</summary>
    public const string Title = "BubbleBlast";

    /// <summary>
    /// Built once by the static initialiser, so every read returns the same object. `Title` takes
    /// this class's constant, while `Label` takes the scene builder's `Title`; keep the two apart
    /// when renaming.
    /// </summary>
    public static MiniGameRecord Record { get; } = new()
    {
        Title = Title,
        Label = BubbleBlastSceneBuilder.Title,
        Index = 0,
        Build = BubbleBlastSceneBuilder.Build,
        Picture = BubbleBlastSceneBuilder.Picture,
        Hint = BubbleBlastSceneBuilder.Hint,
        Clip = "Tutorial_BubbleBlast",
        Film = [new(0f, 0.45f, -0.45f, false), new(0.8f, -0.27f, -0.27f, false), new(1f, -0.27f, -0.27f, true), new(2.2f, 0.27f, -0.27f, true), new(2.4f, 0.27f, -0.27f, false), new(3.3f, 0.45f, -0.45f, false)],
        FilmPicture = BubbleBlastSceneBuilder.FilmPicture,
        ContinuePrice = 50,
        TaskKeys = ["desertchef", "desertchef2", "desertchef3"],
        Gallery = BubbleBlastGallery.Items,
    };
}
