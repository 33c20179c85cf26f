/*
 * Plays the bath scene with simulated taps, holds, pointer moves and time steps, then checks the
 * meters, save keys, pet animation and open scenes that come of it. Apart from the slider-mode and
 * relaunch tests, each one goes in through OpenBath, and the Bath and Shower accessors work only
 * while that scene is open. Flags such as dirt and frost live in statics and in the save, so a
 * test that needs a dirty pet sets it before opening the bath. The waits between input and
 * assertion are part of the test, since growth, hints, drops and freezing play out over time.
 */
using PetHome.Engine;
using PetHome.Game.Care.Bath;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Pet;
using PetHome.Game.Pet.Animation;
using PetHome.Game.Scenes;
using PetHome.Game.UI;

namespace PetHome.Game.Tests.Care;

/// <summary>The bath as a player uses it: in from the bathroom's tub, soap, foam, shower, soaps to buy, out again.</summary>
public sealed class BathTests : HomeTest
{
    /// <summary>
    /// Throws rather than giving null, so a test that reads it with the bath closed stops with a
    /// clear message. A check that the bath has gone must read Bathroom.instance itself.
    /// </summary>
    private static Bathroom Bath => Bathroom.instance ?? throw new InvalidOperationException("the bath is not open");

    private static DragShower Shower => DragShower.instance ?? throw new InvalidOperationException("no shower");

    private static float Wc => Meter(ValueManager.Wc).Valuee;

    private void OpenBath()
    {
        // The tub is tapped in the bathroom, so the room comes first. The assertion at the end
        // stops a test here if the scene did not open, rather than at some later tap.
        RoomManager.instance!.GoToRoom(ValueManager.Wc);
        Game.Tap(GoToCollider.Bathroom);
        Game.Seconds(1f);
        Assert.NotNull(SceneManager.GetSceneByName(SceneNames.Bathroom));
    }

    [Fact]
    public void TheTubOpensTheBathWithThePetInItAndTheCloseButtonGivesTheBathroomBack()
    {
        OpenBath();
        Assert.True(ValueManager.IsInBath);
        Assert.Equal(PetAnimationSets.BathroomIddle, PetState());
        Assert.False(Shown(nameof(RoomManager.HUD)));
        // Opening the bath leaves soap 0 marked as owned, and the free-soap row of the buying test
        // rests on that.
        Assert.Equal(1, SaveStore.GetInt(SaveKeys.Soap(0)));

        Game.Tap("Unload0");
        Game.Frames(3);
        Assert.Null(SceneManager.GetSceneByName(SceneNames.Bathroom));
        Assert.False(ValueManager.IsInBath);
        // Leaving has to undo what the bath took over: the room, the control state, the tub button
        // and the pet's sitting pose.
        Assert.Equal(ValueManager.Wc, PrefsSave.LastRoom);
        Assert.Equal(EnumControl.What.None, EnumControl.CurrectState);
        Assert.True(Shown(GoToCollider.Bathroom));
        Assert.NotEqual(PetAnimationSets.BathroomIddle, PetState());
    }

    /// <summary>
    /// Both rows press the soap twice. The clean pet ends at 50 and the dirty one at 90, with the
    /// dirt gone from both the static flag and the save.
    /// </summary>
    [Theory]
    [InlineData(false, 50f)]
    [InlineData(true, 90f)]
    public void OnlyADirtyPetGainsFromTheSoapAndOnlyOnce(bool dirty, float after)
    {
        if (dirty)
        {
            Meters.SetDirty(1);
            Pet.DirtyTex(0);
        }

        OpenBath();
        var said = false;
        for (var press = 0; press < 2; press++)
        {
            Game.Tap(nameof(DragSoap));
            Game.Seconds(0.5f);
            // Gathered over both presses, because the hint may have gone again by the end. For the
            // dirty pet neither press may show it.
            said |= Shown(nameof(Bathroom.CleanHint));
        }

        // A pet that came clean says so, since the soap changes nothing; one being washed does not.
        Assert.Equal(!dirty, said);
        Assert.Equal(after, Wc, 3);
        Assert.False(ValueManager.IsDirty);
        Assert.Equal(0, SaveStore.GetInt(SaveKeys.IsDirty));
    }

