/*
 * Checks the four room meters of ValueManager: how they drain, refill during sleep, earn level
 * progress, and show as labels, lights and bars. Tests set a RoomValue's level and rates by hand,
 * then pass seconds straight to the RemovePerSec methods, so the arithmetic does not depend on the
 * game's clock. Only the bar test steps frames, because the bar follows its meter over time.
 * Progress is observed by replacing the static ValueManager.LevelProgress callback with a list.
 */
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;

namespace PetHome.Game.Tests.Home;

public sealed class MeterTests : HomeTest
{
    /// <summary>
    /// Drain is rate times seconds: 30 - 0.01 * 900 = 21, while 3000 s takes exactly the 30 there
    /// is. The 1e7 case would end far below zero without the clamp.
    /// </summary>
    [Theory]
    [InlineData(30f, 0.01f, 900f, 21f)]
    [InlineData(30f, 0.01f, 3000f, 0f)]
    [InlineData(30f, 0.01f, 1e7f, 0f)]
    [InlineData(0f, 0.01f, 10f, 0f)]
    public void DrainStopsAtZero(float start, float rate, float seconds, float expected)
    {
        var kitchen = Meter(ValueManager.Kitchen);
        kitchen.Valuee = start;
        kitchen.RemovePer = rate;
        Meters.RemovePerSecRoom(seconds, ValueManager.Kitchen);
        Assert.Equal(expected, kitchen.Valuee, 3);
    }

    [Fact]
    public void SleepRefillsTheBedroomToExactly100AndTheCappingStepEarnsNothing()
    {
        FinishTutorial();
        var earned = new List<float>();
        PutToSleep();
        // Listening starts only after the pet is in bed, so progress earned on the way there is
        // not in the list.
        ValueManager.LevelProgress = earned.Add;
        var bed = Meter(ValueManager.Bedroom);
        bed.Valuee = 90f;
        bed.AddPer = 0.01f;
        bed.LevelPer = 0.5f;
        var kitchen = Meter(ValueManager.Kitchen);
        kitchen.Valuee = 50f;

        // Ten minutes add 0.01 * 600 = 6, giving 96, and earn 0.5 * 600 = 300. The next ten would
        // reach 102, so the meter is capped at 100 and that step earns nothing.
        Meters.RemovePerSecAll(600f);
        Assert.Equal(96f, bed.Valuee, 3);
        Assert.Equal([300f], earned);
        Assert.True(kitchen.Valuee < 50f);

        Meters.RemovePerSecAll(600f);
        Assert.Equal(100f, bed.Valuee);
        Assert.Single(earned);
    }

    [Fact]
    public void DirectChangesClampAndEarnOnlyWhenPositive()
    {
        var earned = new List<float>();
        ValueManager.LevelProgress = earned.Add;
        var kitchen = Meter(ValueManager.Kitchen);
        kitchen.Valuee = 100f;
        kitchen.LevelPer = 0.2f;
        // A full meter still earns 50 * 0.2 = 10 from a direct change. The -100 below adds no
        // entry to the list.
        Meters.AddToRoomx(50f, ValueManager.Kitchen);
        Assert.Equal(100f, kitchen.Valuee);
        Meters.AddToRoomx(-100f, ValueManager.Kitchen);
        Assert.Equal(0f, kitchen.Valuee);
        Assert.Equal([10f], earned);
    }

    [Theory]
    [InlineData(0.4f, "0%")]
    [InlineData(99.6f, "100%")]
    [InlineData(50.5f, "51%")]
    [InlineData(0f, "0%")]
    public void PercentLabelsRoundToWholeNumbers(float value, string text)
    {
        var living = Meter(ValueManager.Living);
        living.Valuee = value;
        living.RemovePer = 1f;
        // Zero seconds drain nothing, even at a rate of 1, but the call still rewrites the label.
        // The 50.5 case pins halves going up, where rounding to even would give 50.
        Meters.RemovePerSecRoom(0f, ValueManager.Living);
        Assert.Equal(text, living.Value!.text);
    }

    [Fact]
    public void OnlyTheRoomOnScreenShowsItsLightAndPercentage()
    {
        Meters.EDLight(2);
        Assert.NotNull(GameHarness.Find("Light2"));
        Assert.NotNull(GameHarness.Find("Value2"));
        Assert.Null(GameHarness.Find("Light0"));

        Meters.EDLight(ValueManager.Wardrobe);
        for (var room = 0; room < 4; room++)
        {
            Assert.Null(GameHarness.Find("Light" + room));
            Assert.Null(GameHarness.Find("Value" + room));
        }
    }

    [Fact]
    public void BarsGlideToTheirMeterAtAboutOneFullBarASecond()
    {
        var bar = Meter(ValueManager.Wc).Img!;
        Assert.Equal(0.5f, bar.fillAmount, 3);
        Meters.AddToRoomx(50f, ValueManager.Wc);
        Game.Frames(3);
        // The meter is already full here. A bar set directly would stand at 1, so the upper bound
        // proves that it glides.
        Assert.InRange(bar.fillAmount, 0.55f, 0.65f);
        Game.Seconds(1f);
        Assert.InRange(bar.fillAmount, 0.97f, 1f);
    }

    [Fact]
    public void TappingARoomButtonGoesThereAndLightsItsMeter()
    {
        Game.Tap("RoomButton1");
        Assert.Equal(1, PrefsSave.LastRoom);
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.LastRoom));
        Assert.NotNull(GameHarness.Find("Roomm1"));
        Assert.Null(GameHarness.Find("Roomm0"));
        Assert.NotNull(GameHarness.Find("Light1"));
        Assert.False(GameHarness.Get<Button>("RoomButton1")!.interactable);
    }

    [Fact]
    public void TheWardrobeStoredAsLastRoomOpensTheBedroom()
    {
        FinishTutorial();
        SaveStore.SetInt(SaveKeys.LastRoom, ValueManager.Wardrobe);
        Relaunch();
        Assert.Equal(ValueManager.Bedroom, PrefsSave.LastRoom);
        Assert.NotNull(GameHarness.Find("Roomm3"));
    }
}
