using System.Globalization;
using PetHome.Engine;
using PetHome.Game.Core;

namespace PetHome.Bench;

/// <summary>
/// The long run of the random player: <c>--monkey [EVENTS] [SEED]</c> plays a fresh install headless,
/// prints its progress and report, and exits 1 if it found a fault. Faults are collected (the game is
/// relaunched after each) so one run shows every different one.
/// </summary>
public static class MonkeyRun
{
    public const string Flag = "--monkey";

    /// <summary>Different faults after which the run stops anyway.</summary>
    private const int FaultLimit = 25;

    public static int Run(string[] args)
    {
        var inv = CultureInfo.InvariantCulture;
        var events = args.Length > 1 ? int.Parse(args[1], NumberStyles.None, inv) : 1_000_000;
        var seed = args.Length > 2 ? int.Parse(args[2], NumberStyles.AllowLeadingSign, inv) : Environment.TickCount;
        Log.ToConsole = false;
        using var game = GameHarness.InTempFolder(dir => GameSetup.CreateOptions(dir, logToFile: false, seed: seed));
        Console.Out.WriteLine($"monkey: {events} events, seed {seed}, data in {game.Driver.DataPath}");
        var monkey = new Monkey(game.Driver, seed, new GameInvariants().Check)
        {
            MaxFaults = FaultLimit,
            ProgressEvery = Math.Max(1, Math.Min(100_000, events / 10)),
            Progress = (done, elapsed) => Console.Out.WriteLine(
                string.Create(inv, $"monkey: {done} events in {elapsed.TotalSeconds:0} s ({done / elapsed.TotalSeconds:0} events/s)")),
        };
        var report = monkey.Run(events);
        Console.Out.WriteLine(report);
        return report.Faults.Count == 0 ? 0 : 1;
    }
}
