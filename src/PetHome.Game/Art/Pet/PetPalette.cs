using PetHome.Engine;

namespace PetHome.Game.Art.Pet;

/// <summary>The pet's colours, after the style sheet.</summary>
internal static class PetPalette
{
    public static readonly Color Outline = Shape.DefaultOutlineColor;
    public static readonly Color Fur = Color.Hex("#F6A85C");
    public static readonly Color Shade = Color.Hex("#E08B3E");
    public static readonly Color Cream = Color.Hex("#FFE8CC");
    public static readonly Color Ear = Color.Hex("#FFB3C1");
    public static readonly Color Iris = Color.Hex("#4A7BD0");
    public static readonly Color IrisLight = Color.Hex("#8DB6F2");
    public static readonly Color Nose = Color.Hex("#E8667A");
    public static readonly Color Blush = Color.Hex("#FF8FA3");
    public static readonly Color MouthInside = Color.Hex("#8E2F45");
    public static readonly Color Tongue = Color.Hex("#FF8FA3");
    public static readonly Color TongueLine = Color.Hex("#E86A85");
    public static readonly Color Teeth = Color.white;
    public static readonly Color TeethFilm = Color.Hex("#C5CC45");
    public static readonly Color Lid = Color.Lerp(Fur, Shade, 0.3f);
    public static readonly Color Tear = Color.Hex("#7EC8F2");
    public static readonly Color Drool = Color.Hex("#9ED8F5");
    public static readonly Color Sleep = Color.Hex("#7A86D8");
    public static readonly Color Heart = Color.Hex("#FF6F91");
    public static readonly Color Star = Color.Hex("#FFD23F");
    public static readonly Color Sparkle = Color.Hex("#FFE9A0");
    public static readonly Color Bump = Color.Hex("#F28A6B");
    public static readonly Color Potion = Color.Hex("#B07CE8");
    public static readonly Color Glass = Color.Hex("#E9F6FF");
    public static readonly Color Stink = Color.Hex("#8C9A5B");
    public static readonly Color Wing = Color.Hex("#F4FBFF");
    public static readonly Color IceTint = Color.Hex("#D3EEFF");
    public static readonly Color IceBlock = Color.Hex("#BFE9FF");
    public static readonly Color IceEdge = Color.Hex("#6CC3F0");
    public static readonly Color Shadow = Color.black.WithAlpha(0.15f);
}
