/*
 * Builds two tappable props for the living room out of simple coloured shapes. Build hands the
 * room's transform to one private builder per prop. Each builder first makes a named piece at a
 * place and depth in the room, then hangs its shapes on that piece in the piece's own coordinates,
 * so moving the piece moves the whole prop. No tap is handled here, and the only shared state is
 * the set of read-only colours.
 */
using PetHome.Engine;

namespace PetHome.Game.Art.Rooms;

/// <summary>
/// The living room's two props that are only there to be tapped: the game pad on the sofa (the
/// mini-games) and the gift box on the floor by the plant (a gift for watching a video).
/// </summary>
public static class HotspotProps
{
    /// <summary>
    /// Both names are public and become the names of the built pieces, so changing one renames the
    /// object in the room.
    /// </summary>
    public const string Gamepad = "Gamepad";
    public const string GiftBox = "GiftBox";

    private static readonly Color Pad = Palette.Game["furniture.lilac"];
    private static readonly Color PadLight = Palette.Game["furniture.lilacPale"];
    private static readonly Color Red = Palette.Game["hud.heart.badge"];
    private static readonly Color Blue = Palette.Game["hud.drop.badge"];
    private static readonly Color Box = Palette.Game["furniture.pink"];
    private static readonly Color Ribbon = Palette.Game["furniture.butter"];
    private static readonly Color RibbonDeep = Palette.Game["furniture.gold"];

    public static void Build(Transform livingRoom)
    {
        BuildGamepad(livingRoom);
        BuildGiftBox(livingRoom);
    }

    private static void BuildGamepad(Transform room)
    {
        // OnFurniture (7.8) is nearer than Furniture (8), which puts the pad in front of the sofa
        // it lies on.
        var pad = Sketch.Piece(room, Gamepad, -4.2f, -1.72f, Depth.OnFurniture);
        Sketch.Shadow(pad, 0f, 0.02f, 0.75f, 0.1f);
        Sketch.Circle(pad, "GripLeft", -0.5f, 0.3f, 0.3f, Pad);
        Sketch.Circle(pad, "GripRight", 0.5f, 0.3f, 0.3f, Pad);
        Sketch.Rounded(pad, "Body", 0f, 0.38f, 1.3f, 0.56f, 0.26f, Pad);
        Sketch.Rounded(pad, "CrossUp", -0.42f, 0.4f, 0.1f, 0.3f, 0.03f, Sketch.Ink, 0f);
        Sketch.Rounded(pad, "CrossSide", -0.42f, 0.4f, 0.3f, 0.1f, 0.03f, Sketch.Ink, 0f);
        Sketch.Circle(pad, "ButtonA", 0.5f, 0.34f, 0.07f, Red, Sketch.Detail);
        Sketch.Circle(pad, "ButtonB", 0.36f, 0.48f, 0.07f, Blue, Sketch.Detail);
        Sketch.Rounded(pad, "Shine", 0f, 0.56f, 0.5f, 0.06f, 0.03f, PadLight, 0f);
    }

    private static void BuildGiftBox(Transform room)
    {
        var gift = Sketch.Piece(room, GiftBox, 3.3f, -2.75f, Depth.Furniture);
        Sketch.Shadow(gift, 0f, 0.03f, 0.8f, 0.14f);
        Sketch.Rounded(gift, "Box", 0f, 0.5f, 1.2f, 0.95f, 0.1f, Box);
        // The lid spans 0.9 to 1.2 and the box ends at 0.975, so they overlap and leave no gap
        // when either is nudged slightly.
        Sketch.Rounded(gift, "Lid", 0f, 1.05f, 1.38f, 0.3f, 0.1f, Box);
        Sketch.Rect(gift, "RibbonDown", 0f, 0.6f, 0.22f, 1.15f, Ribbon, Sketch.Detail);
        Sketch.Ellipse(gift, "BowLeft", -0.24f, 1.32f, 0.26f, 0.15f, Ribbon);
        Sketch.Ellipse(gift, "BowRight", 0.24f, 1.32f, 0.26f, 0.15f, Ribbon);
        Sketch.Circle(gift, "Knot", 0f, 1.3f, 0.11f, RibbonDeep, Sketch.Detail);
    }
}