    /// <summary>
    /// Soap 1 costs 150: 2000 leaves 1850, 149 is one coin short and buys nothing, and exactly 150
    /// is enough and leaves 0. Soap 0 is owned already, so its row keeps all 2000.
    /// </summary>
    [Theory]
    [InlineData(2000, 1, 1850, true)]
    [InlineData(149, 1, 149, false)]
    [InlineData(150, 1, 0, true)]
    [InlineData(2000, 0, 2000, true)]
    public void ASoapIsBoughtOnceWhenTheCoinsReachAndAnOwnedOneIsFree(int coins, int soap, int left, bool owned)
    {
        OpenBath();
        // AdCoins adds to the balance, so passing the difference lands on the wanted amount
        // whatever was there before.
        PrefsSave.instance!.AdCoins(coins - PrefsSave.Coins);
        Game.Tap("PopUpPanel1");
        Game.Frames(4);
        Game.Tap("ClickSoap" + soap);
        Game.Frames(2);
        // The panel is used only if it came up, so one body serves the owned and the unowned soap.
        // The second tap proves that a purchase is charged once: paid twice, 2000 would end at
        // 1700.
        if (Shown("BuySoapPanel"))
        {
            Game.Tap(nameof(Bathroom.BuySoap));
            Game.Tap(nameof(Bathroom.BuySoap));
            Game.Seconds(0.6f);
        }

        Assert.Equal(left, PrefsSave.Coins);
        Assert.Equal(owned, Bathroom.Owned(soap));
        Assert.Equal(owned ? soap : 0, SaveStore.GetInt(SaveKeys.CurrectSoap));

        // Chosen again once owned, it costs nothing.
        Game.Tap("ClickSoap" + soap);
        Game.Seconds(0.6f);
        Assert.Equal(left, PrefsSave.Coins);
    }

    /// <summary>
    /// Three of five icons show, so the window can start at 0, 1 or 2. Move 1 steps on and move 0
    /// steps back: in the last row 1 goes to 1, then 0 goes to 0, wraps to 2 and goes down to 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1 }, new[] { 1, 2, 0 })]
    [InlineData(new[] { 0, 0, 0 }, new[] { 2, 1, 0 })]
    [InlineData(new[] { 1, 0, 0, 0 }, new[] { 1, 0, 2, 1 })]
    public void TheThreeSoapWindowOfFiveStartsAtZeroOneOrTwoAndWraps(int[] moves, int[] firsts)
    {
        OpenBath();
        Assert.Equal(5, Bath.SoapPrefabs.Prefabss.Count);
        Game.Tap("PopUpPanel1");
        Game.Seconds(0.4f);
        for (var i = 0; i < moves.Length; i++)
        {
            Game.Tap("MoveUpDown" + moves[i]);
            Assert.Equal(firsts[i], Bathroom.CounterSoap);
        }

        Game.Frames(4);
        // Collects the indices of the active icons. A window that starts at 1 must give exactly 1,
        // 2, 3.
        var shown = Bath.IconSoaps.Select((icon, i) => (icon, i)).Where(x => x.icon.activeSelf).Select(x => x.i);
        Assert.Equal(Enumerable.Range(firsts[^1], 3), shown);
    }

    [Fact]
    public void APatchTouchedTwiceGrowsOnceButTakesTheNewSoapsColour()
    {
        OpenBath();
        var patch = Bath.ListOfBubbles[0];
        // Plays the dragged soap: a collider on an object with the soap's name, handed straight to
        // the patch, so neither a drag nor a physics step is needed.
        var soap = new GameObject(DragSoap.SoapName).AddComponent<CircleCollider2D>();
        Bathroom.CurrectColor = Color.Hex("#F7A1C4");
        patch.OnTriggerEnter2D(soap);
        Assert.True(patch.Visible);
        // The patch is visible at once but starts from scale 0, and reaches currectScale within
        // the half second that follows.
        Assert.Equal(0f, patch.transform.localScale.X);
        Game.Seconds(0.5f);
        var full = patch.currectScale.X;
        Assert.Equal(full, patch.transform.localScale.X);
        var first = patch.CurrectMesh!.GetComponentInChildren<Shape>()!.fillColor;

        // The scale is read right after the second touch, with no frame between: growth started
        // over would show as 0 here, while the colour must already have changed.
        Bathroom.CurrectColor = Color.Hex("#8EDDB5");
        patch.OnTriggerEnter2D(soap);
        Assert.Equal(full, patch.transform.localScale.X);
        Assert.NotEqual(first, patch.CurrectMesh!.GetComponentInChildren<Shape>()!.fillColor);
    }

