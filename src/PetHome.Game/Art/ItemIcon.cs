/*
 * Draws an item kind as a stack of flat polygons, going from a class name to an ItemIconKind
 * through For, and from that kind to its parts through Parts. The first request for a kind has
 * Make build its polygons in the unit box, and later draws by any icon take them from the shared
 * cache. Draw then paints the parts in array order into the icon's current rectangle, tinting them
 * on the way. The cached arrays hold untinted colours and unit coordinates, so they depend on
 * neither an icon's size nor its tint and must not be changed after Make returns them.
 */
using PetHome.Engine;
using PetHome.Game.Art.Food;

namespace PetHome.Game.Art;

/// <summary>
/// A small coloured picture of a kind of item, drawn in its rectangle: a few flat parts, each outlined in
/// the game's ink, in a unit box (-1..1, y up).
/// </summary>
public sealed class ItemIcon : Graphic
{
    /// <summary>
    /// Shared by all icons and filled on demand, one entry per kind drawn so far. It is a plain
    /// dictionary without a lock, so drawing has to stay on one thread.
    /// </summary>
    private static readonly Dictionary<ItemIconKind, (Vector2[] Points, Color Fill)[]> Cache = [];

    /// <summary>
    /// These base colours are looked up once, when the type is initialised, and Make copies them
    /// into the cached parts.
    /// </summary>
    private static readonly Color Mint = Palette.Game["furniture.sofa"];
    private static readonly Color Gold = Palette.Game["furniture.gold"];
    private static readonly Color Pink = Palette.Game["furniture.pink"];
    private static readonly Color Lemon = Palette.Game["furniture.lemon"];
    private static readonly Color Wood = Palette.Game["furniture.wood"];
    private static readonly Color Leaf = Palette.Game["furniture.leaf"];
    private static readonly Color Sky = Palette.Game["furniture.sky"];
    private static readonly Color Lilac = Palette.Game["furniture.lilacLight"];
    private static readonly Color Cream = Palette.Game["furniture.cream"];
    private static readonly Color Coral = Palette.Game["furniture.coral"];
    private static readonly Color Steel = Palette.Game["furniture.steel"];

    /// <summary>
    /// Read afresh on each draw, so a new value shows at the next one with nothing to invalidate.
    /// </summary>
    public ItemIconKind kind;

    /// <summary>
    /// Handed to DrawPart as it stands, not scaled by the rectangle's size here, so one value
    /// weighs more heavily on a small icon than on a large one.
    /// </summary>
    public float outlineWidth = 4f;

    public ItemIcon() => raycastTarget = false;

    /// <summary>The picture of an item class by its name; a class without one of its own shows the brush.</summary>
    public static ItemIconKind For(string nameOfClass) => nameOfClass switch
    {
        "Lamp" => ItemIconKind.Lamp,
        "Sofa" => ItemIconKind.Sofa,
        "Rug" or "Mat" => ItemIconKind.Rug,
        "Picture" => ItemIconKind.Picture,
        "Plant" => ItemIconKind.Plant,
        "Fridge" => ItemIconKind.Fridge,
        "Stove" => ItemIconKind.Stove,
        "Cupboard" => ItemIconKind.Cupboard,
        "Pendant" => ItemIconKind.HangingLamp,
        "Rack" => ItemIconKind.Rack,
        "Bathtub" => ItemIconKind.Bathtub,
        "Sink" => ItemIconKind.Sink,
        "Mirror" => ItemIconKind.Mirror,
        "Towel" => ItemIconKind.Towel,
        "Bed" => ItemIconKind.Bed,
        "Nightstand" => ItemIconKind.Nightstand,
        "Mobile" => ItemIconKind.Mobile,
        "Clothes" => ItemIconKind.Clothes,
        "Special" => ItemIconKind.Special,
        "Glasses" => ItemIconKind.Glasses,
        "Hats" => ItemIconKind.Hats,
        "Eyes" => ItemIconKind.Eyes,
        "Fur" => ItemIconKind.Fur,
        _ => ItemIconKind.Brush,
    };

    public override void Draw(in DrawFrame frame)
    {
        var r = rectTransform.rect;
        // Array order is paint order: the Eyes' pupil comes last so that it lies over the iris and
        // the white. Reordering parts in Make changes which one covers which.
        foreach (var (unit, fill) in Parts(kind))
        {
            // Tinting happens here, after the cache lookup, so icons with different tints can
            // share the same parts. The ink is tinted along with the fill, which keeps the outline
            // in step with it.
            IconShapes.DrawPart(frame, r, unit, Tinted(fill), Tinted(Palette.Ink), outlineWidth);
        }
    }

