using PetHome.Desktop;
using Raylib_cs;
using Color = PetHome.Engine.Color;

namespace PetHome.Desktop.Tests;

/// <summary>
/// One real window for the drawing tests (raylib allows one a process), 4:3 so the logical frame is
/// taller than the reference screen. Without a display it stays closed and each test fails with the hint.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    public const int Width = 1200;
    public const int Height = 900;

    private readonly DesktopHost? host = DisplayProbe.Configured ? DesktopHost.TryOpen(Width, Height) : null;

    public DesktopHost Host
    {
        get
        {
            Display.Require();
            Assert.True(host is not null, $"A display is set but the window did not open.");
            return host;
        }
    }

    /// <summary>Draws one frame through the host's context (as the window draws it when <paramref name="layered"/>) and reads it back before it is shown.</summary>
    public unsafe Picture Draw(Color background, Action<RaylibDrawContext> draw, bool layered = false)
    {
        ArgumentNullException.ThrowIfNull(draw);
        var h = Host;
        Raylib.BeginDrawing();
        h.Context.BeginFrame(h.Fit, background, layered);
        draw(h.Context);
        h.Context.EndFrame();
        var image = Raylib.LoadImageFromScreen();
        var rgba = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        var picture = new Picture(image.Width, image.Height, rgba);
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        return picture;
    }

    public void Dispose() => host?.Dispose();
}