    [Fact]
    public void AFoamFreeTapDoesNothingAndATapOnFoamRinsesAllOfIt()
    {
        OpenBath();
        var bare = Bath.ListOfBubbles[1];
        bare.OnPointerClick();
        Game.Frames(2);
        Assert.Equal(PetAnimationSets.BathroomIddle, PetState());

        var soap = new GameObject(DragSoap.SoapName).AddComponent<CircleCollider2D>();
        Bath.ListOfBubbles[0].OnTriggerEnter2D(soap);
        // Foam goes on patches 0 and 2 but only patch 0 is tapped, so CheckBubbles turning false
        // shows that the tap rinsed the other one too.
        Bath.ListOfBubbles[2].OnTriggerEnter2D(soap);
        Game.Seconds(0.5f);
        Assert.True(Bath.CheckBubbles());
        Bath.ListOfBubbles[0].OnPointerClick();
        Assert.Equal("Shower_End", PetState());
        Game.Seconds(1f);
        Assert.False(Bath.CheckBubbles());
    }

    /// <summary>
    /// Warm takes in both of its edges, 0.3 and 0.7. Above that is cold and below it hot, so 0.71
    /// and 0.29 are the nearest values tried outside.
    /// </summary>
    [Theory]
    [InlineData(0.7f, DragShower.Warm)]
    [InlineData(0.3f, DragShower.Warm)]
    [InlineData(0.5f, DragShower.Warm)]
    [InlineData(0.71f, DragShower.Cold)]
    [InlineData(1f, DragShower.Cold)]
    [InlineData(0.29f, DragShower.Hot)]
    [InlineData(0f, DragShower.Hot)]
    public void TheSliderPicksTheShowerAndItsEdgesAreWarm(float slider, int mode) =>
        Assert.Equal(mode, DragShower.ModeOf(slider));

    /// <summary>
    /// A hold of 0.2 seconds is too short for a reaction and 1.5 is long enough. The slider at 0.5
    /// gives the warm ending and at 0.1 the hot one; a long cold hold freezes the pet and has its
    /// own test.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.2f, "Bathroom_Iddle")]
    [InlineData(0.5f, 1.5f, "Shower_End")]
    [InlineData(0.1f, 0.2f, "Bathroom_Iddle")]
    [InlineData(0.1f, 1.5f, "HotShower_End")]
    public void AShortHoldReturnsThePetToSittingAndALongOneEndsTheReaction(float slider, float hold, string state)
    {
        OpenBath();
        Shower.Slid!.value = slider;
        Game.Press(nameof(DragShower));
        Game.Seconds(hold);
        Game.Release();
        Assert.Equal(state, PetState());
    }

    [Fact]
    public void TheHeldShowerKeepsToItsBandOfHeightAndItsDropsAreCaught()
    {
        OpenBath();
        Game.Press(nameof(DragShower));
        var at = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        // Each offset counts from the press point, not from the last move. The two of 3000 pull
        // far past the band in either direction, and 40 is a small move after them.
        foreach (var dy in (ReadOnlySpan<float>)[3000f, -3000f, 40f])
        {
            Input.QueuePointerMove(at + new Vector2(100f, dy));
            Game.Frames(3);
            var y = Shower.transform.localPosition.Y;
            Assert.InRange(y, DragShower.LowY, DragShower.HighY);
        }

        Assert.True(Shown("CollDestroy"));
        Assert.InRange(Shower.CaseForWater!.childCount, 1, 6);
        Game.Release();
        Game.Frames(2);
        // The drops go within two frames of the release, but the collider that catches them is
        // given about a second more before it must be off.
        Assert.Equal(0, Shower.CaseForWater.childCount);
        Game.Seconds(1.1f);
        Assert.False(Shown("CollDestroy"));
    }

