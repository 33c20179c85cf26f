/*
 * Checks the offer of other apps: when the panel opens, what keeps it closed, what its buttons do
 * and how its app list is validated. The base constructor enters the home with the offer marked as
 * not yet seen, and this class then puts in a recording host and a recording URL opener.
 * RoomManager opens the panel about a second after the living room is entered, and
 * Ads.PromoPanelShowed limits it to once a run. Tests read the outcome from the panel,
 * UIManager.InUI and the order of host.Sent.
 */
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Host;
using PetHome.Game.Tests.Talk;
using PetHome.Game.UI;

namespace PetHome.Game.Tests.Home;

/// <summary>The panel promoting our other apps, from a returning player's living room.</summary>
public sealed class PromoTests : HomeTest
{
    private readonly FakeHost host = new();
    private readonly List<Uri> opened = [];

    public PromoTests()
        : base(promoSeen: false)
    {
        // The host is swapped in after the home has been entered, so host.Sent starts empty and
        // the tests can compare whole lists.
        HostBridge.Current = host;
        // Links end up in the list instead of opening a browser.
        Application.urlOpener = opened.Add;
    }

    private static RoomManager Rooms => RoomManager.instance!;

    private static GameObject Panel => Rooms.PromoPanel!;

    private static string ShownApp => UIManager.instance!.PromoName!.text;

    [Fact]
    public void OurOtherAppsAreOfferedOnceARunASecondIntoTheLivingRoom()
    {
        Game.Seconds(0.8f);
        Assert.False(Panel.activeSelf);
        Game.Seconds(0.3f);
        Assert.True(Panel.activeSelf);
        Assert.True(UIManager.InUI);
        Assert.Equal(EnumControl.What.UI, EnumControl.CurrectState);
        Assert.Contains(ShownApp, UIManager.instance!.Links.Select(l => l.AppName));
        // The whole list is compared, so the report must come before the banner is hidden and
        // nothing else may be sent.
        Assert.Equal([$"FlurryCall2(DisplayPromoApp Living : ***{ShownApp})", "HideBanner()"], host.Sent);

        Game.Tap("PromoClose");
        Assert.False(Panel.activeSelf);
        Assert.False(UIManager.InUI);
        Assert.Equal(EnumControl.What.None, EnumControl.CurrectState);
        Assert.Equal("ShowBanner(UP)", host.Sent[^1]);

        // Coming back to the living room is a fresh chance for the offer, and the wait is twice
        // its delay. It stays closed because this run has already shown it.
        Rooms.GoToRoom(ValueManager.Kitchen);
        Rooms.GoToRoom(ValueManager.Living);
        Game.Seconds(2f);
        Assert.False(Panel.activeSelf);

        // Relaunch goes through EnterHome, which sets Ads.PromoPanelShowed back to the false given
        // to the constructor, so the offer is due again.
        Relaunch();
        Game.Seconds(1.1f);
        Assert.True(Panel.activeSelf);
    }

    [Theory]
    [InlineData("panel")]
    [InlineData("side scene")]
    [InlineData("tutorial")]
    public void TheOfferNeverCoversAPanelASideSceneOrTheTutorial(string cover)
    {
        switch (cover)
        {
            case "panel":
                UIManager.InUI = true;
                break;
            case "side scene":
                SceneManager.Register("Side", _ => new GameObject("SideThing"));
                SceneManager.LoadScene("Side", LoadSceneMode.Additive);
                break;
            default:
                SettingsStore.SetInt(SaveKeys.IsTutorial, 0);
                // The living room entered at the start has already scheduled the offer. That call
                // is dropped, so the room change below has to decide anew with the tutorial
                // running.
                Rooms.CancelInvoke();
                Rooms.GoToRoom(ValueManager.Living);
                break;
        }

        Game.Seconds(1.5f);
        Assert.False(Panel.activeSelf);
        // An offer held back does not count as shown, so the run's one chance is not used up.
        Assert.False(Ads.PromoPanelShowed);
        Assert.DoesNotContain("HideBanner()", host.Sent);
    }

    [Theory]
    [InlineData("PromoAppBtn")]
    [InlineData("PromoDownload")]
    public void PressingTheAppOpensItsStorePageAndClosesTheOffer(string button)
    {
        Game.Seconds(1.1f);
        var app = UIManager.instance!.Links.Single(l => l.AppName == ShownApp);

        Game.Tap(button);
        Assert.Equal([new Uri(app.Link)], opened);
        Assert.False(Panel.activeSelf);
        Assert.False(UIManager.InUI);
        // Closing the panel brings the banner back first, and the report of the opened app follows
        // as the last message.
        Assert.Equal(["ShowBanner(UP)", $"FlurryCall2(AppOpened Living : ***{app.AppName})"], host.Sent[^2..]);
    }

    [Fact]
    public void EveryAppGetsItsTurn()
    {
        var ui = UIManager.instance!;
        var seen = new HashSet<string>();
        // The set swallows repeats: forty picks must cover the whole list, in no particular order
        // or share.
        for (var i = 0; i < 40; i++)
        {
            ui.AddClassToButton(RoomManager.PromoPlace);
            seen.Add(ui.AppNameToSend);
        }

        Assert.Equal(ui.Links.Select(l => l.AppName).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void TheBannerComesBackOnlyAfterTheTutorial(int tutorialDone, int calls)
    {
        SettingsStore.SetInt(SaveKeys.IsTutorial, tutorialDone);
        RoomManager.MoveCaseUp_DOWN();
        Assert.Equal(calls, host.Sent.Count(c => c == "ShowBanner(UP)"));
    }

    /// <summary>
    /// Each case has one bad field: a scheme other than http or https, a picture name that is not
    /// known, and a missing name. The message must give the entry's index as well as the field.
    /// </summary>
    [Theory]
    [InlineData("""{ "apps": [ { "Sprt": "StarBakery", "SprtLogo": "StarBakery", "Link": "file:///etc/passwd", "AppName": "X" } ] }""", "'apps[0].Link' must be an http or https address")]
    [InlineData("""{ "apps": [ { "Sprt": "Nope", "SprtLogo": "StarBakery", "Link": "https://a.example/", "AppName": "X" } ] }""", "'apps[0].Sprt' names no drawn picture")]
    [InlineData("""{ "apps": [ { "Sprt": "StarBakery", "SprtLogo": "StarBakery", "Link": "https://a.example/" } ] }""", "'apps[0].AppName' is missing")]
    public void ABrokenAppListNamesTheFileAndTheField(string json, string problem)
    {
        var e = Assert.Throws<InvalidDataException>(() => Links.Parse(json));
        Assert.StartsWith("promo.json: " + problem, e.Message, StringComparison.Ordinal);
    }
}
