/*
 * Drives the gallery browser headless through a GameHarness, pressing keys and tapping named
 * objects, then reading back the active scene and the browser's labels. The constructor starts a
 * fresh game in a temporary folder with the browser as first scene, so each test begins on item 0.
 * AssertShowing is the shared check that scene, labels and list agree on one item.
 */
using PetHome.Desktop;
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Scenes;

namespace PetHome.Desktop.Tests;

/// <summary>The gallery browser, played headless with the keys and clicks a person uses.</summary>
public sealed class GalleryBrowserTests : IDisposable
{
    private readonly GameHarness game;

    public GalleryBrowserTests()
    {
        Log.ToConsole = false;
        game = GameHarness.InTempFolder(dir => new GameOptions
        {
            DataPath = dir,
            RegisterScenes = Register,
            FirstScene = GalleryBrowser.SceneName,
            LogToFile = false,
        });
        // Item 0 has to be showing once these two frames have run, because tests assert or send
        // input straight away.
        game.Frames(2);
    }

    private static int Count => Gallery.Items.Count;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheArrowKeysStepThroughEveryItemAndRoundAgain()
    {
        // The loop runs Count + 1 times, so it checks the wrap from the last item to item 0 and
        // then presses once more, which leaves item 1 showing. Right and Down alternate because
        // both must step forward.
        for (var i = 0; i <= Count; i++)
        {
            AssertShowing(i % Count);
            game.Key(i % 2 == 0 ? KeyCode.Right : KeyCode.Down);
        }

        AssertShowing(1);
        game.Key(KeyCode.Left);
        game.Key(KeyCode.Left);
        AssertShowing(Count - 1);
        game.Key(KeyCode.Up);
        AssertShowing(Count - 2);
    }

    [Fact]
    public void AClickOnAnEntryOrOnAStepButtonShowsThatItem()
    {
        game.Tap("Show5");
        AssertShowing(5);
        game.Tap(nameof(GalleryBrowser.ShowNext));
        AssertShowing(6);
        game.Tap(nameof(GalleryBrowser.ShowPrevious));
        game.Tap(nameof(GalleryBrowser.ShowPrevious));
        AssertShowing(4);

        // Far down the list the entries scroll, and keep the names of the items they show.
        var last = "Show" + (Count - 1);
        // The last entry can be tapped only once it has scrolled into existence. The bound of
        // Count presses ends the loop if it never appears, and the tap below then has nothing to
        // hit.
        for (var i = 0; i < Count && GameHarness.Find(last) is null; i++)
        {
            game.Key(KeyCode.Down);
        }

        game.Tap(last);
        AssertShowing(Count - 1);
        Assert.DoesNotContain(Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void TabHidesTheListAndEscapeQuits()
    {
        game.Key(KeyCode.Tab);
        Assert.Null(GameHarness.Find("GalleryBar"));
        // The scene name is compared directly here because AssertShowing also needs the browser's
        // labels and list entry.
        game.Key(KeyCode.Right);
        Assert.Equal(Gallery.Prefix + Gallery.Items[1].Name, SceneManager.GetActiveScene().name);
        game.Key(KeyCode.Tab);
        AssertShowing(1);

        game.Key(KeyCode.Escape);
        Assert.True(game.Driver.Host.ShouldClose);
    }

    private static void Register()
    {
        GameSetup.RegisterScenes();
        SceneManager.Register(GalleryBrowser.SceneName, GalleryBrowser.Build);
    }

    /// <summary>The item alone in its scene, the browser over it naming it.</summary>
    private static void AssertShowing(int index)
    {
        var name = Gallery.Items[index].Name;
        Assert.Equal(Gallery.Prefix + name, SceneManager.GetActiveScene().name);
        Assert.Equal(1, SceneManager.sceneCount);
        Assert.Equal(name, GameHarness.Get<Text>("GalleryItemName")?.text);
        // The label counts from one, so index 5 reads "6 / " followed by Count.
        Assert.Equal($"{index + 1} / {Count}", GameHarness.Get<Text>("GalleryCount")?.text);
        Assert.NotNull(GameHarness.Find("Show" + index));
    }
}
