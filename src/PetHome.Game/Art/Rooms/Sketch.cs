using PetHome.Engine;

namespace PetHome.Game.Art.Rooms;

/// <summary>
/// Shorthands for drawing the rooms: each makes a named child object at a spot in its parent and puts
/// one shape on it, outlined in the game's ink. Parts of a piece sit at the piece's depth, so they draw
/// in the order they are made.
/// </summary>
internal static class Sketch
{
    /// <summary>Outline of furniture, in pixels at 1080p.</summary>
    public const float Prop = 7f;

    /// <summary>Outline of the small parts of a piece.</summary>
    public const float Detail = 6f;

    /// <summary>Screen pixels per world unit under the home camera (orthographic size 5 on 1080 lines).</summary>
    public const float PixelsPerUnit = 108f;

    public static readonly Color Ink = Palette.Ink;

    /// <summary>A piece of scenery (or a part that moves on its own), its origin at (x, y) and at depth z.</summary>
    public static Transform Piece(Transform parent, string name, float x, float y, float z = 0f)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(x, y, z);
        return go.transform;
    }

    public static RectangleShape Rect(Transform parent, string name, float x, float y, float w, float h, Color fill, float outline = Prop)
    {
        var s = Add<RectangleShape>(parent, name, x, y, fill, outline);
        s.size = new Vector2(w, h);
        return s;
    }

    public static RoundedRectangleShape Rounded(Transform parent, string name, float x, float y, float w, float h, float radius, Color fill, float outline = Prop)
    {
        var s = Add<RoundedRectangleShape>(parent, name, x, y, fill, outline);
        s.size = new Vector2(w, h);
        s.cornerRadius = radius;
        return s;
    }

    public static CircleShape Circle(Transform parent, string name, float x, float y, float radius, Color fill, float outline = Prop)
    {
        var s = Add<CircleShape>(parent, name, x, y, fill, outline);
        s.radius = radius;
        return s;
    }

    public static EllipseShape Ellipse(Transform parent, string name, float x, float y, float rx, float ry, Color fill, float outline = Prop)
    {
        var s = Add<EllipseShape>(parent, name, x, y, fill, outline);
        s.radii = new Vector2(rx, ry);
        return s;
    }

    /// <summary>A polygon whose corners are given around (x, y).</summary>
    public static PolygonShape Polygon(Transform parent, string name, float x, float y, Color fill, float outline, Vector2[] points)
    {
        var s = Add<PolygonShape>(parent, name, x, y, fill, outline);
        s.points = points;
        return s;
    }

    /// <summary>A five-pointed star round (x, y), a point at the top, its points <paramref name="outer"/> out and its notches <paramref name="inner"/>.</summary>
    public static PolygonShape Star(Transform parent, string name, float x, float y, float outer, float inner, Color fill, float outline)
    {
        var points = new Vector2[10];
        for (var k = 0; k < points.Length; k++)
        {
            var a = (MathF.PI * 0.5f) + (k * MathF.PI / 5f);
            var r = k % 2 == 0 ? outer : inner;
            points[k] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }

        return Polygon(parent, name, x, y, fill, outline, points);
    }

    /// <summary>A ring of <paramref name="count"/> spikes round (x, y), the first pointing right: tips <paramref name="outer"/> out, notches <paramref name="inner"/>.</summary>
    public static PolygonShape Spikes(Transform parent, string name, float x, float y, int count, float outer, float inner, Color fill, float outline)
    {
        var points = new Vector2[count * 2];
        for (var k = 0; k < points.Length; k++)
        {
            var a = k * MathF.Tau / points.Length;
            var r = k % 2 == 0 ? outer : inner;
            points[k] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }

        return Polygon(parent, name, x, y, fill, outline, points);
    }

    /// <summary>An empty path at (x, y) to be drawn with its MoveTo/LineTo/CubicTo calls.</summary>
    public static PathShape Path(Transform parent, string name, float x, float y, Color fill, float outline = Prop) =>
        Add<PathShape>(parent, name, x, y, fill, outline);

    /// <summary>A path of strokes only: open lines in one colour, <paramref name="width"/> pixels wide at 1080p.</summary>
    public static PathShape Strokes(Transform parent, string name, Color color, float width)
    {
        var s = Add<PathShape>(parent, name, 0f, 0f, color, width);
        s.fill = false;
        s.outlineColor = color;
        return s;
    }

    /// <summary>A line <paramref name="width"/> units wide through points around (x, y), without an outline unless given.</summary>
    public static LineShape Line(Transform parent, string name, float x, float y, float width, Color color, Vector2[] points, float outline = 0f)
    {
        var s = Add<LineShape>(parent, name, x, y, color, outline);
        s.width = width;
        s.points = points;
        return s;
    }

    /// <summary>The soft floor shadow (black, 15 %) under a piece, centred at (x, y).</summary>
    public static SoftShadow Shadow(Transform parent, float x, float y, float rx, float ry)
    {
        var go = new GameObject("Shadow", parent);
        go.transform.localPosition = new Vector3(x, y, 0f);
        var s = go.AddComponent<SoftShadow>();
        s.radii = new Vector2(rx, ry);
        return s;
    }

    /// <summary>A soft round glow of light, <paramref name="size"/> across, its colour's alpha its strength.</summary>
    public static SpriteRenderer Glow(Transform parent, string name, float x, float y, float size, Color color)
    {
        var s = Sprite(parent, name, x, y, RoomTextures.Glow, color);
        s.size = new Vector2(size, size);
        return s;
    }

    /// <summary>
    /// A band that fades from <paramref name="color"/> along its top edge to nothing along its bottom,
    /// its centre at (x, y).
    /// </summary>
    public static SpriteRenderer Fade(Transform parent, string name, float x, float y, float w, float h, Color color)
    {
        var s = Sprite(parent, name, x, y, RoomTextures.Ramp, color);
        s.size = new Vector2(w, h);

        // Half a texel in from each end, so smooth sampling never reaches round to the other end.
        var texel = 1f / RoomTextures.RampLength;
        s.uvRect = new RectF(0f, texel * 0.5f, 1f, 1f - texel);
        return s;
    }

    private static SpriteRenderer Sprite(Transform parent, string name, float x, float y, Texture texture, Color color)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(x, y, 0f);
        var s = go.AddComponent<SpriteRenderer>();
        s.texture = texture;
        s.color = color;
        return s;
    }

    private static T Add<T>(Transform parent, string name, float x, float y, Color fill, float outline)
        where T : Shape, new()
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(x, y, 0f);
        var s = go.AddComponent<T>();
        s.fillColor = fill;
        s.outlineWidth = outline;
        return s;
    }
}
