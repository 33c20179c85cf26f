using System.Text;
using PetHome.Engine;
using PetHome.Game.Audio;
using PetHome.Game.Host;
using PetHome.Game.UI;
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

    public const string ScreenshotSaved = "Screenshot saved";
    public const string ScreenshotFailed = "The screenshot could not be saved";

    /// <summary>The window's icon, beside the app.</summary>
    public const string IconFile = "pethome.png";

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
        (KeyCode.F12, KeyboardKey.F12),
        (KeyCode.Alpha1, KeyboardKey.One),
        (KeyCode.Alpha2, KeyboardKey.Two),
        (KeyCode.Alpha3, KeyboardKey.Three),
        (KeyCode.Alpha4, KeyboardKey.Four),
    ];

    /// <summary>How long a minimised window waits between frames: nothing is drawn, the game only keeps time.</summary>
    private const double MinimisedFrameSeconds = 0.1;

    private readonly RaylibFonts fonts;
    private readonly RaylibDrawContext context;
    private readonly RaylibAudioOutput audio = new();
    private Sdl3Microphone? microphone;
    private bool microphoneTried;
    private bool audioTried;
    private bool restReady;
    private bool shown;
    private WindowFit fit;
    private Vector2 pointer = new(float.NaN);
    private int frameRate;
    private bool altEnter;

    /// <summary>The window's place before it went fullscreen, which it comes back to.</summary>
    private WindowPlacement? windowed;

    private DesktopHost(RaylibFonts fonts, RaylibDrawContext context)
    {
        this.fonts = fonts;
        this.context = context;
        fit = WindowFit.Of(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    public RaylibDrawContext Context => context;

    public WindowFit Fit => fit;

    public bool ShouldClose => Raylib.WindowShouldClose() || Application.QuitRequested;

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Where the window is now; while fullscreen, the windowed place it returns to, marked fullscreen.</summary>
    public WindowPlacement Placement
    {
        get
        {
            if (IsFullscreen && windowed is not null)
            {
                return windowed with { Fullscreen = true };
            }

            var position = Raylib.GetWindowPosition();
            return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), IsFullscreen);
        }
    }

    /// <summary>The folder the window's place is kept in when it closes; null keeps nothing.</summary>
    public string? PlacementFolder { get; set; }

    /// <summary>
    /// Opens the window and loads the fonts; null when no display can be opened. A <paramref name="remembered"/>
    /// placement gives the size, the place (when it is still on a monitor, else the window is centred) and fullscreen.
    /// </summary>
    public static DesktopHost? TryOpen(int width = DefaultWidth, int height = DefaultHeight, WindowPlacement? remembered = null)
    {
        using var probe = DisplayProbe.Connect();
        if (probe is null)
        {
            return null;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

        // The glyphs are rasterised on workers while the window opens; they reach the GPU once it is open.
        var fonts = RaylibFonts.Load(RaylibFonts.DefaultFolder);

        // The drawing's own memory (the frame's vertex arrays, megabytes of them) needs no window, so it is
        // made on a worker too, while the window opening keeps the main thread in the graphics driver.
        var drawing = Task.Run(() => new RaylibDrawContext(fonts));
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(remembered?.Width ?? width, remembered?.Height ?? height, Title);
        if (!Raylib.IsWindowReady())
        {
            return null;
        }

        Raylib.SetWindowMinSize(MinWidth, MinHeight);

        // Escape is the game's back key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        try
        {
            var host = new DesktopHost(fonts, drawing.GetAwaiter().GetResult());
            if (remembered is not null)
            {
                host.Place(remembered);
            }

            return host;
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
            ReadyTheRest();
            OpenDevices();
        }

        ApplyFrameRate();
        FitWindow();
        FeedPointer();
        FeedKeys();
        FeedText();
        InstallHost();
        Runtime.Frame(realDeltaSeconds);
        if (Input.GetKeyDown(KeyCode.F11) || altEnter)
        {
            ToggleFullscreen();
        }

        if (Input.GetKeyDown(KeyCode.F12))
        {
            SaveScreenshotToPictures();
        }

        var minimised = Raylib.IsWindowMinimized();
        audio.Muted = minimised && !MinimisedSound.Playing;
        audio.Pump();
        if (minimised)
        {
            // Nobody sees the frame: the game keeps its time and the window's events are read, without a swap.
            Raylib.PollInputEvents();
            Raylib.WaitTime(MinimisedFrameSeconds);
            return;
        }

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

        // A picture taken after the first frame alone still has the small words smooth.
        fonts.UploadAll();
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

    /// <summary>The frame as it is into the player's pictures folder, and a toast that says where (taken before the toast shows).</summary>
    public void SaveScreenshotToPictures()
    {
        var folder = UserFolders.Pictures;
        var path = Path.Combine(folder, $"PetHome-{DateTime.Now:yyyy-MM-dd_HH-mm-ss}.png");
        if (TrySaveScreenshot(path))
        {
            Log.Info($"Screenshot saved to {path}");
            Toast.Show(ScreenshotSaved, path);
        }
        else
        {
            Toast.Show(ScreenshotFailed, folder);
        }
    }

    /// <summary>Borderless fullscreen on the window's monitor, or back to the window it was.</summary>
    public void ToggleFullscreen()
    {
        if (!IsFullscreen)
        {
            windowed = Placement;
        }

        Raylib.ToggleBorderlessWindowed();
    }

    public void Dispose()
    {
        if (PlacementFolder is not null)
        {
            Placement.Save(PlacementFolder);
        }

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

    /// <summary>What the first picture did without, right after it: the window's icon and the fonts' whole atlases.</summary>
    private void ReadyTheRest()
    {
        if (restReady)
        {
            return;
        }

        restReady = true;
        SetIcon();
        fonts.UploadAll();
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

    private void FeedKeys()
    {
        // Alt+Enter is the window's, not a panel's main button.
        altEnter = Raylib.IsKeyPressed(KeyboardKey.Enter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt));
        foreach (var (key, raylibKey) in Keys)
        {
            if (altEnter && key == KeyCode.Return)
            {
                continue;
            }

            if (Raylib.IsKeyPressed(raylibKey))
            {
                Input.QueueKeyDown(key);
            }

            if (Raylib.IsKeyReleased(raylibKey))
            {
                Input.QueueKeyUp(key);
            }
        }
    }

    private static void SetIcon()
    {
        var path = Path.Combine(AppContext.BaseDirectory, IconFile);
        if (!File.Exists(path))
        {
            return;
        }

        var icon = Raylib.LoadImage(path);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    private void Place(WindowPlacement remembered)
    {
        var monitors = new List<(int X, int Y, int Width, int Height)>();
        for (var m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var at = Raylib.GetMonitorPosition(m);
            monitors.Add(((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m)));
        }

        if (remembered.IsReachableOn(monitors))
        {
            Raylib.SetWindowPosition(remembered.X, remembered.Y);
        }
        else if (monitors.Count > 0)
        {
            var monitor = monitors[Math.Clamp(Raylib.GetCurrentMonitor(), 0, monitors.Count - 1)];
            Raylib.SetWindowPosition(monitor.X + ((monitor.Width - remembered.Width) / 2), monitor.Y + ((monitor.Height - remembered.Height) / 2));
        }

        if (remembered.Fullscreen)
        {
            ToggleFullscreen();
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
