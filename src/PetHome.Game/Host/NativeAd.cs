namespace PetHome.Game.Host;

/// <summary>
/// A loaded native advert: its texts, its icon and main picture (keys of the drawn promotion art; no
/// picture leaves the main picture out) and the page a press opens.
/// </summary>
public sealed record NativeAd(string Headline, string Advertiser, string CallToAction, string Icon, string? Picture, string Link);