    private static (Vector2[] Points, Color Fill)[] Parts(ItemIconKind kind)
    {
        if (!Cache.TryGetValue(kind, out var parts))
        {
            parts = Make(kind);
            Cache[kind] = parts;
        }

        return parts;
    }

    /// <summary>
    /// Fur has no arm of its own and takes the last one, a large pink oval under four small ones. A
    /// kind added to the enum without an arm here shows that same picture instead of throwing,
    /// whereas For falls back to the brush for an unknown name.
    /// </summary>
    private static (Vector2[], Color)[] Make(ItemIconKind kind) => kind switch
    {
        ItemIconKind.Brush => [(Turned(Box(0f, -0.15f, 0.22f, 1.3f), -40f), Wood), (Turned(Box(0f, 0.7f, 0.5f, 0.5f), -40f), Pink)],
        ItemIconKind.Check => [(IconShapes.Of(HudIconKind.Check)[0], Color.white)],
        ItemIconKind.Sofa => [(Box(0f, 0.15f, 1.4f, 0.8f), Mint), (Box(0f, -0.35f, 1.5f, 0.45f), Mint), (Box(-0.78f, -0.1f, 0.36f, 0.9f), Mint), (Box(0.78f, -0.1f, 0.36f, 0.9f), Mint)],
        ItemIconKind.Lamp => [(Box(0f, -0.25f, 0.14f, 0.9f), Wood), (Box(0f, -0.78f, 0.8f, 0.18f), Wood), ([new(-0.6f, 0.05f), new(0.6f, 0.05f), new(0.35f, 0.8f), new(-0.35f, 0.8f)], Lemon)],
        ItemIconKind.Rug => [(Oval(0f, 0f, 0.95f, 0.5f), Pink), (Oval(0f, 0f, 0.55f, 0.26f), Cream)],
        ItemIconKind.Picture => [(Box(0f, 0f, 1.6f, 1.2f), Gold), (Box(0f, 0f, 1.15f, 0.78f), Sky), (Oval(0.15f, -0.05f, 0.22f, 0.22f), Pink)],
        ItemIconKind.Plant => [(Oval(-0.35f, 0.35f, 0.22f, 0.5f), Leaf), (Oval(0.35f, 0.35f, 0.22f, 0.5f), Leaf), (Oval(0f, 0.5f, 0.24f, 0.55f), Leaf), ([new(-0.45f, 0f), new(0.45f, 0f), new(0.32f, -0.9f), new(-0.32f, -0.9f)], Gold)],
        ItemIconKind.Fridge => [(Box(0f, 0f, 1.1f, 1.8f), Mint), (Box(0f, 0.3f, 1.1f, 0.08f), Mint), (Box(-0.32f, 0.6f, 0.1f, 0.35f), Cream), (Box(-0.32f, -0.1f, 0.1f, 0.45f), Cream)],
        ItemIconKind.Stove => [(Box(0f, -0.25f, 1.5f, 1.2f), Cream), (Box(0f, -0.35f, 1.0f, 0.6f), Steel), (Oval(-0.4f, 0.55f, 0.25f, 0.12f), Coral), (Oval(0.4f, 0.55f, 0.25f, 0.12f), Coral)],
        ItemIconKind.Cupboard => [(Box(0f, 0f, 1.6f, 1.3f), Wood), (Box(-0.38f, -0.05f, 0.66f, 1.0f), Cream), (Box(0.38f, -0.05f, 0.66f, 1.0f), Cream)],
        ItemIconKind.HangingLamp => [(Box(0f, 0.6f, 0.08f, 0.8f), Wood), ([new(-0.8f, -0.45f), new(0.8f, -0.45f), new(0.4f, 0.2f), new(-0.4f, 0.2f)], Lemon)],
        ItemIconKind.Rack => [(Box(0f, -0.55f, 1.7f, 0.16f), Wood), (Box(-0.5f, -0.05f, 0.5f, 0.8f), Sky), (Box(0.35f, -0.15f, 0.45f, 0.6f), Pink), (Box(-0.5f, 0.42f, 0.56f, 0.16f), Wood)],
        ItemIconKind.Bathtub => [(Oval(-0.3f, 0.2f, 0.25f, 0.2f), Cream), (Oval(0.25f, 0.28f, 0.3f, 0.24f), Cream), ([new(-0.95f, 0.05f), new(0.95f, 0.05f), new(0.75f, -0.6f), new(-0.75f, -0.6f)], Sky), (Box(-0.55f, -0.75f, 0.2f, 0.25f), Wood), (Box(0.55f, -0.75f, 0.2f, 0.25f), Wood)],
        ItemIconKind.Sink => [(Box(0f, -0.45f, 0.4f, 0.9f), Cream), ([new(-0.85f, 0.35f), new(0.85f, 0.35f), new(0.55f, -0.1f), new(-0.55f, -0.1f)], Sky), (Box(0f, 0.6f, 0.14f, 0.45f), Steel)],
        ItemIconKind.Mirror => [(Oval(0f, 0f, 0.7f, 0.92f), Gold), (Oval(0f, 0f, 0.5f, 0.72f), Sky)],
        ItemIconKind.Towel => [(Box(0f, 0.65f, 1.6f, 0.14f), Steel), (Box(0f, -0.05f, 1.0f, 1.3f), Coral), (Box(0f, -0.05f, 1.0f, 0.2f), Cream)],
        ItemIconKind.Bed => [(Box(-0.7f, 0.05f, 0.3f, 1.2f), Lilac), (Box(0.15f, -0.35f, 1.6f, 0.5f), Cream), (Box(0.3f, -0.25f, 1.2f, 0.45f), Lilac), (Oval(-0.3f, 0.0f, 0.25f, 0.16f), Color.white)],
        ItemIconKind.Nightstand => [(Box(0f, -0.1f, 1.2f, 1.2f), Wood), (Box(0f, 0.15f, 0.9f, 0.4f), Cream), (Box(0f, -0.4f, 0.9f, 0.4f), Cream)],
        ItemIconKind.Mobile => [(Box(0f, 0.55f, 1.5f, 0.1f), Wood), (Star(-0.5f, -0.1f, 0.32f), Gold), (Star(0.5f, -0.3f, 0.32f), Lemon), (Oval(0f, -0.05f, 0.2f, 0.2f), Pink)],
        ItemIconKind.Clothes => [([new(-0.35f, 0.75f), new(-0.95f, 0.35f), new(-0.7f, 0f), new(-0.45f, 0.15f), new(-0.45f, -0.8f), new(0.45f, -0.8f), new(0.45f, 0.15f), new(0.7f, 0f), new(0.95f, 0.35f), new(0.35f, 0.75f), new(0f, 0.55f)], Sky)],
        ItemIconKind.Special => [(Star(0f, 0.05f, 0.9f), Gold)],
        ItemIconKind.Glasses => [(Oval(-0.48f, 0f, 0.38f, 0.32f), Sky), (Oval(0.48f, 0f, 0.38f, 0.32f), Sky), (Box(0f, 0.08f, 0.22f, 0.08f), Palette.Ink)],
        ItemIconKind.Hats => [(Oval(0f, -0.5f, 0.95f, 0.22f), Lilac), (Box(0f, 0.05f, 0.95f, 1.0f), Lilac), (Box(0f, -0.22f, 0.95f, 0.2f), Pink)],
        ItemIconKind.Eyes => [(Oval(0f, 0f, 0.95f, 0.6f), Color.white), (Oval(0f, 0f, 0.45f, 0.45f), Leaf), (Oval(0f, 0f, 0.2f, 0.2f), Palette.Ink)],
        _ => [(Oval(0f, -0.3f, 0.48f, 0.4f), Pink), (Oval(-0.6f, 0.3f, 0.18f, 0.22f), Pink), (Oval(-0.2f, 0.6f, 0.18f, 0.22f), Pink), (Oval(0.2f, 0.6f, 0.18f, 0.22f), Pink), (Oval(0.6f, 0.3f, 0.18f, 0.22f), Pink)],
    };

