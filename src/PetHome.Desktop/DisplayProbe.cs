using System.Runtime.InteropServices;

namespace PetHome.Desktop;

/// <summary>
/// A connection to the display, made before raylib is asked for a window: when GLFW cannot reach a display,
/// raylib crashes inside InitWindow instead of reporting it. Hold it until the window is open: an X server
/// without -noreset (xvfb-run's default) resets when its last client leaves, and a new connection made
/// during the reset fails. On Linux the bundled raylib speaks X11 only; Wayland desktops serve it through
/// XWayland's DISPLAY.
/// </summary>
public sealed partial class DisplayProbe : IDisposable
{
    private const int Attempts = 10;
    private static readonly TimeSpan BetweenAttempts = TimeSpan.FromMilliseconds(50);

    private IntPtr display;

    private DisplayProbe(IntPtr display) => this.display = display;

    /// <summary>Whether a display is named at all (on Linux, DISPLAY); says nothing about reaching it.</summary>
    public static bool Configured =>
        !UsesX11 || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    private static bool UsesX11 => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();

    /// <summary>An open connection, or null when no display can be reached (after a few tries, for a server mid-reset).</summary>
    public static DisplayProbe? Connect()
    {
        if (!UsesX11)
        {
            return new DisplayProbe(IntPtr.Zero);
        }

        if (!Configured)
        {
            return null;
        }

        try
        {
            for (var attempt = 1; attempt <= Attempts; attempt++)
            {
                var d = XOpenDisplay(IntPtr.Zero);
                if (d != IntPtr.Zero)
                {
                    return new DisplayProbe(d);
                }

                Thread.Sleep(BetweenAttempts);
            }
        }
        catch (DllNotFoundException)
        {
        }

        return null;
    }

    public void Dispose()
    {
        if (display != IntPtr.Zero)
        {
            _ = XCloseDisplay(display);
            display = IntPtr.Zero;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
