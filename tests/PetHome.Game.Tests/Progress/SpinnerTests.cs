/*
 * Plays the prize wheel in a running home, from its opening to the payment and the closing, and
 * checks the purse, the saved food and the wheel's angle. SpinnerED(1) opens the wheel and makes
 * the draw, SpinIt turns it, and the prize is paid during the turn. SpinnerControl.WhatCollect is
 * shared by these steps: it holds the draw until the spin and the paying sector afterwards.
 * OpenUntilDrawn reopens the wheel until the wanted draw comes up, so tests can pick a sector
 * though the draw is random.
 */
using PetHome.Engine;
using PetHome.Game.Art.Wheel;
using PetHome.Game.Care.Cooking;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Host;
using PetHome.Game.Progress;
using PetHome.Game.Scenes;
using PetHome.Game.Tests.Talk;
using PetHome.Game.UI;

namespace PetHome.Game.Tests.Progress;

/// <summary>The prize wheel: what a draw pays, where the wheel comes to rest, the floating prize, and the gift box that leads to it.</summary>
public sealed class SpinnerTests : HomeTest
{
    private static SpinnerControl Wheel => SpinnerControl.instance!;

    /// <summary>Draws d and the sector that pays: one before, 0 wrapping to 7 (6 never pays).</summary>
    [Theory]
    [InlineData(0, 7)]
    [InlineData(6, 5)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    public void ADrawPaysTheSectorBeforeItWhichRestsUnderThePointerAndFloatsUp(int draw, int sector)
    {
        OpenUntilDrawn(draw);
        var prize = Wheel.ListWhatGet[sector];
        var coins = PrefsSave.Coins;
        // For food, HowMuch is the number of the food in the save, not an amount; the prize is one
        // more of it.
        var food = prize.What == Collection.Food ? SaveStore.GetInt(SaveKeys.Food(prize.HowMuch)) : 0;

        Game.Tap(nameof(SpinnerControl.SpinIt));
        // The second tap comes while the wheel is turning and must not start or pay another spin;
        // the exact sums below would show it.
        Game.Tap(nameof(SpinnerControl.SpinIt));
        Game.Seconds(2.05f);
        // The same field held the draw before the spin, so this also checks the step back by one:
        // 2 becomes 1, and 0 wraps to 7.
        Assert.Equal(sector, SpinnerControl.WhatCollect);
        var shown = Wheel.CaseInFloat!.transform;
        var picture = shown.GetChild(0).GetComponent<PrizePicture>()!.picture;
        var amount = shown.GetChild(1).GetComponent<Text>()!.text;
        if (prize.What == Collection.Food)
        {
            Assert.Equal(food + 1, SaveStore.GetInt(SaveKeys.Food(prize.HowMuch)));
            Assert.Equal(coins, PrefsSave.Coins);
            // Food has two pictures, 2 for the feast and 3 for any other; other prizes use their
            // kind as the index.
            Assert.Equal(Wheel.ListOfSprites[prize.HowMuch == SpinnerControl.FeastFood ? 2 : 3], picture);
            Assert.Equal(string.Empty, amount);
        }
        else
        {
            Assert.Equal(coins + prize.HowMuch, PrefsSave.Coins);
            Assert.Equal(Wheel.ListOfSprites[prize.What], picture);
            Assert.Equal(prize.HowMuch.ToString(System.Globalization.CultureInfo.InvariantCulture), amount);
        }

        // At rest, the paying sector stands straight above the wheel's middle, under the pointer.
        Game.Seconds(2f);
        var middle = Wheel.Rotate!.transform.position;
        var up = GameHarness.Find("Sector" + sector)!.transform.position - middle;
        // Straight up is 90 degrees, with one degree allowed either way.
        Assert.InRange(MathF.Atan2(up.Y, up.X) * Mathf.Rad2Deg, 89f, 91f);
        Assert.False(Shown(nameof(SpinnerControl.SpinIt)));
        Assert.True(Shown(nameof(SpinnerControl.SpinnerPanel)));
        // Checked again at rest, so that a second payment when the wheel stops would be caught.
        Assert.Equal(coins + (prize.What == Collection.Food ? 0 : prize.HowMuch), PrefsSave.Coins);

        Game.Key(KeyCode.Escape);
        Game.Seconds(1f);
        Assert.False(Shown(nameof(SpinnerControl.SpinnerPanel)));
        Assert.False(UIManager.InUI);
        Assert.Equal(EnumControl.What.None, EnumControl.CurrectState);
    }

    [Fact]
    public void ASpinCutShortByAQuitIsPaidAtTheQuit()
    {
        // Draw 3 pays sector 2. The quit comes 0.5 seconds into the spin, so the coins must be
        // found after the relaunch although the turn never ended.
        OpenUntilDrawn(3);
        var coins = PrefsSave.Coins;
        Game.Tap(nameof(SpinnerControl.SpinIt));
        Game.Seconds(0.5f);
        Relaunch();
        Assert.Equal(coins + Wheel.ListWhatGet[2].HowMuch, PrefsSave.Coins);
    }

    [Fact]
    public void TheGiftBoxShowsWhileAVideoIsReadyAndItsVideoOpensTheWheel()
    {
        var host = new FakeHost();
        HostBridge.Current = host;
        Assert.False(Shown(GoToCollider.Gift));
        // The gift box follows this flag within a frame; it was hidden just before.
        Ads.IHaveWW = true;
        Game.Frames(1);
        Assert.True(Shown(GoToCollider.Gift));

        // Arranging a room hides the box though a video is still ready, and leaving it brings the
        // box back.
        RoomManager.instance!.GoToArrang(1);
        Game.Seconds(0.5f);
        Assert.False(Shown(GoToCollider.Gift));
        Game.Key(KeyCode.Escape);
        Game.Seconds(1f);
        Assert.True(Shown(GoToCollider.Gift));

        Game.Tap(GoToCollider.Gift);
        Game.Seconds(0.5f);
        Assert.Contains($"{Ads.ShowVideoCall}({SpinnerControl.GiftReason})", host.Sent);
        Assert.False(Shown(GoToCollider.Gift));
        Assert.Equal(EnumControl.What.None, EnumControl.CurrectState);

        // The test plays the host's part and reports the video as watched. The reason sent with
        // the request comes back here and leads to the wheel, which must be open as soon as the
        // message returns.
        HostBridge.SendMessage(Ads.ObjectName, nameof(Ads.VideoEndedGood), SpinnerControl.GiftReason);
        Assert.True(Shown(nameof(SpinnerControl.SpinnerPanel)));
        Assert.True(UIManager.InUI);
    }

    [Fact]
    public void TheCakeTaskOpensTheWheelOverTheCookingSceneWhichItLeavesOpen()
    {
        RoomManager.instance!.GoToRoom(ValueManager.Kitchen);
        Game.Frames(2);
        Game.Tap(CookingSceneBuilder.KitchenButton);
        Game.Seconds(1f);
        Assert.NotNull(SceneManager.GetSceneByName(SceneNames.Cooking));

        CookingManager.instance!.AdRoulleteTask();
        Game.Frames(2);
        // The button must not lie under the cooking scene, or the tap that follows could not reach
        // it.
        Assert.True(GameDriver.IsUncovered(GameHarness.Find(nameof(SpinnerControl.SpinIt))!));
        Game.Tap(nameof(SpinnerControl.SpinIt));
        Game.Seconds(4f);
        Game.Tap(nameof(SpinnerControl.SpinnerED) + "0");
        Game.Seconds(1f);
        Assert.False(Shown(nameof(SpinnerControl.SpinnerPanel)));
        Assert.NotNull(SceneManager.GetSceneByName(SceneNames.Cooking));
        // The cooking scene is still open beneath, so closing the wheel must not release InUI;
        // leaving the cooking does.
        Assert.True(UIManager.InUI);

        Game.Key(KeyCode.Escape);
        Game.Seconds(1f);
        Assert.Null(SceneManager.GetSceneByName(SceneNames.Cooking));
        Assert.False(UIManager.InUI);
    }

    /// <summary>The wheel opened again and again, as two gift videos would, until the draw is <paramref name="draw"/>.</summary>
    private void OpenUntilDrawn(int draw)
    {
        for (var tries = 0; tries < 500; tries++)
        {
            // Opening a wheel that is already open draws anew, so no closing is needed between
            // tries.
            Wheel.SpinnerED(1);
            Game.Frames(1);
            if (SpinnerControl.WhatCollect == draw)
            {
                // The wheel's starting angle must match the draw, for example three times
                // SectorDegrees for draw 3.
                Assert.Equal(draw * SpinnerControl.SectorDegrees, Wheel.RotateControl!.localEulerAngles.Z, 0.01f);
                Assert.True(Shown(nameof(SpinnerControl.SpinIt)));
                return;
            }
        }

        // Reached if 500 openings never give the draw, so a draw that cannot occur fails the test
        // instead of looping forever.
        Assert.Fail($"no draw of {draw} in 500 openings");
    }
}
