using PetHome.Engine;
using PetHome.Game.Art.Promo;
using PetHome.Game.Core;
using PetHome.Game.Scenes;
using PetHome.Game.UI;

namespace PetHome.Game.Host;

/// <summary>
/// The desktop's banner advert: a slim strip at the top, between the balances and the buttons where the
/// window is wide enough, else just under them (it never covers a control of the top bar), showing one of
/// our other apps; a press opens its store page. One is kept for the whole run. It steps
/// aside while a panel or side scene covers the home, whose top edge it would hide, and comes back after.
/// </summary>
public sealed class HouseBanner : Behaviour
{
    public static HouseBanner? instance;

    /// <summary>The strip.</summary>
    public GameObject? Banner;

    public PromoPicture? BannerLogo;

    public Text? BannerName;

    /// <summary>The apps it shows, one at each showing, in turn.</summary>
    public List<Links> Apps = [];

    private int next;
    private string? link;
    private bool requested;

    /// <summary>The banner is on screen.</summary>
    public static bool Shown => instance is { Banner.activeSelf: true };

    /// <summary>Shows (true) or hides the banner; its objects are made with its first showing.</summary>
    public static void Show(bool shown)
    {
        if (!shown)
        {
            if (instance is not null && instance)
            {
                instance.requested = false;
                instance.Banner?.SetActive(false);
            }

            return;
        }

        if (instance is null || !instance)
        {
            DontDestroyOnLoad(HouseBannerBuilder.Build().gameObject);
        }

        instance!.requested = true;
        instance.Next();
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        SceneInstance.Release(ref instance, this);
    }

    protected override void LateUpdate()
    {
        var show = requested && !UIManager.InUI && SceneManager.sceneCount == 1;
        if (Banner is not null && Banner.activeSelf != show)
        {
            Banner.SetActive(show);
        }

        if (show && Banner is not null)
        {
            Place((RectTransform)Banner.transform);
        }
    }

    /// <summary>In the gap of the top bar when it is wide enough for the strip, centred under the bar otherwise.</summary>
    private static void Place(RectTransform strip)
    {
        var left = HouseBannerBuilder.BarLeftEnd + HouseBannerBuilder.Clearance;
        var right = Screen.width - HouseBannerBuilder.BarRightStart - HouseBannerBuilder.Clearance;
        strip.anchoredPosition = right - left >= strip.sizeDelta.X
            ? new Vector2(((left + right) * 0.5f) - (Screen.width * 0.5f), HouseBannerBuilder.InBar)
            : new Vector2(0f, HouseBannerBuilder.BelowBar);
    }

    /// <summary>The strip's press: the app's store page.</summary>
    public void OpenApp()
    {
        if (link is not null)
        {
            Application.OpenURL(link);
        }
    }

    /// <summary>Shows the next app; a banner already up keeps its app.</summary>
    public void Next()
    {
        if (Banner is null || Banner.activeSelf || Apps.Count == 0)
        {
            return;
        }

        var app = Apps[next++ % Apps.Count];
        link = app.Link;
        if (BannerLogo is not null)
        {
            BannerLogo.picture = app.SprtLogo;
        }

        if (BannerName is not null)
        {
            BannerName.text = app.AppName;
        }

        Banner.SetActive(true);
        Place((RectTransform)Banner.transform);
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
