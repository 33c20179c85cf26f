namespace PetHome.Game.Tests;

/// <summary>
/// A generator that gives one end of every range it is asked for: the lowest value, or the highest
/// (an integer range's last, a real range's top). The ranges listed in <paramref name="others"/> give
/// their own end, so a test can reach each corner of a pair of draws.
/// </summary>
internal sealed class PinnedRandom(bool highest, params (int Min, int Max, bool Highest)[] others) : System.Random
{
    public override int Next(int minValue, int maxValue)
    {
        var own = Array.FindIndex(others, o => o.Min == minValue && o.Max == maxValue);
        var high = own >= 0 ? others[own].Highest : highest;
        return high ? Math.Max(minValue, maxValue - 1) : minValue;
    }

    public override int Next(int maxValue) => Next(0, maxValue);

    public override int Next() => Next(0, int.MaxValue);

    public override double NextDouble() => highest ? Math.BitDecrement(1.0) : 0.0;
}
