using System.Text;
using PetHome.Engine;
using PetHome.Game.Audio;
using PetHome.Game.Host;
using Raylib_cs;
using StbImageWriteSharp;

namespace PetHome.Desktop;

/// <summary>
/// The game in a resizable raylib window: each frame feeds the real pointer and keys into the engine,
/// runs the frame and draws it over the whole window. The game's lifetime (start, quit) belongs to
/// whoever runs the frames; disposing the host only closes the window, so quit the game first.
/// </summary>
public sealed class DesktopHost : IGameHost, IDisposable
{
    public const string Title = DesktopHostBridge.AppName;
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int MinWidth = 480;
    public const int MinHeight = 270;

    /// <summary>The frame rate when the game names none.</summary>
    public const int DefaultFrameRate = 60;

    private const int ScreenshotSupersampling = 2;

    private static readonly (KeyCode Key, KeyboardKey Raylib)[] Keys =
    [
        (KeyCode.Escape, KeyboardKey.Escape),
        (KeyCode.Space, KeyboardKey.Space),
        (KeyCode.Return, KeyboardKey.Enter),
        (KeyCode.Backspace, KeyboardKey.Backspace),
        (KeyCode.Left, KeyboardKey.Left),
        (KeyCode.Right, KeyboardKey.Right),
        (KeyCode.Up, KeyboardKey.Up),
        (KeyCode.Down, KeyboardKey.Down),
        (KeyCode.Delete, KeyboardKey.Delete),
        (KeyCode.Tab, KeyboardKey.Tab),
        (KeyCode.F11, KeyboardKey.F11),
    ];

    private readonly RaylibFonts fonts;
    private readonly RaylibDrawContext context;
    private readonly RaylibAudioOutput audio = new();
    private Sdl3Microphone? microphone;
    private bool microphoneTried;
    private bool audioTried;
    private bool shown;
    private WindowFit fit;
    private Vector2 pointer = new(float.NaN);
    private int frameRate;

