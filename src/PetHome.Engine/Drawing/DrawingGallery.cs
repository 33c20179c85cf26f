/*
 * Build sets up the camera, then asks Cell for one component after another and sets shape and
 * colours on the instance it gets back. Cell places the object and hangs the label under it, so
 * Build deals only with looks. Star supplies the polygon's points, while PaintDots and
 * PaintStrokes are passed to ProceduralTextures as painters for the two sprite cells. No state is
 * kept between calls; each Build creates new objects.
 */
namespace PetHome.Engine;

/// <summary>
/// A scene with one of each drawing component on a 4 x 3 grid, each named after its type and labelled, for
/// checking the look by eye (the desktop gallery shows it).
/// </summary>
public static class DrawingGallery
{
    public const string SceneName = "DrawingGallery";

    private static readonly Color Mint = Color.Hex("#9DDCCB");
    private static readonly Color Fur = Color.Hex("#F6A85C");
    private static readonly Color Cream = Color.Hex("#FFE8CC");
    private static readonly Color Pink = Color.Hex("#FFB3C1");
    private static readonly Color Nose = Color.Hex("#E8667A");
    private static readonly Color Iris = Color.Hex("#4A7BD0");
    private static readonly Color Leaf = Color.Hex("#8BCB68");
    private static readonly Color Butter = Color.Hex("#FFE28A");

    public static void Build(Scene scene)
    {
        Camera.CreateMain(Color.Hex("#FFE9D6"));

        var rect = Cell<RectangleShape>(0, 0);
        rect.size = new Vector2(2f, 1.4f);
        rect.fillColor = Mint;

        var rounded = Cell<RoundedRectangleShape>(1, 0);
        rounded.size = new Vector2(2.2f, 1.4f);
        rounded.cornerRadius = 0.4f;

        var circle = Cell<CircleShape>(2, 0);
        circle.radius = 0.8f;
        circle.fillColor = Leaf;

        var ellipse = Cell<EllipseShape>(3, 0);
        ellipse.radii = new Vector2(1.1f, 0.7f);
        ellipse.fillColor = Pink;

        var star = Cell<PolygonShape>(0, 1);
        star.points = Star(0.95f, 0.45f, 5);
        star.fillColor = Butter;

        var heart = Cell<PathShape>(1, 1);
        heart.fillColor = Nose;
        // The two halves mirror each other in x and meet at the bottom tip (0, -0.8), so a change
        // to one side needs the same change with x negated on the other.
        heart.MoveTo(new Vector2(0f, -0.8f))
            .CubicTo(new Vector2(-0.5f, -0.35f), new Vector2(-1.1f, 0f), new Vector2(-0.9f, 0.45f))
            .QuadTo(new Vector2(-0.6f, 0.95f), new Vector2(0f, 0.45f))
            .QuadTo(new Vector2(0.6f, 0.95f), new Vector2(0.9f, 0.45f))
            .CubicTo(new Vector2(1.1f, 0f), new Vector2(0.5f, -0.35f), new Vector2(0f, -0.8f))
            .Close();

        var smile = Cell<LineShape>(2, 1);
        smile.points = [new(-0.9f, 0.3f), new(-0.45f, -0.25f), new(0f, -0.4f), new(0.45f, -0.25f), new(0.9f, 0.3f)];
        smile.width = 0.18f;
        smile.fillColor = Fur;

        var shadow = Cell<SoftShadow>(3, 1);
        shadow.radii = new Vector2(0.9f, 0.22f);
        // The ball is a child of the shadow, so it moves with that cell. Its lowest point is 0.55
        // - 0.6 = -0.05, just over the middle of the shadow.
        var ball = new GameObject("Ball", shadow.transform).AddComponent<CircleShape>();
        ball.transform.localPosition = new Vector3(0f, 0.55f, 0f);
        ball.radius = 0.6f;
        ball.fillColor = Fur;

        var sprite = Cell<SpriteRenderer>(0, 2);
        sprite.texture = ProceduralTextures.GetOrCreate("gallery-dots", 128, 128, PaintDots);
        sprite.size = new Vector2(1.6f, 1.6f);

        var text = Cell<WorldText>(1, 2);
        text.text = "PetHome\nhello!";
        text.fontSize = 0.55f;
        text.fontStyle = FontStyle.Bold;

        var line = Cell<LineRenderer>(2, 2);
        // The positions are offsets around the cell's centre; with the default of true they would
        // be drawn around the world origin.
        line.useWorldSpace = false;
        line.SetPositions([new(-0.9f, -0.5f, 0f), new(-0.3f, 0.5f, 0f), new(0.3f, -0.5f, 0f), new(0.9f, 0.5f, 0f)]);
        line.startWidth = 0.3f;
        line.endWidth = 0.06f;
        line.startColor = Iris;
        line.endColor = Pink;

        var strokes = Cell<SpriteRenderer>(3, 2);
        strokes.texture = ProceduralTextures.GetOrCreate("gallery-strokes", 128, 128, PaintStrokes);
        strokes.size = new Vector2(1.6f, 1.6f);
        strokes.flipX = true;
    }

    private static T Cell<T>(int column, int row)
        where T : Drawable, new()
    {
        var name = typeof(T).Name;
        var go = new GameObject(name);
        // Columns 0 to 3 land at x = -6, -2, 2 and 6, rows 0 to 2 at y = 3, -0.2 and -3.4.
        go.transform.position = new Vector3(-6f + (column * 4f), 3f - (row * 3.2f), 0f);
        var label = new GameObject(name + "Label", go.transform).AddComponent<WorldText>();
        label.transform.localPosition = new Vector3(0f, -1.25f, 0f);
        label.text = name;
        label.fontSize = 0.28f;
        return go.AddComponent<T>();
    }

    private static Vector2[] Star(float outer, float inner, int tips)
    {
        var points = new Vector2[tips * 2];
        for (var i = 0; i < points.Length; i++)
        {
            // Starts straight up and turns half a tip at a time: 5 tips give 10 points 36 degrees
            // apart, even ones on the outer radius, odd ones on the inner.
            var a = (MathF.PI * 0.5f) + (i * MathF.PI / tips);
            var r = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }

        return points;
    }

    private static void PaintDots(Texture t)
    {
        t.Fill(Fur);
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                // Odd rows shift by half the 32-pixel spacing, to x = 32, 64, 96 and 128, so their
                // last dot is centred on the texture's right edge.
                var shift = y % 2 == 0 ? 0f : 16f;
                TexturePainter.FillCircle(t, 16f + (x * 32f) + shift, 16f + (y * 32f), 9f, Cream, softness: 0.4f);
            }
        }
    }

    private static void PaintStrokes(Texture t)
    {
        t.Fill(Color.white);
        TexturePainter.DrawLine(t, new Vector2(16f, 100f), new Vector2(112f, 28f), 10f, Pink.WithAlpha(0.6f), softness: 0.8f);
        TexturePainter.DrawLine(t, new Vector2(16f, 28f), new Vector2(112f, 100f), 6f, Iris);
        // Both strokes have their midpoint at (64, 64), so erasing there after drawing them cuts
        // through the crossing.
        TexturePainter.Erase(t, 64f, 64f, 14f, softness: 0.5f);
    }
}