    [Fact]
    public void DropsFromTheShowerHeldOverTheFoamRinseIt()
    {
        OpenBath();
        var patch = Bath.ListOfBubbles[0];
        // The foam goes on between the two collider calls, so the patch is already visible when
        // those without foam are switched off, and it can still be hit by drops.
        Bath.EDCollBubblesAll(true);
        patch.OnTriggerEnter2D(new GameObject(DragSoap.SoapName).AddComponent<CircleCollider2D>());
        Bath.DisableAllNotVisibleColl();
        Game.Seconds(0.5f);

        Game.Press(nameof(DragShower));
        var from = GameDriver.ScreenPointOf(Shower.gameObject);
        var over = GameDriver.ScreenPointOf(patch.gameObject);
        // Takes the patch's x but keeps the height of the grab, so it is the falling drops that
        // must reach the foam, not the shower itself.
        Input.QueuePointerMove(new Vector2(over.X, from.Y));
        Game.Seconds(1f);
        Game.Release();
        Game.Seconds(0.5f);
        Assert.False(patch.Visible);
    }

    [Theory]
    [InlineData("wait")]
    [InlineData("tap")]
    [InlineData("leave")]
    public void TheColdShowerFreezesThePetUntilFiveSecondsAHeadTapOrLeavingTheBath(string thaw)
    {
        // The dirt gives the soap something to remove: if the pet is still dirty after the soap is
        // tapped, the soap was locked.
        Meters.SetDirty(1);
        OpenBath();
        Shower.Slid!.value = 1f;
        Game.Press(nameof(DragShower));
        Game.Seconds(2.5f);
        Assert.True(ValueManager.IsFreezed);
        // The drag has ended although the pointer is still down, so freezing itself takes the
        // shower out of the player's hand.
        Assert.False(Shower.IsDraged);
        Assert.True(Shown("FrostOverlay"));
        Game.Release();

        // Frozen, the soap is locked.
        Game.Tap(nameof(DragSoap));
        Assert.True(ValueManager.IsDirty);

        switch (thaw)
        {
            case "wait":
                // The freeze sets in partway through the hold, so five seconds after the press the
                // pet is still frozen; a second and a half later it has thawed.
                Game.Seconds(2.5f);
                Assert.True(ValueManager.IsFreezed);
                Game.Seconds(1.5f);
                break;
            case "tap":
                Game.Tap("Head");
                Game.Seconds(0.2f);
                break;
            default:
                Game.Tap("Unload0");
                Game.Frames(3);
                Assert.Null(Bathroom.instance);
                break;
        }

        // Checked for all three ways out: the frozen flag is static and would outlive the scene,
        // and the home's pet must move at normal speed again.
        Assert.False(ValueManager.IsFreezed);
        Assert.Equal(1f, Pet.Anim!.speed);
    }

    [Fact]
    public void TheBackKeyClosesTheSoapPanelThenLeavesTheBath()
    {
        // One key press undoes one layer: the first closes the panel and clears InUI, and only the
        // second unloads the scene.
        OpenBath();
        Game.Tap("PopUpPanel1");
        Game.Frames(2);
        Assert.True(UIManager.InUI);
        Game.Key(KeyCode.Escape);
        Game.Seconds(0.3f);
        Assert.False(Shown("SoapPanel"));
        Assert.False(UIManager.InUI);
        Game.Key(KeyCode.Escape);
        Game.Frames(2);
        Assert.Null(SceneManager.GetSceneByName(SceneNames.Bathroom));
    }

    [Fact]
    public void ACleanPetComingHomeNeverShowsItsDirtNotForAFrame()
    {
        // The materials are read straight after the relaunch with no further frames run here,
        // since waiting could hide a dirty look that is put right late.
        Relaunch();
        Assert.Equal(0f, Pet.Meshes[0].material.GetFloat(PetShader.FaceIceDirty));
        Assert.Equal(0f, Pet.Meshes[1].material.GetFloat(PetShader.FaceIceDirty));
    }
}
