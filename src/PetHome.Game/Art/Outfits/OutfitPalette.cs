/*
 * Holds the colours for drawing outfits: some are looked up by name in the shared palette, the
 * rest are written here as hex values. They are set once, before the first of them is read, and
 * setting them loads the palette if nothing has yet. A name the palette lacks throws during that
 * setup, which makes the whole class unusable, not just the one colour.
 */
using PetHome.Engine;

namespace PetHome.Game.Art.Outfits;

/// <summary>The colours of the wardrobe's clothes, hats, glasses, eyes and fur patterns.</summary>
internal static class OutfitPalette
{
    public static readonly Color Ink = Palette.Ink;
    public static readonly Color White = Color.Hex("#FFFDF8");
    public static readonly Color Navy = Color.Hex("#2F4A8A");
    public static readonly Color Red = Color.Hex("#E2474B");
    public static readonly Color DarkRed = Color.Hex("#B22E3A");
    /// <summary>
    /// The dotted name is the path of the entry in the palette, here "pink" inside "bright", and
    /// must match it in case.
    /// </summary>
    public static readonly Color Pink = Palette.Game["bright.pink"];
    public static readonly Color LightPink = Color.Hex("#FFC6D6");
    public static readonly Color Denim = Color.Hex("#4F7FC4");
    public static readonly Color DarkDenim = Color.Hex("#3A62A0");
    public static readonly Color Mint = Color.Hex("#5FC49A");
    public static readonly Color DarkMint = Color.Hex("#3E9E78");
    public static readonly Color Gold = Palette.Game["outfit.gold"];
    public static readonly Color DarkGold = Color.Hex("#E09A1E");
    public static readonly Color Brown = Color.Hex("#7A4E2D");
    public static readonly Color Black = Color.Hex("#2B2530");
    public static readonly Color Grey = Color.Hex("#B8BCCB");
    public static readonly Color Sky = Palette.Game["pet.iceEdge"];
    public static readonly Color Purple = Color.Hex("#5A3FA0");
    public static readonly Color Lilac = Palette.Game["pet.potion"];
    public static readonly Color Leaf = Palette.Game["outfit.leaf"];
    public static readonly Color Spot = Color.Hex("#8A5A2B");
    public static readonly Color Stripe = Color.Hex("#C4622A");
}
