using System.Text.Json;
using PetHome.Engine;

namespace PetHome.Desktop;

/// <summary>
/// Where the player left the window: its place and size while windowed (window pixels, the desktop's
/// coordinates) and whether it was fullscreen. Kept beside the stores in <see cref="FileName"/>, so the
/// next run opens where the last one closed.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const string FileName = "window.json";

    /// <summary>How much of the window's top strip (its title bar) must lie on a monitor for the player to reach it.</summary>
    private const int GripWidth = 120;
    private const int GripHeight = 40;

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    /// <summary>The placement the last run left in <paramref name="dataDir"/>; null when none is there or it cannot be read.</summary>
    public static WindowPlacement? Load(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            var placement = JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllBytes(path), Json);
            return placement is { Width: >= DesktopHost.MinWidth and <= CommandLine.MaxWindowSide, Height: >= DesktopHost.MinHeight and <= CommandLine.MaxWindowSide }
                ? placement
                : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"The window's last place in {path} could not be read ({e.Message}); the window opens centred.");
            return null;
        }
    }

    public void Save(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        var temp = path + ".tmp";
        try
        {
            File.WriteAllBytes(temp, JsonSerializer.SerializeToUtf8Bytes(this, Json));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window's place could not be kept in {path}: {e.Message}");
        }
    }

    /// <summary>
    /// True when the window's title bar lies on one of <paramref name="monitors"/> far enough to be grabbed;
    /// a monitor unplugged since the last run leaves it nowhere, and it opens centred instead.
    /// </summary>
    public bool IsReachableOn(IEnumerable<(int X, int Y, int Width, int Height)> monitors)
    {
        ArgumentNullException.ThrowIfNull(monitors);
        var gripWidth = Math.Min(GripWidth, Width);
        foreach (var m in monitors)
        {
            var left = Math.Max(X, m.X);
            var right = Math.Min(X + Width, m.X + m.Width);
            var top = Math.Max(Y, m.Y);
            var bottom = Math.Min(Y + GripHeight, m.Y + m.Height);
            if (right - left >= gripWidth && bottom - top >= GripHeight)
            {
                return true;
            }
        }

        return false;
    }
}
