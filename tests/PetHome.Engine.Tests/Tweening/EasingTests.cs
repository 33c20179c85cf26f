/*
 * Checks the curves behind Easing.Evaluate by their shape and not by tables of values: where they
 * start and end, how they treat times outside 0 to 1, and how the In, Out and InOut forms of a
 * family relate.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>
    /// Reads the enum itself, so a newly added ease is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>())
        {
            data.Add(e);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroEndsAtOneAndMeetsItsEndsSmoothly(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));

        // The exact ends must not hide a curve that jumps onto them.
        Assert.InRange(Easing.Evaluate(ease, 1e-3f), -0.02f, 0.02f);
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-3f), 0.98f, 1.02f);
    }

    [Theory]
    [InlineData(Ease.InSine, Ease.OutSine, Ease.InOutSine)]
    [InlineData(Ease.InQuad, Ease.OutQuad, Ease.InOutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic, Ease.InOutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart, Ease.InOutQuart)]
    [InlineData(Ease.InExpo, Ease.OutExpo, Ease.InOutExpo)]
    [InlineData(Ease.InBack, Ease.OutBack, Ease.InOutBack)]
    [InlineData(Ease.InElastic, Ease.OutElastic, Ease.InOutElastic)]
    [InlineData(Ease.InBounce, Ease.OutBounce, Ease.InOutBounce)]
    public void OutMirrorsInAndInOutPassesTheMiddleAtHalfTime(Ease ease, Ease mirror, Ease inOut)
    {
        for (var t = 0.05f; t < 1f; t += 0.1f)
        {
            // Out is In turned half a turn: for a square curve at t = 0.25, In(0.75) = 0.5625, so
            // Out must give 0.4375.
            Assert.Equal(1f - Easing.Evaluate(ease, 1f - t), Easing.Evaluate(mirror, t), 4);
        }

        Assert.Equal(0.5f, Easing.Evaluate(inOut, 0.5f), 4);
        // 0.3 and 0.7 lie equally far from the middle, so their values must add up to 1.
        Assert.Equal(1f - Easing.Evaluate(inOut, 0.7f), Easing.Evaluate(inOut, 0.3f), 4);
    }
}
