using PetHome.Engine;
using PetHome.Game.Core;
using Xunit.Abstractions;

namespace PetHome.Game.Tests.Monkey;

public sealed class MonkeyTests(ITestOutputHelper output)
{
    [Fact]
    public void TenThousandRandomStepsFindNothingWrong()
    {
        Log.ToConsole = false;
        using var game = GameHarness.InTempFolder(dir => GameSetup.CreateOptions(dir, logToFile: false, seed: 7));
        var report = new Engine.Monkey(game.Driver, 20261224, new GameInvariants().Check).Run(10_000);
        output.WriteLine(report.ToString());
        output.WriteLine("builders " + SceneManager.BuilderNames.Count());
        Assert.True(report.Faults.Count == 0, report.ToString());
    }
}
