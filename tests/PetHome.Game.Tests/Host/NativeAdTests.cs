/*
 * Builds an ad place on a canvas, moves the harness past the house ads' load delay and checks
 * which of its two panels is active after DisplayAd. Loads finish in real time, so how far
 * RealSeconds has run decides whether a showing finds an advert or falls back to the card.
 * HouseAds.FailLoads and Admob4.WhichNativeLoaded are static, so they outlive any single ad place.
 */
using PetHome.Engine;
using PetHome.Game.Host;
using PetHome.Game.Scenes;
using PetHome.Game.Tests.UI;

namespace PetHome.Game.Tests.Host;

/// <summary>A native ad place over the home: the advert when one has loaded, else the card of one of our apps; failed loads fall back through the ad units.</summary>
public sealed class NativeAdTests : PanelTest
{
    private static Admob4 Place(bool miniGame = false)
    {
        var canvas = GameObject.CreateUI("AdCanvas");
        canvas.AddComponent<Canvas>();
        return NativeAdPanelBuilder.Build(canvas.transform, "AdPlace", Vector2.Zero, miniGame);
    }

    /// <summary>
    /// A null panel fails the pattern and counts as not showing, so callers need no null check.
    /// </summary>
    private static bool Showing(GameObject? panel) => panel is { activeSelf: true };

    [Fact]
    public void AShowingBeforeAnyLoadHasFinishedShowsTheCardAndALaterOneTheAdvert()
    {
        var place = Place();
        Game.Frames(1);
        place.DisplayAd();
        Assert.True(Showing(place.CrossPromoPanel));
        Assert.False(Showing(place.adNativePanel));
        Assert.Contains(place.PromoNameText!.text, place.PromoNames);

        // The extra 0.2 s puts the clock past the delay, not just level with it.
        Game.RealSeconds(HouseAds.LoadDelay + 0.2f);
        Assert.True(place.NativeLoaded);
        place.DisplayAd();
        Assert.True(Showing(place.adNativePanel));
        Assert.False(Showing(place.CrossPromoPanel));
        // Showing the advert uses it up: the flag drops at once, and a further showing needs a
        // further load.
        Assert.False(place.NativeLoaded);
        Assert.Equal(HouseAds.Advertiser, place.adAdvertiser!.text);
        Assert.Contains(place.adHeadline!.text, place.PromoNames);

        place.NativeAdClicked();
        Assert.Contains("FlurryCall2(NativeClick***SleepCloud)", Host.Sent);
        Assert.Equal(place.adNative!.Link, Opened[^1].ToString());
    }

    [Fact]
    public void ThreeFailedLoadsLeaveTheAdvertHiddenWithTheFailureInItsHeadlineAndTheNextShowingShowsTheCard()
    {
        HouseAds.FailLoads = true;
        var place = Place();
        Game.Frames(1);
        // Two delays hold two failures, so the zero-based index stands at 2, the third unit, whose
        // load is still pending. The headline stays free of the failure text until that one fails
        // too.
        Game.RealSeconds(HouseAds.LoadDelay * 2 + 0.2f);
        Assert.Equal(2, Admob4.WhichNativeLoaded);
        Assert.DoesNotContain(Admob4.FailurePrefix, place.adHeadline!.text, StringComparison.Ordinal);

        Game.RealSeconds(HouseAds.LoadDelay);
        Assert.StartsWith(Admob4.FailurePrefix + "No fill for ad unit 'house-native-3'", place.adHeadline.text, StringComparison.Ordinal);
        Assert.False(place.NativeLoaded);
        Assert.False(Showing(place.adNativePanel));

        HouseAds.FailLoads = false;
        place.DisplayAd();
        Assert.True(Showing(place.CrossPromoPanel));

        // The next cycle starts with the last unit, and a success sets the chain back to the first.
        Game.RealSeconds(HouseAds.LoadDelay + 0.2f);
        Assert.True(place.NativeLoaded);
        Assert.Equal(0, Admob4.WhichNativeLoaded);
    }

    [Fact]
    public void TheMiniGamesPlaceShowsItsCardAsLaidOut()
    {
        var place = Place(miniGame: true);
        var name = place.PromoNameText!.text;
        var picture = place.BodyImageToSet!.picture;
        Game.Frames(1);
        // Ten showings in a row, because a card drawn afresh on each would probably differ from
        // the starting pair at least once.
        for (var i = 0; i < 10; i++)
        {
            place.DisplayAd();
            Assert.True(Showing(place.CrossPromoPanel));
            Assert.Equal((name, picture), (place.PromoNameText.text, place.BodyImageToSet.picture));
        }

        place.AdEnableDisable(0);
        Assert.False(place.SleepActive());
    }
}
