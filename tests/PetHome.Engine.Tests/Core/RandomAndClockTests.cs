/*
 * Checks the bounds and repeatability of RandomSource, and that game time and the wall clock
 * advance independently. Seconds runs engine frames, while Clock reads whatever source it has been
 * given.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Core;

public sealed class RandomAndClockTests : EngineTest
{
    [Fact]
    public void IntegerRangesExcludeTheTopRealRangesReachBothEnds()
    {
        var ints = new HashSet<int>();
        var min = float.MaxValue;
        var max = float.MinValue;
        // With this many draws, the chance that none lands within 0.001 of an end is about e to
        // the power of -200, so the test is stable without a seed.
        for (var i = 0; i < 200_000; i++)
        {
            ints.Add(RandomSource.Range(0, 3));
            var f = RandomSource.Range(0f, 1f);
            min = MathF.Min(min, f);
            max = MathF.Max(max, f);
        }

        Assert.Equal([0, 1, 2], ints.Order());
        Assert.InRange(min, 0f, 0.001f);
        Assert.InRange(max, 0.999f, 1f);
        // Equal bounds leave an empty range, and the bound itself comes back.
        Assert.Equal(5, RandomSource.Range(5, 5));
    }

    [Fact]
    public void SeededDrawsRepeat()
    {
        RandomSource.InitState(7);
        var a = Enumerable.Range(0, 5).Select(_ => RandomSource.Range(0, 1000)).ToArray();
        RandomSource.InitState(7);
        var b = Enumerable.Range(0, 5).Select(_ => RandomSource.Range(0, 1000)).ToArray();
        Assert.Equal(a, b);
    }

    [Fact]
    public void ManualClockMovesOnlyWhenTold()
    {
        var clock = new ManualClock(new DateTime(2026, 1, 2, 3, 4, 5));
        Clock.Source = clock;
        Seconds(1f);
        Assert.Equal(new DateTime(2026, 1, 2, 3, 4, 5), Clock.Now);
        clock.Move(TimeSpan.FromHours(2));
        // Starts at hour 3 and moves by 2.
        Assert.Equal(5, Clock.Now.Hour);
        Assert.Equal(DateTimeKind.Local, Clock.Now.Kind);
    }

    [Fact]
    public void TimeScaleZeroFreezesScaledTimeOnly()
    {
        Time.timeScale = 0f;
        Seconds(1f);
        Assert.Equal(0f, Time.time);
        // Summed frame steps may round to slightly under 1.
        Assert.True(Time.unscaledTime >= 0.99f);
    }
}
