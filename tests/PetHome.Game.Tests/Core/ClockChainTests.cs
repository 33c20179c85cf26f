using System.Collections;
using System.Reflection;
using PetHome.Engine;
using PetHome.Game.Core;

namespace PetHome.Game.Tests.Core;

public sealed class ClockChainTests : HomeTest
{
    /// <summary>The engine's own list of a behaviour's running timed sequences.</summary>
    private static readonly FieldInfo Sequences =
        typeof(Behaviour).GetField("coroutines", BindingFlags.NonPublic | BindingFlags.Instance)
        ?? throw new MissingFieldException(nameof(Behaviour), "coroutines");

    private static int RunningChains => ((ICollection)Sequences.GetValue(TimeManager.instance)!).Count;

    [Fact]
    public void AHundredRoomChangesLeaveOneChainThatWritesAsOftenAsOne()
    {
        for (var i = 0; i < 100; i++)
        {
            Game.Tap("RoomButton" + (1 + (i % 3)));
            Game.Frames(1);
        }

        Assert.Equal(1, RunningChains);

        // Over the next minute, with the wall clock moving along: the update half a second after the last
        // change and the one 30 s later, each writing both stores once.
        var folder = Application.persistentDataPath;
        var files = new[] { SettingsStore.FileName, SaveStore.FileName }.Select(f => Path.Combine(folder, f)).ToArray();
        var seen = files.Select(File.GetLastWriteTimeUtc).ToArray();
        var writes = 0;
        var updates = 0;
        var stamp = SettingsStore.GetString(SaveKeys.SysString);
        var until = Time.time + 60f;
        while (Time.time < until)
        {
            Game.MoveClock(TimeSpan.FromSeconds(1.0 / 30));
            Game.Frames(1);
            for (var f = 0; f < files.Length; f++)
            {
                var at = File.GetLastWriteTimeUtc(files[f]);
                writes += at != seen[f] ? 1 : 0;
                seen[f] = at;
            }

            var now = SettingsStore.GetString(SaveKeys.SysString);
            updates += now != stamp ? 1 : 0;
            stamp = now;
        }

        Assert.Equal(1, RunningChains);
        Assert.InRange(updates, 2, 3);
        Assert.InRange(writes, 2, 2 * 3);
    }
}