    private DesktopHost(RaylibFonts fonts)
    {
        this.fonts = fonts;
        context = new RaylibDrawContext(fonts);
        fit = WindowFit.Of(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    public RaylibDrawContext Context => context;

    public WindowFit Fit => fit;

    public bool ShouldClose => Raylib.WindowShouldClose() || Application.QuitRequested;

    /// <summary>Opens the window and loads the fonts; null when no display can be opened.</summary>
    public static DesktopHost? TryOpen(int width = DefaultWidth, int height = DefaultHeight)
    {
        using var probe = DisplayProbe.Connect();
        if (probe is null)
        {
            return null;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

        // The glyphs are rasterised on workers while the window opens; they reach the GPU once it is open.
        var fonts = RaylibFonts.Load(RaylibFonts.DefaultFolder);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            return null;
        }

        Raylib.SetWindowMinSize(MinWidth, MinHeight);

        // Escape is the game's back key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        try
        {
            return new DesktopHost(fonts);
        }
        catch
        {
            Raylib.CloseWindow();
            throw;
        }
    }

    public void RunFrame(float realDeltaSeconds)
    {
        if (shown)
        {
            OpenDevices();
        }

        ApplyFrameRate();
        FitWindow();
        FeedPointer();
        FeedKeys();
        FeedText();
        InstallHost();
        Runtime.Frame(realDeltaSeconds);
        audio.Pump();
        Raylib.BeginDrawing();
        Draw(fit, layered: true);
        Raylib.EndDrawing();
        shown = true;
    }

    /// <summary>
    /// Draws the current frame once more, two pixels for one, and saves it at window size
    /// as a PNG, so the picture is as smooth as the window's and independent of what the driver
    /// gives back when the window itself is read.
    /// </summary>
    public unsafe bool TrySaveScreenshot(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var target = Raylib.LoadRenderTexture(width * ScreenshotSupersampling, height * ScreenshotSupersampling);
        Raylib.BeginTextureMode(target);
        Draw(fit with { Scale = fit.Scale * ScreenshotSupersampling }, layered: false);
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        try
        {
            // Render textures come back bottom row first.
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageResize(ref image, width, height);
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }

            using var file = File.Create(path);
            new ImageWriter().WritePng(image.Data, image.Width, image.Height, ColorComponents.RedGreenBlueAlpha, file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The screenshot could not be saved to {path}: {e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        audio.Dispose();
        microphone?.Dispose();
        (HostBridge.Current as DesktopHostBridge)?.Notifier.Dispose();
        context.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>
    /// A game start puts the headless microphone (none) back and starts a fresh host without a clipboard or
    /// a browser, so the window's go in again before the first frame of every start.
    /// </summary>
    private void InstallHost()
    {
        if (microphone is not null && Microphone.Backend != microphone)
        {
            Microphone.Backend = microphone;
        }

        if (HostBridge.Current is DesktopHostBridge { share: null } bridge)
        {
            bridge.share = Raylib.SetClipboardText;
            bridge.inBackground = static () => !Raylib.IsWindowFocused() || Raylib.IsWindowMinimized();
        }

        Application.urlOpener ??= SystemBrowser.Open;
    }

    /// <summary>
    /// From the frame after the first, the slow preparations the loading screen should not wait for:
    /// the sounds are made on a worker while it spins (it offers the start when they are ready), and the
    /// sound output and the microphone open, each in tens of milliseconds; the game's log then says
    /// whether sound is on and lists the recording devices.
    /// </summary>
    private void OpenDevices()
    {
        if (!audioTried)
        {
            audioTried = true;
            SoundBank.Prepare();
            audio.Start();
        }

        if (!microphoneTried)
        {
            microphoneTried = true;
            microphone = Sdl3Microphone.TryOpen();
        }
    }

    /// <summary>
    /// Follows the window's size, which the player may change at any time: the game lays out on a logical
    /// screen of the window's shape, so the scene and the HUD reach every edge.
    /// </summary>
    private void FitWindow()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        fit = WindowFit.Of(width, height);
        Screen.Fit(width, height);
    }

    private void ApplyFrameRate()
    {
        var wanted = Application.targetFrameRate > 0 ? Application.targetFrameRate : DefaultFrameRate;
        if (wanted != frameRate)
        {
            frameRate = wanted;
            Raylib.SetTargetFPS(wanted);
        }
    }

    // raylib's desktop backend reports a touch screen through the mouse (a finger is the left button),
    // so the mouse alone covers both.
    private void FeedPointer()
    {
        var p = fit.WindowToScreen(Raylib.GetMousePosition());

        // Until the cursor first enters, raylib reports the window's corner; a drag may leave the window.
        var tracked = Raylib.IsCursorOnScreen() || Raylib.IsMouseButtonDown(MouseButton.Left);
        if (tracked && p != pointer)
        {
            pointer = p;
            Input.QueuePointerMove(p);
        }

        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            Input.QueuePointerDown(p);
        }

        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            Input.QueuePointerUp(p);
        }
    }

    private static void FeedKeys()
    {
        foreach (var (key, raylibKey) in Keys)
        {
            if (Raylib.IsKeyPressed(raylibKey))
            {
                Input.QueueKeyDown(key);
            }

            if (Raylib.IsKeyReleased(raylibKey))
            {
                Input.QueueKeyUp(key);
            }
        }

        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }

    private static void FeedText()
    {
        Span<char> utf16 = stackalloc char[2];
        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            if (!Rune.TryCreate(codepoint, out var rune))
            {
                continue;
            }

            var n = rune.EncodeToUtf16(utf16);
            for (var i = 0; i < n; i++)
            {
                Input.QueueText(utf16[i]);
            }
        }
    }

    private void Draw(WindowFit window, bool layered)
    {
        context.BeginFrame(window, FrameRenderer.Background, layered);
        FrameRenderer.Render(context);
        context.EndFrame();
    }
}