    // The unit box's parts are laid out by centre and full size; the polygons are the food pictures' own.
    private static Vector2[] Box(float x, float y, float w, float h) => FoodArt.Rect(new Vector2(x, y), w * 0.5f, h * 0.5f);

    /// <summary>
    /// Takes half-extents, unlike Box, which takes full sizes and halves them: an rx of 0.95 nearly
    /// fills the unit box, where a Box needs a width of 1.9 for that.
    /// </summary>
    private static Vector2[] Oval(float x, float y, float rx, float ry) => FoodArt.Ellipse(new Vector2(x, y), rx, ry);

    /// <summary>
    /// The second radius follows the first at 0.45 of it, so Special's 0.9 gives 0.405.
    /// </summary>
    private static Vector2[] Star(float x, float y, float r) => FoodArt.Star(new Vector2(x, y), r, r * 0.45f);

    /// <summary>
    /// Rotates about the unit box's origin, not the part's own centre, so a part that lies off the
    /// origin also moves. Equal angles therefore keep the brush's two boxes aligned.
    /// </summary>
    private static Vector2[] Turned(Vector2[] points, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var (s, c) = MathF.SinCos(a);
        // With y up, positive degrees turn anticlockwise. The brush's tip, centred on (0, 0.7) and
        // turned by -40, has s about -0.643 and c about 0.766, so its centre lands near (0.45,
        // 0.54), up and to the right.
        return [.. points.Select(p => new Vector2((p.X * c) - (p.Y * s), (p.X * s) + (p.Y * c)))];
    }
}
