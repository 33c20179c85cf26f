using PetHome.Engine;
using PetHome.Game.Core;

namespace PetHome.Game.Tests;

/// <summary>Every scenario in scripts/ plays to its end headless, as `./run.sh --headless --script` plays it.</summary>
public sealed class ScenarioTests : IDisposable
{
    private static readonly string Scripts = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "scripts");

    private readonly string dir = Directory.CreateTempSubdirectory("pethome-scenario").FullName;

    public static TheoryData<string> Names => [.. Directory.GetFiles(Scripts, "*.scenario").Select(static f => Path.GetFileName(f)).Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(Names))]
    public void TheScenarioPlaysToItsEnd(string name)
    {
        Log.ToConsole = false;
        using var game = GameHarness.InTempFolder(d => GameSetup.CreateOptions(d, logToFile: false, seed: 7));

        // The talking checks speak to a recording device; here one hears a second of quiet.
        Microphone.Backend = new FakeMicrophone(new float[16000], 16000);

        // Its pictures and dumps go to a folder of this test's own.
        var script = Path.Combine(dir, name);
        File.WriteAllText(script, File.ReadAllText(Path.Combine(Scripts, name)).Replace("/tmp/", dir + "/", StringComparison.Ordinal));
        var errors = new StringWriter();
        var before = Console.Error;
        Console.SetError(errors);
        try
        {
            Assert.True(ScenarioRunner.Run(game.Driver, script) == 0, errors.ToString());
        }
        finally
        {
            Console.SetError(before);
        }
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);
}
