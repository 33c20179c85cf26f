using PetHome.Engine;

namespace PetHome.Game.Host;

/// <summary>The scene object the host sends its answers to, named <see cref="ObjectName"/>; it hands them to <see cref="Ads"/>.</summary>
public sealed class AdsReceiver : Behaviour
{
    public const string ObjectName = "Ads";

    public void NoExitPanelAd(string argument) => Ads.NoExitPanelAd(argument);
}
