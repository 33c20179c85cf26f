using PetHome.Engine;
using PetHome.Game.Scenes;

namespace PetHome.Game.Tests.Art;

/// <summary>Every item of the gallery, headless: it draws, and a click on a panel item changes nothing.</summary>
public sealed class GalleryTests : IDisposable
{
    private readonly GameHarness game;

    public GalleryTests()
    {
        Log.ToConsole = false;
        game = GameHarness.InTempFolder(dir => new GameOptions { DataPath = dir, Seed = 11, RegisterScenes = Gallery.RegisterAll, LogToFile = false });
    }

    public static TheoryData<string> Items => new(Gallery.Items.Select(i => i.Name));

    public static TheoryData<string> Panels => new(Gallery.Items.Select(i => i.Name).Where(n => n.StartsWith("hud", StringComparison.Ordinal) || n.StartsWith("panel/", StringComparison.Ordinal)));

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Items))]
    public void EveryItemDrawsAndLogsNothingAmiss(string item)
    {
        Show(item);

        // Drawn as the game's default window draws, with the shapes' soft edges one window pixel wide.
        var recorder = new RecordingContext { EdgeFeather = 1.5f }.Render();

        Assert.True(recorder.TriangleCalls + recorder.Images.Count + recorder.Texts.Count > 10, $"{item} drew almost nothing");
        Assert.DoesNotContain(recorder.Vertices, v => !float.IsFinite(v.X) || !float.IsFinite(v.Y));
        Assert.DoesNotContain(Log.Lines, l => l.Level != LogLevel.Info);

        // Shown on the player's own data folder, an item only looks: the looks are dressed without a store write.
        Assert.Empty(SaveStore.Snapshot());
        Assert.Empty(SettingsStore.Snapshot());
    }

    /// <summary>The gallery runs on the player's own data folder, so its pictures of panels must not touch the save.</summary>
    [Theory]
    [MemberData(nameof(Panels))]
    public void EveryButtonOfAPanelItemIsAPictureOnly(string item)
    {
        Show(item);
        // A button under an open panel's backdrop cannot be pressed: the ones a click reaches are tried.
        var buttons = SceneManager.GetActiveScene().GetRootGameObjects()
            .SelectMany(r => r.GetComponentsInChildren<Button>())
            .Where(b => GameDriver.IsUncovered(b.gameObject))
            .Select(b => b.name)
            .ToList();
        Assert.NotEmpty(buttons);

        foreach (var name in buttons)
        {
            game.Tap(name);
            Assert.True(GameObject.Find(name) is not null, $"{name} closed what {item} shows");
        }

        game.Frames(5);
        Assert.Equal(Gallery.Prefix + item, SceneManager.GetActiveScene().name);
        Assert.Equal(1, SceneManager.sceneCount);
        Assert.Empty(SaveStore.Snapshot());
        Assert.Empty(SettingsStore.Snapshot());
        Assert.DoesNotContain(Log.Lines, l => l.Level != LogLevel.Info);
    }

    private void Show(string item)
    {
        SceneManager.LoadScene(Gallery.Prefix + item);
        game.Frames(3);
    }
}
