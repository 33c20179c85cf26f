using System.Globalization;

namespace PetHome.Engine;

/// <summary>The outcome of a monkey run.</summary>
/// <param name="Events">Steps played (fewer than asked when the run stopped at a fault).</param>
/// <param name="Scenes">The scenes that were loaded after some step.</param>
/// <param name="ObjectsTouched">How many different object names were tapped, held or dragged.</param>
public sealed record MonkeyReport(
    int Seed,
    int Events,
    TimeSpan Elapsed,
    IReadOnlyList<MonkeyFault> Faults,
    IReadOnlyDictionary<MonkeyAction, MonkeyTally> Steps,
    IReadOnlyList<string> Scenes,
    int ObjectsTouched)
{
    public double EventsPerSecond => Events / Math.Max(Elapsed.TotalSeconds, 1e-9);

    public override string ToString()
    {
        var inv = CultureInfo.InvariantCulture;
        var steps = string.Join(", ", Steps.OrderBy(c => c.Key).Select(c => string.Create(inv, $"{c.Key.ToString().ToLowerInvariant()} {c.Value.Count} ({c.Value.Time.TotalMilliseconds / c.Value.Count:0.00} ms)")));
        var head = string.Create(inv, $"monkey seed {Seed}: {Events} events in {Elapsed.TotalSeconds:0.0} s ({EventsPerSecond:0} events/s), {Faults.Count} fault(s)\n")
            + $"  steps (mean time each): {steps}\n  {ObjectsTouched} objects touched in {Scenes.Count} scenes: {string.Join(' ', Scenes)}";
        return Faults.Count == 0 ? head : head + "\n" + string.Join("\n", Faults);
    }
}
