/*
 * Checks what the stores do when a file is damaged, missing, stuck or cannot be written. A store
 * has a main file, a .bak with the version before it and a .tmp in which the next version is
 * built; an unreadable file is renamed to .corrupt. Tests that need a backup commit two values in
 * separate frames, so that reading the older one after a restart proves the backup was used. The
 * log is part of the contract: the number and wording of warnings and errors are checked too.
 * Layout, set before a restart, tells the loader the types of known keys.
 */
using System.Text;
using PetHome.Engine;

namespace PetHome.Engine.Tests.Persistence;

public sealed class StoreRecoveryTests : StoreTest
{
    /// <summary>
    /// Each row is a label and the bytes that replace the main file. The label is used in failure
    /// messages, and "a folder" also selects a different set-up in the test, so its bytes are
    /// unused. The rows about a known key are damage only because the test's Layout declares Coins
    /// an int; the same JSON would otherwise be well formed. The out-of-range row is int.MaxValue +
    /// 1.
    /// </summary>
    public static TheoryData<string, byte[]> Damage => new()
    {
        { "empty", Text("") },
        { "truncated", Text("{\n  \"int\": {\n    \"Coins\": 2") },
        { "not JSON", Text("PK\u0003\u0004 garbage") },
        { "an array", Text("[1, 2]") },
        { "unknown section", Text("{\"long\": {\"Coins\": 2}}") },
        { "wrong value type", Text("{\"int\": {\"Coins\": \"many\"}}") },
        { "int out of range", Text("{\"int\": {\"Coins\": 2147483648}}") },
        { "float that is not a number", Text("{\"float\": {\"Volume\": \"loud\"}}") },
        { "key twice", Text("{\"int\": {\"Coins\": 2}, \"bool\": {\"Coins\": true}}") },
        { "two writes spliced", Text("{\"int\": {\"Coins\": 2}}{\"int\": {}}") },
        { "invalid UTF-8 in a value", [.. Text("{\"string\": {\"Pet\": \"B"), 0xFF, .. Text("o\"}}")] },
        { "invalid UTF-8 in a key", [.. Text("{\"int\": {\"Co"), 0xC3, 0x28, .. Text("ins\": 2}}")] },
        { "an encoded lone surrogate", [.. Text("{\"string\": {\"Pet\": \""), 0xED, 0xA0, 0x80, .. Text("\"}}")] },
        { "an escaped lone surrogate in a value", Text("{\"string\": {\"Pet\": \"\\ud83d\"}}") },
        { "an escaped lone surrogate in a key", Text("{\"int\": {\"\\ude00\": 2}}") },
        { "a known key under another type that is no plain mistake", Text("{\"bool\": {\"Coins\": true}}") },
        { "a known key under another number type that is no whole number", Text("{\"float\": {\"Coins\": 5.5}}") },
        { "a folder", [] },
    };

