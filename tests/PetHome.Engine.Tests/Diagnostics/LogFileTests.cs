/*
 * Checks that an unusable log file costs one line on standard error and nothing more, and that log
 * files stay within a size limit. Tests write through the static Log while StandardErrorOf
 * captures the console, then read the files back from the test's data folder.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Diagnostics;

public sealed class LogFileTests : EngineTest
{
    /// <summary>
    /// The two cases fail at different moments: a folder fails on opening, while the Linux device
    /// /dev/full opens but refuses writes for lack of space.
    /// </summary>
    public static TheoryData<string, string> Unusable => new()
    {
        { "a folder", "cannot be opened" },
        { "/dev/full", "cannot be written" },
    };

    private string LogPath => Path.Combine(DataDir, "pethome.log");

    [Theory]
    [MemberData(nameof(Unusable))]
    public void ALogFileThatCannotBeOpenedOrWrittenIsDroppedWithOneLineAndTheGameGoesOn(string what, string says)
    {
        // "a folder" is a marker and not a path: static test data cannot know the data folder, so
        // the directory is made here, where the log file would go.
        var path = what == "a folder" ? Directory.CreateDirectory(LogPath).FullName : what;

        var said = StandardErrorOf(() =>
        {
            Log.OpenFile(path);
            for (var i = 0; i < 20; i++)
            {
                Log.Error("the disk is full " + i);
            }
        });

        // Twenty messages but one complaint shows that the file is given up after its first
        // failure; the messages themselves are still kept in memory.
        var line = Assert.Single(said.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"PetHome: the log file {path} {says} (", line, StringComparison.Ordinal);
        Assert.EndsWith("); logging goes on to the console only.", line, StringComparison.Ordinal);
        Assert.Equal(20, Log.Lines.Count);
    }

    [Fact]
    public void TheLogKeepsTwoFilesOfBoundedSizeWithTheNewestLinesInTheFirst()
    {
        // An old second file is planted so that the test can show it is replaced and not added to
        // or moved to ".2".
        File.WriteAllText(LogPath + ".1", "from long ago\n");
        var line = new string('x', 100);
        var said = StandardErrorOf(() =>
        {
            Log.OpenFile(LogPath);
            // A line takes at least 107 bytes with its line break, so the loop writes over 2.6
            // million bytes.
            for (var i = 0; i < 25_000; i++)
            {
                Log.Info($"{i:D5} {line}");
            }

            Log.CloseFile();
        });

        Assert.Empty(said);
        Assert.InRange(new FileInfo(LogPath).Length, 1, Log.FileLimit);
        // The older file must be nearly full: the 200 bytes leave room for a last line that no
        // longer fitted.
        Assert.InRange(new FileInfo(LogPath + ".1").Length, Log.FileLimit - 200, Log.FileLimit);
        Assert.EndsWith($"24999 {line}\n", File.ReadAllText(LogPath), StringComparison.Ordinal);
        Assert.False(File.Exists(LogPath + ".2"));
        Assert.DoesNotContain("from long ago", File.ReadAllText(LogPath + ".1"), StringComparison.Ordinal);

        // A file that is already full starts over at the next launch.
        File.AppendAllText(LogPath, new string('y', (int)Log.FileLimit));
        Log.OpenFile(LogPath);
        Log.Info("a new launch");
        Log.CloseFile();
        Assert.EndsWith("a new launch\n", File.ReadAllText(LogPath), StringComparison.Ordinal);
        // Well under the size of what was there, so the new launch did not append to it.
        Assert.True(new FileInfo(LogPath).Length < 100);
    }

    /// <summary>
    /// Console.Error is shared by the whole process, so the real writer is put back even if the
    /// action throws.
    /// </summary>
    private static string StandardErrorOf(Action action)
    {
        var real = Console.Error;
        using var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            action();
        }
        finally
        {
            Console.SetError(real);
        }

        return captured.ToString();
    }
}
