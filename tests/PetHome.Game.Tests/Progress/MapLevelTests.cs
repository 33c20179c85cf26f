/*
 * Opens the level map over the home by a tap on the HUD and checks its marks, its scroll and the
 * two ways out. Open steps the game until the scene is loaded, and Map can be read after that; a
 * test that needs another level sets it first. Markers count from 0, so marker 6 is level 7.
 */
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Progress;
using PetHome.Game.Scenes;
using PetHome.Game.UI;

namespace PetHome.Game.Tests.Progress;

/// <summary>The level map opened from the HUD's level pill.</summary>
public sealed class MapLevelTests : HomeTest
{
    private static MapLevelManager Map => MapLevelManager.instance!;

    /// <summary>
    /// A mark is a child object switched on or off, so its active flag is what tells whether it
    /// shows.
    /// </summary>
    private static bool Marked(int marker, int child) => Map.ListOfLevels[marker].transform.GetChild(child).gameObject.activeSelf;

    private void Open()
    {
        Game.Tap(nameof(PrefsSave.GoToMapLevel));
        Game.Seconds(0.4f);
        Assert.NotNull(SceneManager.GetSceneByName(SceneNames.MapLevel));
    }

    [Fact]
    public void AtLevelOneTheFirstMarkerIsCurrentAndTheMapScrollsTo2060InAFifteenthOfASecond()
    {
        Open();
        Assert.Equal(30, Map.ListOfLevels.Count);
        Assert.Equal("1", Map.ListOfLevels[0].name);
        Assert.True(Marked(0, MapLevelManager.CurrentMark));
        Assert.False(Marked(0, MapLevelManager.PassedMark));
        // Markers 1 to 29 are levels 2 to 30, all still ahead of a level 1 player.
        Assert.All(Enumerable.Range(1, 29), i => Assert.False(Marked(i, MapLevelManager.CurrentMark) || Marked(i, MapLevelManager.PassedMark)));
        Game.Seconds(1f / 15f);
        Assert.Equal(new Vector2(0f, 2060f), Map.Case!.anchoredPosition);
    }

    [Fact]
    public void LevelsBelowTheCurrentOneAreTickedOffAndTheCloseButtonGivesTheHomeBack()
    {
        LevelManager.Level = 7;
        Open();
        Assert.All(Enumerable.Range(0, 6), i => Assert.True(Marked(i, MapLevelManager.PassedMark)));
        Assert.True(Marked(6, MapLevelManager.CurrentMark));
        Assert.False(Marked(6, MapLevelManager.PassedMark));
        Assert.False(Marked(7, MapLevelManager.PassedMark));

        // Only the levels still to come show what they give.
        Assert.All(Enumerable.Range(0, 30), i => Assert.Equal(i > 6, Marked(i, MapLevelManager.PresentTag)));
        Game.Seconds(1f);
        // The map moves 150 for each level above the first: at level 7 that is 2060 - 900 = 1160.
        Assert.Equal(2060f - (150f * 6), Map.Case!.anchoredPosition.Y);
        Assert.True(UIManager.InUI);

        Game.Tap(nameof(MapLevelManager.Close));
        Game.Frames(2);
        Assert.Null(SceneManager.GetSceneByName(SceneNames.MapLevel));
        Assert.False(UIManager.InUI);
        Assert.Equal(EnumControl.What.None, EnumControl.CurrectState);

        // Opened again to try the back key, which must unload the scene as the button did.
        Open();
        Game.Key(KeyCode.Escape);
        Game.Frames(2);
        Assert.Null(SceneManager.GetSceneByName(SceneNames.MapLevel));
    }
}
