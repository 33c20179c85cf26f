/*
 * Checks when values set in the two stores reach the disk, and what survives a crash, a quit or a
 * move to another folder. Settings changes stay in memory until SettingsStore.Save takes them for
 * the frame's write, while SaveStore changes go out at the end of the frame without a save call.
 * The tests typically set values, end frames to commit them, restart and read back, so that what
 * they see after the restart came from the disk.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Persistence;

public sealed class StoreLifetimeTests : StoreTest
{
    [Fact]
    public void SettingsReachTheDiskOnlyOnSaveAndACrashLosesOnlyTheUnsaved()
    {
        SettingsStore.SetInt("Music", 1);
        Assert.False(File.Exists(SettingsFile));

        SettingsStore.Save();
        EndFrame();
        SettingsStore.SetInt("Music", 2);
        SettingsStore.SetString("Lang", "ru");
        EndFrame();
        // The file still holds only the saved Music value, although a frame has ended since Lang
        // was set.
        Assert.DoesNotContain("ru", File.ReadAllText(SettingsFile), StringComparison.Ordinal);

        CrashAndRestart();
        Assert.Equal(1, SettingsStore.GetInt("Music"));
        Assert.False(SettingsStore.HasKey("Lang"));
    }

    [Fact]
    public void AFrameWritesEachStoreOnceHoweverManyWritesItMade()
    {
        using var disk = FaultyDisk.Install();
        string[] meters = ["ValueLiving", "ValueKitchen", "ValueWc", "ValueBedroom"];
        for (var frame = 1; frame <= 3; frame++)
        {
            // The values differ from frame to frame, because an unchanged value would cause no
            // write to count.
            foreach (var meter in meters)
            {
                SaveStore.SetFloat(meter, frame * 10);
            }

            SettingsStore.SetString("sysString", "stamp " + frame);
            SettingsStore.Save();
            SettingsStore.SetInt("Coins", frame);
            SettingsStore.Save();
            // Nothing is written before the frame ends: in frame 2 the count is 2 here and 4 after
            // EndFrame.
            Assert.Equal((frame - 1) * 2, disk.StoreWrites);

            EndFrame();
            Assert.Equal(frame * 2, disk.StoreWrites);
        }

        // A save takes the settings as they are when it is called: what the frame sets after it waits for the next.
        SettingsStore.SetInt("Coins", 99);
        EndFrame();
        Assert.Equal(6, disk.StoreWrites);

        CrashAndRestart();
        Assert.Equal(30f, SaveStore.GetFloat("ValueBedroom"));
        Assert.Equal("stamp 3", SettingsStore.GetString("sysString"));
        Assert.Equal(3, SettingsStore.GetInt("Coins"));
    }

    [Fact]
    public void QuittingSavesTheSettingsAfterTheQuitCallbacks()
    {
        SettingsStore.SetInt("Music", 1);
        // Set during the quit without a Save, so it survives only if the settings are written
        // after this handler has run.
        Application.quitting += () => SettingsStore.SetInt("LastQuit", 42);

        QuitAndRestart();

        Assert.Equal(1, SettingsStore.GetInt("Music"));
        Assert.Equal(42, SettingsStore.GetInt("LastQuit"));
    }

    [Fact]
    public void SaveStoreKeepsEveryWriteOfAFinishedFrameThroughACrash()
    {
        SaveStore.SetInt("Coins", 10);
        SaveStore.SetInt("Coins", 20);
        SaveStore.SetString("Pet", "Bo");
        EndFrame();
        SaveStore.DeleteKey("Pet");
        EndFrame();

        CrashAndRestart();

        Assert.Equal(20, SaveStore.GetInt("Coins"));
        Assert.False(SaveStore.KeyExists("Pet"));
    }

    [Fact]
    public void AnotherFolderStartsEmpty()
    {
        SaveStore.SetInt("Coins", 10);
        SettingsStore.SetInt("Music", 1);
        SettingsStore.Save();

        var other = Path.Combine(DataDir, "other");
        // No frame has ended since the values were set, so this start must also drop them from
        // memory, not just read another folder.
        Runtime.Start(new GameOptions { DataPath = other });

        Assert.Empty(SaveStore.Snapshot());
        Assert.Empty(SettingsStore.Snapshot());
    }

    [Fact]
    public void DeleteKeyAndDeleteAllOfTheSettingsWaitForSave()
    {
        SettingsStore.SetInt("a", 1);
        SettingsStore.SetInt("b", 2);
        SettingsStore.Save();
        EndFrame();

        SettingsStore.DeleteKey("a");
        Assert.False(SettingsStore.HasKey("a"));
        // The deletion has no Save behind it, so the file keeps the key and the restart brings it
        // back.
        EndFrame();
        CrashAndRestart();
        Assert.True(SettingsStore.HasKey("a"));

        SettingsStore.DeleteAll();
        Assert.Empty(SettingsStore.Snapshot());
        SettingsStore.Save();
        EndFrame();
        CrashAndRestart();
        Assert.Empty(SettingsStore.Snapshot());
    }

    [Fact]
    public void DeleteFileForgetsEverythingAndLeavesNoCopyToComeBackFrom()
    {
        SaveStore.SetInt("Coins", 10);
        EndFrame();
        SaveStore.SetInt("Coins", 20);
        EndFrame();
        // The first write has no older file to keep; the second turns that file into the backup,
        // which DeleteFile must remove as well.
        Assert.True(File.Exists(SaveFile + ".bak"));

        SaveStore.DeleteFile();

        Assert.False(SaveStore.KeyExists("Coins"));
        Assert.False(File.Exists(SaveFile));
        Assert.False(File.Exists(SaveFile + ".bak"));
        CrashAndRestart();
        Assert.Empty(SaveStore.Snapshot());
        // A backup left behind would be loaded with a warning, so the empty log counts as evidence
        // too.
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void AnUnchangedValueDoesNotRewriteTheFile()
    {
        // Otherwise a second identical write would turn the backup into a copy of the main file.
        SaveStore.SetFloat("Volume", 0f);
        EndFrame();
        SaveStore.SetFloat("Volume", 0.5f);
        EndFrame();
        SaveStore.SetFloat("Volume", 0.5f);
        EndFrame();
        // The newline in the pattern tells 0 from 0.5, the value a third write would have moved
        // into the backup.
        Assert.Contains("\"Volume\": 0\n", File.ReadAllText(SaveFile + ".bak"), StringComparison.Ordinal);

        // ...but -0 is not 0: floats compare by their bits.
        SaveStore.SetFloat("Volume", 0f);
        EndFrame();
        SaveStore.SetFloat("Volume", -0f);
        EndFrame();
        CrashAndRestart();
        // The default of 1 is positive, so a missing key fails here as well.
        Assert.True(float.IsNegative(SaveStore.GetFloat("Volume", 1f)));
    }

    [Fact]
    public void ReadingTheStoresEveryFrameAllocatesNothing()
    {
        SaveStore.SetInt("Coins", 1);
        SaveStore.SetBool("Night", true);
        SaveStore.SetString("Pet", "Bo");
        SettingsStore.SetFloat("Volume", 0.5f);
        var sum = 0f;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            sum += SaveStore.GetInt("Coins") + SaveStore.GetString("Pet").Length + SettingsStore.GetFloat("Volume");
            sum += SaveStore.GetBool("Night") && SaveStore.KeyExists("Coins") && !SettingsStore.HasKey("Lang") ? 1 : 0;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Each pass adds 1 + 2 + 0.5 from the values and 1 from the checks, 4.5 in all, so 100
        // passes make 450.
        Assert.Equal(450f, sum);
    }
}
