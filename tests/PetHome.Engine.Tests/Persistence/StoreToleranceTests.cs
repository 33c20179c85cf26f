/*
 * Plants odd store files, or a pipe, in the data folder, starts the game on them and checks the
 * values, the log and the files left behind. Values set by a test reach the disk when a frame ends
 * or the game quits, so a further restart shows what was really stored.
 */
using System.Diagnostics;
using System.Text;
using PetHome.Engine;

namespace PetHome.Engine.Tests.Persistence;

/// <summary>What a store reads as it is clearly meant, and what it refuses at once.</summary>
public sealed class StoreToleranceTests : StoreTest
{
    /// <summary>
    /// Round, used by one row below, has no entry here, so that row is mended without a known type.
    /// </summary>
    private static readonly Dictionary<string, StoreValueKind> Known = new(StringComparer.Ordinal)
    {
        ["Coins"] = StoreValueKind.Int,
        ["Volume"] = StoreValueKind.Float,
        ["FirstTime"] = StoreValueKind.Bool,
        ["sysString"] = StoreValueKind.String,
    };

    /// <summary>The file as written, the key, the value it is read as, and how many lines say what was mended.</summary>
    public static TheoryData<string, string, string, int> Mended => new()
    {
        { "\uFEFF{\"int\": {\"Coins\": 3}}", "Coins", "3", 1 },
        { "{\"int\": {\"Coins\": 3e0}}", "Coins", "3", 1 },
        { "{\"int\": {\"Round\": 4.0}}", "Round", "4", 1 },
        { "{\"int\": {\"Coins\": \"3\"}}", "Coins", "3", 1 },
        { "{\"string\": {\"Coins\": \"5\"}}", "Coins", "5", 1 },
        { "{\"float\": {\"Coins\": 5}}", "Coins", "5", 1 },
        { "{\"float\": {\"Volume\": \"0.5\"}}", "Volume", "0.5", 1 },
        { "{\"int\": {\"FirstTime\": 1}}", "FirstTime", "true", 1 },
        { "{\"string\": {\"FirstTime\": \"false\"}}", "FirstTime", "false", 1 },
        { "{\"int\": {\"sysString\": -8584000000000000000}}", "sysString", "-8584000000000000000", 1 },
        { "\uFEFF{\"string\": {\"Coins\": \" 3e0 \"}, \"float\": {\"Volume\": 1}}", "Coins", "3", 2 },
    };

    [Theory]
    [MemberData(nameof(Mended))]
    public void WhatIsClearlyMeantIsReadAsMeantSaidOnceAndWrittenBackInItsOwnForm(string file, string key, string value, int lines)
    {
        File.WriteAllBytes(SaveFile, Encoding.UTF8.GetBytes(file));
        Layout = k => Known.TryGetValue(k, out var kind) ? kind : null;
        CrashAndRestart();

        Assert.Equal(value, Assert.Single(SaveStore.Snapshot(), p => p.Key == key).Value.ToString());
        // An exact count, so nothing is reported twice: the last row expects 2, for the leading
        // byte order mark and for Coins held as the string " 3e0 "; its Volume already sits under
        // float.
        Assert.Equal(lines, Log.Lines.Count);
        Assert.All(Log.Lines, l => Assert.Equal(LogLevel.Warning, l.Level));
        Assert.All(Log.Lines, l => Assert.StartsWith(SaveFile + ": ", l.Text, StringComparison.Ordinal));
        Assert.False(File.Exists(SaveFile + ".corrupt"));

        // No quit comes between, so it is the end of the frame that writes the mended form; the
        // next start then has nothing to warn about.
        EndFrame();
        CrashAndRestart();
        Assert.Empty(Log.Lines);
        Assert.Equal(value, Assert.Single(SaveStore.Snapshot(), p => p.Key == key).Value.ToString());
    }

    [Fact]
    public void AnEmptyStoreNeverTakesThePlaceOfAGoodBackupButTheGameEmptyingItsOwnStoreSticks()
    {
        SaveStore.SetInt("Coins", 1);
        EndFrame();
        // This second write turns the first file into the backup: the .bak holds 1 while the save
        // holds 2, until the save is emptied below.
        SaveStore.SetInt("Coins", 2);
        EndFrame();
        File.WriteAllText(SaveFile, "{}");

        CrashAndRestart();
        Assert.Equal(1, SaveStore.GetInt("Coins"));
        Assert.True(Warned($"{SaveFile} holds no values; loaded its backup {SaveFile}.bak"));
        // A write after the recovery must not push the empty file over the backup, which still has
        // to hold Coins 1.
        SaveStore.SetInt("Level", 2);
        EndFrame();
        Assert.Contains("\"Coins\": 1", File.ReadAllText(SaveFile + ".bak"), StringComparison.Ordinal);

        SettingsStore.SetInt("Coins", 5);
        SettingsStore.Save();
        EndFrame();
        // Emptied through the store itself, so the restart must not bring the 5 back from a
        // backup.
        SettingsStore.DeleteAll();
        QuitAndRestart();
        Assert.False(SettingsStore.HasKey("Coins"));
    }

    [Theory]
    [InlineData(SettingsStore.FileName)]
    [InlineData(SaveStore.FileName)]
    [InlineData(StoreJournal.FileName)]
    public async Task APipeInPlaceOfAStoreIsRefusedAtOnce(string name)
    {
        var path = Path.Combine(DataDir, name);
        Assert.True(SystemCommand.Succeeds("mkfifo", path));

        var clock = Stopwatch.StartNew();
        // Opening a pipe for reading can block until a writer comes, so the start runs on a task:
        // a hang fails after 5 seconds instead of stalling the run.
        var start = Task.Run(CrashAndRestart);
        Assert.Same(start, await Task.WhenAny(start, Task.Delay(TimeSpan.FromSeconds(5))));
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(1), $"the start took {clock.Elapsed}");

        Assert.True(Log.Contains("not a plain file"));
        Assert.False(File.Exists(path));
        SettingsStore.SetInt("Coins", 3);
        SettingsStore.Save();
        SaveStore.SetInt("Level", 2);
        EndFrame();
        CrashAndRestart();
        Assert.Equal(3, SettingsStore.GetInt("Coins"));
        Assert.Equal(2, SaveStore.GetInt("Level"));
    }
}
