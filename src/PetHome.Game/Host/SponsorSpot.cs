using PetHome.Engine;
using PetHome.Game.Art;

namespace PetHome.Game.Host;

/// <summary>One activity a sponsor clip promotes: its headline, its picture and its room's colours.</summary>
public sealed record SponsorSpot(string Headline, HudIconKind Icon, Color Backdrop, Color Stage)
{
    public const string RewardPromise = "Watch to the end for your reward!";
    public const string HousePromise = "A word from PetHome";
}
