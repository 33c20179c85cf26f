using PetHome.Engine;
using PetHome.Game.Core;
using Xunit.Abstractions;

namespace PetHome.Game.Tests.Monkey;

/// <summary>The random player on the real game, from a fresh install (so the intro plays too).</summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    [Fact]
    public void TenThousandRandomStepsFindNothingWrongInAnyScene()
    {
        var report = Play(seed: 20261224, events: 10_000, out _);
        output.WriteLine(report.ToString());
        Assert.True(report.Faults.Count == 0, report.ToString());
        Assert.Equal(10_000, report.Events);
        Assert.Equal(SceneManager.BuilderNames.Order(StringComparer.Ordinal), report.Scenes);
    }

    [Fact]
    public void TheSameSeedPlaysTheSameGame()
    {
        Play(seed: 3, events: 400, out var first);
        Play(seed: 3, events: 400, out var second);
        Assert.Equal(first, second);
    }

    /// <summary>Plays a fresh install; <paramref name="dump"/> is the game's state at the end.</summary>
    private static MonkeyReport Play(int seed, int events, out string dump)
    {
        Log.ToConsole = false;
        using var game = GameHarness.InTempFolder(dir => GameSetup.CreateOptions(dir, logToFile: false, seed: 7));
        var report = new Engine.Monkey(game.Driver, seed, new GameInvariants().Check).Run(events);
        dump = System.Text.Encoding.UTF8.GetString(GameDriver.DumpJson());
        return report;
    }
}
