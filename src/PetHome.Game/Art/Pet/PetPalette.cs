/*
 * Holds the colours the pet is drawn with, so drawing code reads a field instead of looking up a
 * string key each time. The lookups run once, when the runtime initialises the class at or before
 * the first field access. Palette.Game therefore has to be filled by then, and replacing an entry
 * there later does not change these fields. Outline and Shadow come from Palette's shared colours,
 * while Teeth and Lid have no key of their own.
 */
using PetHome.Engine;

namespace PetHome.Game.Art.Pet;

/// <summary>The pet's colours, after the style sheet, as the palette file gives them.</summary>
internal static class PetPalette
{
    public static readonly Color Outline = Palette.Ink;
    public static readonly Color Fur = Palette.Game["pet.fur"];
    public static readonly Color Shade = Palette.Game["pet.shade"];
    public static readonly Color Cream = Palette.Game["pet.cream"];
    public static readonly Color Ear = Palette.Game["pet.ear"];
    public static readonly Color Iris = Palette.Game["pet.iris"];
    public static readonly Color IrisLight = Palette.Game["pet.irisLight"];
    public static readonly Color Nose = Palette.Game["pet.nose"];
    public static readonly Color Blush = Palette.Game["pet.blush"];
    public static readonly Color MouthInside = Palette.Game["pet.mouthInside"];
    public static readonly Color Tongue = Palette.Game["pet.tongue"];
    public static readonly Color TongueLine = Palette.Game["pet.tongueLine"];
    public static readonly Color Teeth = Color.white;
    public static readonly Color TeethFilm = Palette.Game["pet.teethFilm"];
    /// <summary>
    /// Must stay below Fur and Shade: static fields initialise in textual order, so placed higher
    /// it would mix unset colours. A channel of 0.8 in Fur and 0.4 in Shade gives 0.8 - 0.4 * 0.3 =
    /// 0.68.
    /// </summary>
    public static readonly Color Lid = Color.Lerp(Fur, Shade, 0.3f);
    public static readonly Color Tear = Palette.Game["pet.tear"];
    public static readonly Color Drool = Palette.Game["pet.drool"];
    public static readonly Color Sleep = Palette.Game["pet.sleep"];
    public static readonly Color Heart = Palette.Game["pet.heart"];
    public static readonly Color Star = Palette.Game["pet.star"];
    public static readonly Color Sparkle = Palette.Game["pet.sparkle"];
    public static readonly Color Bump = Palette.Game["pet.bump"];
    public static readonly Color Potion = Palette.Game["pet.potion"];
    public static readonly Color Glass = Palette.Game["pet.glass"];
    public static readonly Color Stink = Palette.Game["pet.stink"];
    public static readonly Color Wing = Palette.Game["pet.wing"];
    public static readonly Color IceTint = Palette.Game["pet.iceTint"];
    public static readonly Color IceBlock = Palette.Game["pet.iceBlock"];
    public static readonly Color IceEdge = Palette.Game["pet.iceEdge"];
    public static readonly Color Shadow = Palette.Shadow;
}
