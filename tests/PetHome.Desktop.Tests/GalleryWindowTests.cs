using PetHome.Engine;
using PetHome.Game.Scenes;

namespace PetHome.Desktop.Tests;

/// <summary>Every gallery item through the real window: each puts a picture on screen, not a bare background.</summary>
[Trait(Display.Trait, Display.Value)]
public sealed class GalleryWindowTests(WindowFixture window) : IClassFixture<WindowFixture>, IDisposable
{
    private readonly GameHarness game = StartGallery();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryItemDrawsAPictureInTheWindow()
    {
        var blank = new List<string>();
        var content = window.Host.Fit.Window;
        foreach (var (name, _) in Gallery.Items)
        {
            SceneManager.LoadScene(Gallery.Prefix + name);
            game.Frames(3);
            var background = FrameRenderer.Background;
            var picture = window.Draw(background, c => FrameRenderer.Render(c));
            var ink = picture.InkBounds(Bytes(background), content);

            // A picture covers a good part of the frame; a lone label or a stray line does not.
            if (ink is not { } box || (box.MaxX - box.MinX) * (box.MaxY - box.MinY) < content.Size.X * content.Size.Y * 0.1f)
            {
                blank.Add(name);
            }
        }

        Assert.Empty(blank);
    }

    private static GameHarness StartGallery()
    {
        Log.ToConsole = false;
        return GameHarness.InTempFolder(dir => new GameOptions { DataPath = dir, RegisterScenes = Gallery.RegisterAll, LogToFile = false });
    }

    private static (byte R, byte G, byte B) Bytes(Color c) =>
        ((byte)MathF.Round(c.r * 255f), (byte)MathF.Round(c.g * 255f), (byte)MathF.Round(c.b * 255f));
}
