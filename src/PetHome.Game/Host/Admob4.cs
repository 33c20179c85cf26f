using PetHome.Engine;
using PetHome.Game.Art.Promo;
using PetHome.Game.Core;

namespace PetHome.Game.Host;

/// <summary>
/// A native advert place (the sleep cloud, the mini-game's winning panel): it shows a loaded advert in the
/// game's own controls, or, with none loaded, a card of one of our other apps. Every showing loads the
/// next advert, trying the ad units in turn.
/// </summary>
public sealed class Admob4 : Behaviour
{
    /// <summary>The ad units a failed load falls back through, in order.</summary>
    public const int Fallbacks = 3;

    public const string FailurePrefix = "Native ad failed to load: ";

    /// <summary>The last place made.</summary>
    public static Admob4? Instance;

    /// <summary>The ad unit in use, shared by every place.</summary>
    public static int WhichNativeLoaded;

    public List<string> IdNative = [];

    public GameObject? adNativePanel;

    public PromoPicture? adIcon;

    /// <summary>The advert's "Ad" mark.</summary>
    public GameObject? adChoices;

    public PromoPicture? BodyImage;

    public Text? adHeadline;

    public Text? adCallToAction;

    public Text? adAdvertiser;

    public GameObject? CrossPromoPanel;

    /// <summary>The promoted apps: pictures, names and store pages, in the same order.</summary>
    public List<string> CrosPromoIcons = [];

    public List<string> PromoNames = [];

    public List<string> PromoLinks = [];

    public PromoPicture? BodyImageToSet;

    public Text? PromoNameText;

    /// <summary>The mini-game's place: its card shows as laid out, no app is picked.</summary>
    public bool DisableCrossPromo;

    public NativeAd? adNative;

    public bool NativeLoaded;

    public int whichLink;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        WhichNativeLoaded = 0;
        Requestnative();
        adNativePanel?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Shows the loaded advert or else the card, then loads the next advert.</summary>
    public void DisplayAd()
    {
        if (NativeLoaded && adNative is { } ad)
        {
            CrossPromoPanel?.SetActive(false);
            NativeLoaded = false;
            Fill(ad);
            adNativePanel?.SetActive(true);
        }
        else
        {
            CrossPromoEnable();
        }

        Requestnative();
    }

    /// <summary>Non-zero shows the place; zero hides both panels.</summary>
    public void AdEnableDisable(int i)
    {
        if (i != 0)
        {
            DisplayAd();
            return;
        }

        adNativePanel?.SetActive(false);
        CrossPromoPanel?.SetActive(false);
    }

    /// <summary>The card's button: the promoted app's store page.</summary>
    public void GoToLink()
    {
        if (whichLink >= 0 && whichLink < PromoLinks.Count)
        {
            Application.OpenURL(PromoLinks[whichLink]);
        }
    }

    /// <summary>The card or the advert is on show.</summary>
    public bool SleepActive() => CrossPromoPanel is { activeSelf: true } || adNativePanel is { activeSelf: true };

    /// <summary>The advert was pressed: its page opens, and analytics hears where.</summary>
    public void NativeAdClicked()
    {
        Ads.Flurry2("NativeClick", DisableCrossPromo ? "MiniGamePanel" : "SleepCloud");
        if (adNative is { } ad)
        {
            Application.OpenURL(ad.Link);
        }
    }

    private void Requestnative()
    {
        if (WhichNativeLoaded < 0 || WhichNativeLoaded >= IdNative.Count)
        {
            return;
        }

        HouseAds.Load(this, IdNative[WhichNativeLoaded], AdLoaded, Failed);
    }

    /// <summary>The provider's answer: <paramref name="ad"/> is ready for the next showing.</summary>
    public void AdLoaded(NativeAd ad)
    {
        adNative = ad;
        NativeLoaded = true;
        WhichNativeLoaded = 0;
    }

    private void Failed(string error)
    {
        if (WhichNativeLoaded < Fallbacks - 1)
        {
            WhichNativeLoaded++;
            Requestnative();
            return;
        }

        var text = FailurePrefix + error;
        Log.Warning(text);
        if (adHeadline is not null)
        {
            adHeadline.text = text;
        }

        NativeLoaded = false;
        adNativePanel?.SetActive(false);
    }

    private void Fill(NativeAd ad)
    {
        if (BodyImage is not null)
        {
            BodyImage.gameObject.SetActive(ad.Picture is not null);
            BodyImage.picture = ad.Picture ?? string.Empty;
        }

        if (adIcon is not null)
        {
            adIcon.picture = ad.Icon;
        }

        adChoices?.SetActive(true);
        Say(adHeadline, ad.Headline);
        Say(adAdvertiser, ad.Advertiser);
        Say(adCallToAction, TextManager.GetText(ad.CallToAction) ?? ad.CallToAction);
    }

    private void CrossPromoEnable()
    {
        CrossPromoPanel?.SetActive(true);
        if (DisableCrossPromo || CrosPromoIcons.Count == 0)
        {
            return;
        }

        whichLink = RandomSource.Range(0, CrosPromoIcons.Count);
        if (BodyImageToSet is not null)
        {
            BodyImageToSet.picture = CrosPromoIcons[whichLink];
        }

        if (PromoNameText is not null && whichLink < PromoNames.Count)
        {
            PromoNameText.text = PromoNames[whichLink];
        }
    }

    private static void Say(Text? label, string text)
    {
        if (label is not null)
        {
            label.text = text;
        }
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        Instance = null;
        WhichNativeLoaded = 0;
    }
}
