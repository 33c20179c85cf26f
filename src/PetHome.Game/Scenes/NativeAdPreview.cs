using PetHome.Game.Host;

namespace PetHome.Game.Scenes;

/// <summary>The gallery's native ad place with an advert already loaded and shown, as a player sees it in the sleep cloud.</summary>
public sealed class NativeAdPreview : Behaviour
{
    public Admob4? place;

    public NativeAd? ad;

    // After the place's own start, which hides its advert and asks for one.
    protected override void Start()
    {
        if (place is not null && ad is not null)
        {
            place.AdLoaded(ad);
            place.DisplayAd();
        }
    }
}
