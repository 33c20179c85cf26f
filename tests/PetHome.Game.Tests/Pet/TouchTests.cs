/*
 * Touches the pet through the game driver with taps, a drag and a held press, and checks the
 * animation, the fall flag, the living meter and the talk recording. Whether a touch counts
 * depends on static state in PunchControl and EnumControl, so tests set that state or wait for it
 * to clear before the touch that matters.
 */
using PetHome.Engine;
using PetHome.Game.Home;
using PetHome.Game.Pet;

namespace PetHome.Game.Tests.Pet;

public sealed class TouchTests : HomeTest
{
    [Fact]
    public void FourHeadTapsKnockThePetOverAndTheFallsAlternate()
    {
        Assert.Equal(["Head1", "Head2", "Head3", "Fall"], TapHead(4));
        Assert.True(PunchControl.IsFalled);
        // A tap on a fallen pet changes nothing; after it is up again the count restarts at Head1.
        Game.Tap("Head");
        Assert.Equal("Fall", PetState());
        Game.Seconds(3f);
        Assert.False(PunchControl.IsFalled);
        Assert.Equal(["Head1", "Head2", "Head3", "Fall2"], TapHead(4));
    }

    [Fact]
    public void ASleepingPetIsBonkedButNeverFalls()
    {
        PutToSleep();
        Game.Seconds(2.5f);
        // One tap more than the four that knock an awake pet over.
        var states = TapHead(5);
        Assert.Contains("Sleep_HeadPunch", states);
        Assert.DoesNotContain("Fall", states);
        Assert.DoesNotContain("Fall2", states);
    }

    [Fact]
    public void LeftLegTapsAlternateTheirVariants()
    {
        var states = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            Game.Tap("LegL");
            states.Add(PetState());
            Game.Seconds(0.3f);
        }

        Assert.Equal(["LegL2", "LegL1", "LegL2"], states);
    }

    [Fact]
    public void AShortStomachTouchGigglesALongStrokeIsBlissAndRefills()
    {
        Game.Drag("Stomach", 0f, 0f, 0.3f);
        Assert.Equal("Stomach", PetState());
        Game.Seconds(1.5f);

        var living = Meter(ValueManager.Living);
        living.Valuee = 40f;
        Game.Press("Stomach");
        var rises = 0;
        var last = living.Valuee;
        string? at07 = null;
        // The meter must rise on at least 28 of the 30 held frames, which leaves room for two
        // without a rise. The state is sampled on the 25th frame, while the press still holds,
        // because releasing moves it on to Patting_End.
        for (var i = 0; i < 30; i++)
        {
            Game.Frames(1);
            rises += living.Valuee > last ? 1 : 0;
            last = living.Valuee;
            if (i == 24)
            {
                at07 = PetState();
            }
        }

        Game.Release();
        Assert.Equal("Patting_Start", at07);
        Assert.Equal("Patting_End", PetState());
        Assert.True(rises >= 28, $"the meter rose on {rises} of 30 frames");
    }

    [Fact]
    public void TouchingThePetEndsTheTalkLoop()
    {
        SceneControl.MicOn = true;
        SceneControl.instance!.ClickButtonStart();
        Assert.True(SceneControl.isRec);
        Game.Tap("LegR");
        Assert.False(SceneControl.isRec);
    }

    [Fact]
    public void ZonesRefuseUnderAPanelOrInTheWrongMode()
    {
        PunchControl.AllColliders = 3;
        var before = PetState();
        Game.Tap("Head");
        Assert.Equal(before, PetState());

        // Back to mode 0, so the second refusal can only come from the UI state.
        PunchControl.AllColliders = 0;
        EnumControl.CurrectState = EnumControl.What.UI;
        Game.Tap("Head");
        Assert.Equal(before, PetState());
    }

    private List<string> TapHead(int count)
    {
        var states = new List<string>();
        for (var i = 0; i < count; i++)
        {
            // The state is read straight after the tap, before the pause lets the animation move
            // on.
            Game.Tap("Head");
            states.Add(PetState());
            Game.Seconds(0.2f);
        }

        return states;
    }
}
