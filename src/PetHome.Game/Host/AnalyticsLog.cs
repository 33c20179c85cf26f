using System.Text.Encodings.Web;
using System.Text.Json;
using PetHome.Engine;

namespace PetHome.Game.Host;

/// <summary>
/// The desktop's analytics: every event is appended as one JSON line to events.jsonl in the data folder.
/// Nothing leaves the machine.
/// </summary>
public static class AnalyticsLog
{
    public const string FileName = "events.jsonl";

    // The file is read by people and tools, never embedded in a page: keep letters and signs as they are.
    private static readonly JsonSerializerOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    /// <summary>Appends <paramref name="argument"/> of a one- or two-part event call; a file that cannot be written costs the event, not the game.</summary>
    public static void Append(string call, string? argument)
    {
        var text = argument ?? string.Empty;
        var split = call == Ads.Flurry2Call ? text.IndexOf(Ads.EventSeparator, StringComparison.Ordinal) : -1;
        var line = JsonSerializer.Serialize(new AnalyticsEvent(
            DateTime.Now.ToString("o"),
            split < 0 ? text : text[..split],
            split < 0 ? null : text[(split + Ads.EventSeparator.Length)..]),
            Options);
        try
        {
            File.AppendAllText(FilePath, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics event not recorded in {FilePath}: {e.Message}");
        }
    }

    private sealed record AnalyticsEvent(string time, string @event, string? detail);
}
