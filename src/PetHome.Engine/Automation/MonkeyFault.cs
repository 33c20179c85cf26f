namespace PetHome.Engine;

/// <summary>What the monkey found wrong, with what it takes to play it again.</summary>
/// <param name="Step">The step (from 1) after which the fault showed; replaying the seed for this many steps ends on it.</param>
/// <param name="Trail">The last steps up to this one, as scenario lines.</param>
public sealed record MonkeyFault(int Seed, int Step, MonkeyEvent Event, string Problem, IReadOnlyList<string> Trail)
{
    public override string ToString() =>
        $"monkey seed {Seed}, step {Step}: {Event}\n  {Problem.ReplaceLineEndings("\n  ")}\n"
        + $"  replay: the same seed for {Step} steps; the steps before it:\n    "
        + string.Join("\n    ", Trail);
}
