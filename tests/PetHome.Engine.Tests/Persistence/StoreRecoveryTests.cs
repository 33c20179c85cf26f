using PetHome.Engine;

namespace PetHome.Engine.Tests.Persistence;

public sealed class StoreRecoveryTests : StoreTest
{
    public static TheoryData<string, string> Damage => new()
    {
        { "empty", "" },
        { "truncated", "{\n  \"int\": {\n    \"Coins\": 2" },
        { "not JSON", "PK\u0003\u0004 garbage" },
        { "an array", "[1, 2]" },
        { "unknown section", "{\"long\": {\"Coins\": 2}}" },
        { "wrong value type", "{\"int\": {\"Coins\": \"many\"}}" },
        { "int out of range", "{\"int\": {\"Coins\": 2147483648}}" },
        { "float that is not a number", "{\"float\": {\"Volume\": \"loud\"}}" },
        { "key twice", "{\"int\": {\"Coins\": 2}, \"bool\": {\"Coins\": true}}" },
        { "two writes spliced", "{\"int\": {\"Coins\": 2}}{\"int\": {}}" },
    };

    [Fact]
    public void AnInterruptedWriteLeavesThePreviousFileIntactAndLoadable()
    {
        SaveStore.SetInt("Coins", 1);
        var before = File.ReadAllBytes(SaveFile);
        AtomicFile.BeforeCommit = path => path != SaveFile;

        SaveStore.SetInt("Coins", 2);

        Assert.Equal(2, SaveStore.GetInt("Coins"));
        Assert.Equal(before, File.ReadAllBytes(SaveFile));
        CrashAndRestart();
        Assert.Equal(1, SaveStore.GetInt("Coins"));
        Assert.Empty(Log.Lines);

        // The half-done temporary file is no obstacle to the next write.
        SaveStore.SetInt("Coins", 3);
        CrashAndRestart();
        Assert.Equal(3, SaveStore.GetInt("Coins"));
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedMainFileFallsBackToTheBackupWithAWarning(string what, string content)
    {
        SaveStore.SetInt("Coins", 1);
        SaveStore.SetInt("Coins", 2);
        File.WriteAllText(SaveFile, content);

        CrashAndRestart();

        Assert.True(SaveStore.GetInt("Coins") == 1, what);
        Assert.True(Warned(SaveFile + " is unreadable"), what);
        Assert.Equal(content, File.ReadAllText(SaveFile + ".corrupt"));
        Assert.False(File.Exists(SaveFile));

        // The backup stays the good copy it is until a new write lands.
        SaveStore.SetInt("Coins", 5);
        CrashAndRestart();
        Assert.Equal(5, SaveStore.GetInt("Coins"));
        Assert.Contains("\"Coins\": 1", File.ReadAllText(SaveFile + ".bak"), StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingMainFileFallsBackToTheBackupWithAWarning()
    {
        SettingsStore.SetInt("Music", 1);
        SettingsStore.Save();
        SettingsStore.SetInt("Music", 2);
        SettingsStore.Save();
        File.Delete(SettingsFile);

        CrashAndRestart();

        Assert.Equal(1, SettingsStore.GetInt("Music"));
        Assert.True(Warned(SettingsFile + " is missing"));
    }

    [Fact]
    public void WhenNoCopyIsReadableTheErrorIsLoggedTheFilesAreKeptAndTheStoreStartsEmpty()
    {
        SaveStore.SetInt("Coins", 1);
        SaveStore.SetInt("Coins", 2);
        File.WriteAllText(SaveFile, "{\"int\": {\"Coins\": 2");
        File.WriteAllText(SaveFile + ".bak", "nonsense");
        File.WriteAllText(SaveFile + ".corrupt", "from an earlier accident");

        CrashAndRestart();

        Assert.Empty(SaveStore.Snapshot());
        Assert.True(Failed("No readable copy of " + SaveFile));
        Assert.Equal("from an earlier accident", File.ReadAllText(SaveFile + ".corrupt"));
        Assert.Equal("{\"int\": {\"Coins\": 2", File.ReadAllText(SaveFile + ".corrupt2"));
        Assert.Equal("nonsense", File.ReadAllText(SaveFile + ".bak.corrupt"));

        // Playing on never touches what was set aside.
        SaveStore.SetInt("Coins", 7);
        SaveStore.SetInt("Coins", 8);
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

        CrashAndRestart();

        Assert.Empty(SaveStore.Snapshot());
        Assert.True(Failed("No readable copy of " + SaveFile));
    }

    [Fact]
    public void AFailingWriteIsLoggedKeepsTheValuesAndIsRetried()
    {
        SaveStore.SetInt("Coins", 1);

        // A directory where the temporary file should go makes every write fail, even for root.
        var blocker = Directory.CreateDirectory(SaveFile + ".tmp");
        SaveStore.SetInt("Coins", 2);

        Assert.True(Failed("Could not write " + SaveFile));
        Assert.Equal(2, SaveStore.GetInt("Coins"));
        Assert.Contains("\"Coins\": 1", File.ReadAllText(SaveFile), StringComparison.Ordinal);

        blocker.Delete();
        SaveStore.SetInt("Coins", 2);
        CrashAndRestart();
        Assert.Equal(2, SaveStore.GetInt("Coins"));
    }

    [Fact]
    public void QuittingRetriesASaveStoreWriteThatFailed()
    {
        var blocker = Directory.CreateDirectory(SaveFile + ".tmp");
        SaveStore.SetInt("Coins", 2);
        blocker.Delete();

        QuitAndRestart();

        Assert.Equal(2, SaveStore.GetInt("Coins"));
    }
}
