using System.Globalization;

namespace PetHome.Engine;

/// <summary>
/// Plays a scenario file against a host, one command a line ("frames N" runs N frames of 1/30 s;
/// blank lines and lines starting with # are skipped). Returns the process exit code: 0 when every line
/// ran, 1 when a line could not be understood.
/// </summary>
public static class ScenarioRunner
{
    public const float FrameSeconds = 1f / 30f;

    public static int Run(IGameHost host, string path)
    {
        ArgumentNullException.ThrowIfNull(host);
        var lines = File.ReadAllLines(path);
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words is not ["frames", var count] || !int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out var frames))
            {
                Log.Error($"{path}:{i + 1}: cannot run '{line}'");
                return 1;
            }

            for (var f = 0; f < frames && !host.ShouldClose; f++)
            {
                host.RunFrame(FrameSeconds);
            }
        }

        return 0;
    }
}
