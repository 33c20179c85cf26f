using PetHome.Engine;

namespace PetHome.Game.Art;

/// <summary>
/// A HUD icon drawn in its rectangle: the coin, the diamond, and the white room pictures (heart, apple,
/// drop, moon) that sit on the meters' coloured badges.
/// </summary>
public sealed class HudIcon : Graphic
{
    private static readonly Color Gold = Palette.Game["bright.yellow"];
    private static readonly Color GoldDeep = Palette.Game["bright.yellowDeep"];
    private static readonly Color Gem = Palette.Game["bright.cyan"];
    private static readonly Color GemLight = Color.Hex("#C8F1FB");
    private static readonly Color LeafTint = Color.Hex("#E9FFE0");
    private static readonly Color PotionPurple = Palette.Game["hud.moon.bar"];

    /// <summary>What shows through the cog's hole: the white of the button it sits on.</summary>
    private static readonly Color Hole = Color.white;

    public HudIconKind kind;

    /// <summary>Outline width in canvas pixels for the coloured icons (coin, diamond).</summary>
    public float outlineWidth = 5f;

    public HudIcon() => raycastTarget = false;

    public override void Draw(in DrawFrame frame)
    {
        var r = rectTransform.rect;
        var parts = IconShapes.Of(kind);
        for (var p = 0; p < parts.Length; p++)
        {
            IconShapes.DrawPart(frame, r, parts[p], Tinted(FillOf(p)), IsOutlined(p) ? Tinted(Palette.Ink) : null, outlineWidth);
        }
    }

    private Color FillOf(int part) => (kind, part) switch
    {
        (HudIconKind.Coin, 0) => Gold,
        (HudIconKind.Coin, _) => GoldDeep,
        (HudIconKind.Diamond, 0) => Gem,
        (HudIconKind.Diamond, _) => GemLight,
        (HudIconKind.Apple, 1) => LeafTint,
        (HudIconKind.Gear, 1) => Hole,
        (HudIconKind.Potion, 0) => PotionPurple,
        (HudIconKind.Potion, _) => Color.white,
        _ => color,
    };

    private bool IsOutlined(int part) => kind switch
    {
        HudIconKind.Coin or HudIconKind.Diamond or HudIconKind.Potion => part == 0,
        _ => false,
    };
}
