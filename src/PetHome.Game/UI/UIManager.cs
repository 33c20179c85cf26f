using PetHome.Engine;
using PetHome.Game.Art.Promo;
using PetHome.Game.Home;
using PetHome.Game.Host;

namespace PetHome.Game.UI;

/// <summary>The overlay panels of the home. While <see cref="InUI"/> is set a panel or side scene covers the home.</summary>
public sealed class UIManager : Behaviour
{
    /// <summary>A panel or side scene covers the home: room, pet and voice input is refused.</summary>
    public static bool InUI;

    public static UIManager? instance;

    /// <summary>Our other apps, for the cross-promotion panel.</summary>
    public List<Links> Links = [];

    /// <summary>The cross-promotion panel's big app picture, a button.</summary>
    public Button? PromoAppBtn;

    /// <summary>The cross-promotion panel's app logo.</summary>
    public PromoPicture? PromoLogoImg;

    /// <summary>The cross-promotion panel's download button.</summary>
    public Button? PromoDownload;

    /// <summary>The cross-promotion name label (filled with the app's name).</summary>
    public Text? PromoName;

    /// <summary>Where the cross promotion was last shown: "Living" or "Exit".</summary>
    public string loc = string.Empty;

    /// <summary>The name of the app on show, for analytics.</summary>
    public string AppNameToSend = string.Empty;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Binds one of our other apps, picked at random, to the cross-promotion controls shown at <paramref name="location"/>.</summary>
    public void AddClassToButton(string location)
    {
        if (Links.Count == 0)
        {
            return;
        }

        var entry = Links[RandomSource.Range(0, Links.Count)];
        loc = location;
        if (PromoAppBtn?.GetComponent<PromoPicture>() is { } picture)
        {
            picture.picture = entry.Sprt;
        }

        if (PromoLogoImg is not null)
        {
            PromoLogoImg.picture = entry.SprtLogo;
        }

        if (PromoName is not null)
        {
            PromoName.text = entry.AppName;
        }

        var link = entry.Link;
        foreach (var button in (ReadOnlySpan<Button?>)[PromoAppBtn, PromoDownload])
        {
            if (button is null)
            {
                continue;
            }

            button.onClick.RemoveAllListeners();
            button.onClick.AddListener(() => GoToLink(link));
        }

        AppNameToSend = entry.AppName;
        Ads.Flurry2("DisplayPromoApp " + location + " : ", AppNameToSend);
    }

    /// <summary>Opens the store page of the app on show; from the cross-promotion panel, the panel closes too.</summary>
    public void GoToLink(string url)
    {
        Application.OpenURL(url);
        if (RoomManager.instance is { PromoPanel.activeSelf: true } rooms)
        {
            rooms.ClosePromoPanel();
        }

        Ads.Flurry2("AppOpened " + loc + " : ", AppNameToSend);
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        InUI = false;
        instance = null;
        AutomationState.Register("InUI", static () => InUI);
    }
}