    [Fact]
    public void AnInterruptedWriteLeavesThePreviousFileIntactAndLoadable()
    {
        SaveStore.SetInt("Coins", 1);
        EndFrame();
        var before = File.ReadAllBytes(SaveFile);
        // Returning false for the save file stops its write after the temporary file is made and
        // before the rename, as a crash there would.
        AtomicFile.BeforeCommit = path => path != SaveFile;

        SaveStore.SetInt("Coins", 2);
        EndFrame();

        // The failed commit does not roll back memory: the game goes on with 2 while the disk
        // still has 1.
        Assert.Equal(2, SaveStore.GetInt("Coins"));
        Assert.Equal(before, File.ReadAllBytes(SaveFile));
        Assert.True(File.Exists(SaveFile + ".tmp"));
        CrashAndRestart();
        Assert.Equal(1, SaveStore.GetInt("Coins"));
        // A leftover temporary file is not damage, so the restart has nothing to warn about.
        Assert.Empty(Log.Lines);

        // What the interrupted write left is cleared away and is no obstacle to the next write.
        Assert.False(File.Exists(SaveFile + ".tmp"));
        SaveStore.SetInt("Coins", 3);
        EndFrame();
        CrashAndRestart();
        Assert.Equal(3, SaveStore.GetInt("Coins"));
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedMainFileFallsBackToTheBackupWithOneWarning(string what, byte[] content)
    {
        // Two frames leave 2 in the main file and 1 in the backup, so the 1 read after the restart
        // can only come from the backup.
        SaveStore.SetInt("Coins", 1);
        EndFrame();
        SaveStore.SetInt("Coins", 2);
        EndFrame();
        if (what == "a folder")
        {
            File.Delete(SaveFile);
            Directory.CreateDirectory(SaveFile);
        }
        else
        {
            File.WriteAllBytes(SaveFile, content);
        }

        // Set only now, so the writes above ran without it; null means the key is unknown and its
        // type is not checked.
        Layout = key => key == "Coins" ? StoreValueKind.Int : null;
        CrashAndRestart();

        Assert.True(SaveStore.GetInt("Coins") == 1, what);
        var line = Assert.Single(Log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.StartsWith(SaveFile + " is unreadable", line.Text, StringComparison.Ordinal);
        Assert.EndsWith($"the unreadable file is kept as {SaveFile}.corrupt.", line.Text, StringComparison.Ordinal);
        if (what != "a folder")
        {
            Assert.Equal(content, File.ReadAllBytes(SaveFile + ".corrupt"));
        }

        // The damaged file is moved aside, not copied, so nothing is left under its name until the
        // next write.
        Assert.False(File.Exists(SaveFile) || Directory.Exists(SaveFile));

        // The backup stays the good copy it is until a new write lands.
        SaveStore.SetInt("Coins", 5);
        EndFrame();
        CrashAndRestart();
        Assert.Equal(5, SaveStore.GetInt("Coins"));
        // The write of 5 found no main file to turn into a backup, so the backup still holds 1.
        Assert.Contains("\"Coins\": 1", File.ReadAllText(SaveFile + ".bak"), StringComparison.Ordinal);
    }

    [Fact]
    public void KnownKeysOfTheirOwnTypeAndUnknownKeysLoadAndAKnownKeyIsNeverWrittenUnderAnotherType()
    {
        SaveStore.SetString("Coins", "5");
        SaveStore.SetInt("Level", 3);
        SaveStore.SetString("Mystery", "x");
        EndFrame();

        // Coins is left out of the layout, so its string value is accepted as that of an unknown
        // key.
        Layout = key => key == "Level" ? StoreValueKind.Int : null;
        CrashAndRestart();

        Assert.Empty(Log.Lines);
        Assert.Equal(3, SaveStore.GetInt("Level"));
        Assert.Equal("5", SaveStore.GetString("Coins"));
        Assert.Equal("x", SaveStore.GetString("Mystery"));

        // Nor can the game itself write a known key under another type, which would damage both copies.
        Assert.Throws<ArgumentException>(() => SaveStore.SetString("Level", "3"));
        // The layout binds both stores, so the settings refuse the key as well.
        Assert.Throws<ArgumentException>(() => SettingsStore.SetFloat("Level", 3f));
        // The refused write has to leave the old value in memory.
        Assert.Equal(3, SaveStore.GetInt("Level"));
    }

    [Fact]
    public void AMissingMainFileFallsBackToTheBackupWithAWarning()
    {
        SettingsStore.SetInt("Music", 1);
        SettingsStore.Save();
        EndFrame();
        SettingsStore.SetInt("Music", 2);
        SettingsStore.Save();
        EndFrame();
        File.Delete(SettingsFile);

        CrashAndRestart();

        Assert.Equal(1, SettingsStore.GetInt("Music"));
        // A main file that is gone while its backup exists is reported, unlike a first start,
        // where neither is there.
        Assert.True(Warned(SettingsFile + " is missing"));
    }

    [Fact]
    public void WhenNoCopyIsReadableTheErrorIsLoggedTheFilesAreKeptAndTheStoreStartsEmpty()
    {
        SaveStore.SetInt("Coins", 1);
        EndFrame();
        SaveStore.SetInt("Coins", 2);
        EndFrame();
        File.WriteAllText(SaveFile, "{\"int\": {\"Coins\": 2");
        File.WriteAllText(SaveFile + ".bak", "nonsense");
        // The name is already taken, so the newly damaged file must go to .corrupt2 and leave this
        // one untouched.
        File.WriteAllText(SaveFile + ".corrupt", "from an earlier accident");

        CrashAndRestart();

        Assert.Empty(SaveStore.Snapshot());
        Assert.True(Failed("No readable copy of " + SaveFile));
        Assert.Equal("from an earlier accident", File.ReadAllText(SaveFile + ".corrupt"));
        Assert.Equal("{\"int\": {\"Coins\": 2", File.ReadAllText(SaveFile + ".corrupt2"));
        Assert.Equal("nonsense", File.ReadAllText(SaveFile + ".bak.corrupt"));

        // Playing on never touches what was set aside.
        SaveStore.SetInt("Coins", 7);
        EndFrame();
        SaveStore.SetInt("Coins", 8);
        // The second write replaces a main file and so makes a new .bak, which shows that the
        // backup's name is usable again too.
        EndFrame();
        CrashAndRestart();
        Assert.Equal(8, SaveStore.GetInt("Coins"));
        Assert.Equal("nonsense", File.ReadAllText(SaveFile + ".bak.corrupt"));
        Assert.Equal("{\"int\": {\"Coins\": 2", File.ReadAllText(SaveFile + ".corrupt2"));
    }

    [Fact]
    public void AFileThatBreaksHalfwayLoadsNoneOfItsKeys()
    {
        // Its first keys parse before the damage shows; keeping them would pass half a save off as whole.
        File.WriteAllText(SaveFile, "{\"int\": {\"Coins\": 2}, \"long\": {}}");

        // There is no backup here, so an empty store shows that the Coins value parsed before the
        // unknown section was thrown away.
        CrashAndRestart();

        Assert.Empty(SaveStore.Snapshot());
        Assert.True(Failed("No readable copy of " + SaveFile));
    }

    [Fact]
    public void ADamagedFileThatCannotBeSetAsideNeverTakesThePlaceOfTheGoodBackup()
    {
        SaveStore.SetInt("Coins", 1);
        EndFrame();
        SaveStore.SetInt("Coins", 2);
        EndFrame();
        var damaged = Text("{\"int\": {\"Coins\": 2");
        File.WriteAllBytes(SaveFile, damaged);
        var good = File.ReadAllBytes(SaveFile + ".bak");

        // While the file is stuck it can be neither renamed nor replaced, so the restart cannot
        // set it aside.
        using (StuckFile.Make(SaveFile))
        {
            CrashAndRestart();
            Assert.Equal(1, SaveStore.GetInt("Coins"));
            var warning = Assert.Single(Log.Lines).Text;
            Assert.Contains("the unreadable file could not be set aside", warning, StringComparison.Ordinal);
            Assert.EndsWith("so it stays in place and is never taken for a good copy.", warning, StringComparison.Ordinal);

            // An ordinary replace would turn the damaged main file into the backup and destroy the
            // only good copy; both writes must fail instead.
            SaveStore.SetInt("Coins", 3);
            EndFrame();
            SaveStore.SetInt("Coins", 4);
            EndFrame();

            Assert.Equal(good, File.ReadAllBytes(SaveFile + ".bak"));
            Assert.Equal(damaged, File.ReadAllBytes(SaveFile));
            // Two writes failed but one error is logged, since repeats stay silent until a write
            // succeeds.
            var error = Assert.Single(Log.Lines, l => l.Level == LogLevel.Error).Text;
            Assert.StartsWith("Could not write " + SaveFile, error, StringComparison.Ordinal);
            // The message names the backup because the main file is the damaged one; on a full
            // disk it names the main file instead.
            Assert.Contains($"The last good copy stays in {SaveFile}.bak.", error, StringComparison.Ordinal);
        }

        // Once the file can be changed again the next write goes over it, and the backup is still the good copy.
        SaveStore.SetInt("Coins", 5);
        EndFrame();
        Assert.True(Log.Contains(SaveFile + " is written again", LogLevel.Info));
        Assert.Equal(good, File.ReadAllBytes(SaveFile + ".bak"));
        CrashAndRestart();
        Assert.Equal(5, SaveStore.GetInt("Coins"));
    }

    [Fact]
    public void AFullDiskKeepsTheLastGoodCopySaysSoOnceAndTheNextChangeLandsOnceThereIsRoom()
    {
        var folder = Path.Combine(DataDir, "small");
        var save = Path.Combine(folder, SaveStore.FileName);
        // This may mount a file system over the folder, so it has to come before the engine starts
        // there and writes files that the mount would hide.
        using var disk = FullDisk.At(folder);
        Runtime.Start(new GameOptions { DataPath = folder });
        SaveStore.SetInt("Coins", 1);
        EndFrame();
        SaveStore.SetInt("Coins", 2);
        EndFrame();
        var main = File.ReadAllBytes(save);
        var backup = File.ReadAllBytes(save + ".bak");

        disk.Fill();
        for (var frame = 0; frame < 30; frame++)
        {
            SaveStore.SetInt("Coins", 100 + frame);
            // Both stores change in every frame, so 30 failing frames give 60 failed saves to set
            // against the two errors expected below.
            SettingsStore.SetInt("Round", frame);
            SettingsStore.Save();
            EndFrame();
        }

        // Memory keeps the last value set, 100 + 29, although none of the 30 frames reached the
        // disk.
        Assert.Equal(129, SaveStore.GetInt("Coins"));
        Assert.Equal(main, File.ReadAllBytes(save));
        Assert.Equal(backup, File.ReadAllBytes(save + ".bak"));
        // A failed write clears its temporary file away, so it takes up no room and is not
        // mistaken for a pending save.
        Assert.False(File.Exists(save + ".tmp"));
        var errors = Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.EndsWith("Later attempts are not logged until one succeeds.", e, StringComparison.Ordinal));
        var saveError = Assert.Single(errors, e => e.StartsWith($"Could not write {save}:", StringComparison.Ordinal));
        Assert.Contains($"The last good copy stays in {save}.", saveError, StringComparison.Ordinal);

        disk.MakeRoom();
        SaveStore.SetInt("Coins", 7);
        EndFrame();
        Assert.True(Log.Contains(save + " is written again", LogLevel.Info));
        // Starting again on the same folder makes the store read 7 back from the disk rather than
        // from memory.
        Runtime.Start(new GameOptions { DataPath = folder });
        Assert.Equal(7, SaveStore.GetInt("Coins"));
        // Runs before the using disposes the disk, so the engine has stopped when the folder is
        // unmounted.
        Runtime.Quit();
    }

    [Fact]
    public void QuittingRetriesAWriteThatFailed()
    {
        using var disk = FaultyDisk.Install();
        disk.Full = true;
        SaveStore.SetInt("Coins", 2);
        SettingsStore.SetInt("Music", 3);
        SettingsStore.Save();
        EndFrame();
        // No value changes and no frame is ended after this, so the write is left to the quit.
        disk.Full = false;

        QuitAndRestart();

        Assert.Equal(2, SaveStore.GetInt("Coins"));
        Assert.Equal(3, SettingsStore.GetInt("Music"));
    }

    [Fact]
    public void AFolderInTheWayOfTheTemporaryFileIsSetAsideAndTheSaveLands()
    {
        Directory.CreateDirectory(SaveFile + ".tmp");
        // A file inside makes the folder impossible to remove with a plain delete, and finding it
        // later proves that the folder was renamed and not emptied.
        File.WriteAllText(Path.Combine(SaveFile + ".tmp", "inside"), "someone's");

        SaveStore.SetInt("Coins", 2);
        EndFrame();
        CrashAndRestart();

        Assert.Equal(2, SaveStore.GetInt("Coins"));
        Assert.Equal("someone's", File.ReadAllText(Path.Combine(SaveFile + ".tmp.corrupt", "inside")));
    }

    [Fact]
    public void AWriteSyncsTheFolderAfterTheRenameThatCommitsIt()
    {
        SaveStore.SetInt("Coins", 1);
        EndFrame();
        // Installed after the first write, so the list starts with a save that replaces an
        // existing file; voice.raw is new and is moved into place instead.
        using var disk = FaultyDisk.Install();

        SaveStore.SetInt("Coins", 2);
        EndFrame();
        PersistentFiles.WriteAllBytes("voice.raw", [1]);

        // A rename is sure to survive a power cut only once its folder is synced, so each sync
        // must follow its rename.
        Assert.Equal(["write save.json.tmp", "replace save.json", "sync", "write voice.raw.tmp", "move voice.raw", "sync"], disk.Calls);
    }

    /// <summary>
    /// Encoding.UTF8 puts a replacement character where a string holds a lone surrogate, so the
    /// invalid sequences in Damage are spliced in as raw bytes.
    /// </summary>
    private static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);
}
