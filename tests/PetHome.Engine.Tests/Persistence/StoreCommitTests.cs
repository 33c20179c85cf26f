/*
 * Checks that a change spanning the settings store and the save store reaches the disk whole or
 * not at all. The tests run a purchase frame against a disk that stops after a chosen number of
 * operations or refuses writes, then restart and compare the coins with the sofa.
 * PayForTheSofaCutAfter writes a known start state before it installs the stopping disk, so a cut
 * counts only the purchase's own operations. The fake disks take over the shared AtomicFile.Disk,
 * so a stopping disk must be disposed before the restart that judges the outcome.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Persistence;

/// <summary>A frame that pays in the settings store and grants in the save store, and everything that can stop its write.</summary>
public sealed class StoreCommitTests : StoreTest
{
    private string Journal => Path.Combine(DataDir, StoreJournal.FileName);

    [Fact]
    public void BothStoresLandTogetherOrNotAtAllWhereverTheWriteIsCut()
    {
        // Each pass cuts one operation later until a pass completes uncut: with eight operations,
        // cuts 0 to 7 stop the frame and 8 lets it finish.
        for (var cut = 0; ; cut++)
        {
            var stopped = PayForTheSofaCutAfter(cut);
            CrashAndRestart();

            var coins = SettingsStore.GetInt("Coins");
            var owned = SaveStore.GetInt("Sofa") == 1;
            Assert.True(coins is 40 or 100, $"cut after {cut} steps: {coins} coins");
            // Reads as (coins == 40) == owned: 40 coins without the sofa fails, and so does 100
            // coins with it.
            Assert.True(coins == 40 == owned, $"cut after {cut} steps: {coins} coins, sofa owned: {owned}");
            Assert.False(File.Exists(Journal), $"cut after {cut} steps: the journal outlived the start");
            if (!stopped)
            {
                Assert.True(owned);
                Assert.True(cut > 6, "the commit took fewer steps than a journal and two stores need");
                break;
            }
        }
    }

    [Fact]
    public void AStartCutOffWhileItFinishesTheJournalFinishesItAtTheNextStart()
    {
        // First stops at the smallest cut that leaves a journal behind, and throws if none below
        // 40 does.
        var left = Enumerable.Range(0, 40).First(cut => PayForTheSofaCutAfter(cut) && File.Exists(Journal));
        for (var cut = 0; ; cut++)
        {
            // A finished replay uses up the journal, so the interrupted state has to be made anew
            // for each pass.
            PayForTheSofaCutAfter(left);
            bool stopped;
            using (var disk = StoppingDisk.After(cut))
            {
                try
                {
                    CrashAndRestart();
                }
                catch (StoppingDisk.Stopped)
                {
                }

                stopped = disk.HasStopped;
            }

            // The using block has put back the real disk, so this start can finish what the cut
            // one left.
            CrashAndRestart();
            Assert.True(SettingsStore.GetInt("Coins") == 40 && SaveStore.GetInt("Sofa") == 1, $"replay cut after {cut} steps");
            if (!stopped)
            {
                break;
            }
        }
    }

    [Fact]
    public void AFullDiskSavesNeitherStoreSaysSoForEachAndTheRetryLandsBothWithoutAnotherChange()
    {
        using var disk = FaultyDisk.Install();
        disk.Full = true;
        PayForTheSofa();
        EndFrame();

        Assert.True(StoreJournal.Failing);
        // The journal is written before either store file, so its failure keeps both off the disk.
        Assert.False(File.Exists(SettingsFile) || File.Exists(SaveFile) || File.Exists(Journal));
        var errors = Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        Assert.Equal(2, errors.Count);
        Assert.Contains(errors, e => e.StartsWith($"Could not write {SettingsFile}: No space left on device.", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.StartsWith($"Could not write {SaveFile}: No space left on device.", StringComparison.Ordinal));

        // A change of the settings alone must not land while what it paid for cannot.
        SettingsStore.SetInt("Music", 1);
        SettingsStore.Save();
        // With room again but the save file stuck, the settings may land only while the journal
        // still holds the other half.
        disk.Stuck.Add(SaveFile);
        disk.Full = false;
        EndFrame();
        Assert.False(File.Exists(SettingsFile) && !File.Exists(Journal));

        disk.Stuck.Clear();
        // No value changes here, so only the timed retry can land the pair.
        Seconds(StoreJournal.RetrySeconds + 0.5f);
        Assert.False(StoreJournal.Failing);
        CrashAndRestart();
        Assert.Equal(40, SettingsStore.GetInt("Coins"));
        Assert.Equal(1, SaveStore.GetInt("Sofa"));
        Assert.Equal(1, SettingsStore.GetInt("Music"));
    }

    [Fact]
    public void AFrameThatChangesOneStoreWritesItAloneAndOldFilesWithoutAJournalLoadAsTheyAre()
    {
        File.WriteAllText(SettingsFile, "{\n  \"int\": {\n    \"Coins\": 7\n  }\n}");
        File.WriteAllText(SaveFile, "{\n  \"int\": {\n    \"Level\": 3\n  }\n}");
        CrashAndRestart();
        Assert.Equal(7, SettingsStore.GetInt("Coins"));
        Assert.Equal(3, SaveStore.GetInt("Level"));

        using var disk = FaultyDisk.Install();
        SaveStore.SetInt("Level", 4);
        EndFrame();
        PayForTheSofa();
        EndFrame();

        // FaultyDisk does not list deletions, so the journal's removal is absent here and checked
        // separately below.
        Assert.Equal(
            ["write save.json.tmp", "replace save.json", "sync",
             "write journal.json.tmp", "move journal.json", "sync", "write settings.json.tmp", "replace settings.json",
             "write save.json.tmp", "replace save.json", "sync"],
            disk.Calls);
        Assert.False(File.Exists(Journal));
    }

    private static void PayForTheSofa()
    {
        SettingsStore.SetInt("Coins", 40);
        SettingsStore.Save();
        SaveStore.SetInt("Sofa", 1);
    }

    /// <summary>From 100 coins and no sofa, the frame that buys it, cut after <paramref name="cut"/> steps; whether it was cut.</summary>
    private bool PayForTheSofaCutAfter(int cut)
    {
        // The restart settles what an earlier cut left before the start state is written.
        CrashAndRestart();
        SettingsStore.SetInt("Coins", 100);
        SettingsStore.Save();
        SaveStore.SetInt("Sofa", 0);
        EndFrame();

        using var disk = StoppingDisk.After(cut);
        PayForTheSofa();
        try
        {
            EndFrame();
        }
        catch (StoppingDisk.Stopped)
        {
        }

        return disk.HasStopped;
    }
}
