using PetHome.Engine;
using PetHome.Game.Art.Rooms;

namespace PetHome.Game.Art.Pet;

/// <summary>
/// The pet as a small flat figure for the mini-games: the same apricot bunny (ears, cream mask and belly,
/// blue eyes, blush), painted once into a sheet and shown as one quad. It has two faces, calm and
/// cheering (happy arcs for eyes, an open smile), so a game can switch them as the figure jumps or lands.
/// </summary>
public static class PetFigure
{
    public const int Calm = 0;
    public const int Cheer = 1;

    /// <summary>Half the side of the figure's square in its own units: the figure is about 1.6 tall, its origin at the belly.</summary>
    public const float Reach = 0.95f;

    /// <summary>The figure's height from its soles to its ear tips, and how far its soles lie under its origin.</summary>
    public const float Height = 1.55f;
    public const float Feet = 0.7f;

    /// <summary>
    /// The figure under <paramref name="parent"/>, its face <paramref name="face"/>, painted for
    /// <paramref name="pixelsPerUnit"/> screen pixels (at the reference height) per unit of the figure.
    /// </summary>
    public static SpriteRenderer Show(Transform parent, string name, float pixelsPerUnit, int face = Calm)
    {
        var (sheet, uvs) = Sheet(pixelsPerUnit);
        return ShapeSheet.Show(parent, name, sheet, uvs[face], Reach);
    }

    /// <summary>Turns <paramref name="figure"/> to face <paramref name="face"/> of the sheet it was painted on.</summary>
    public static void Face(SpriteRenderer figure, float pixelsPerUnit, int face) => figure.uvRect = Uv(pixelsPerUnit, face);

    /// <summary>The part of the sheet painted for <paramref name="pixelsPerUnit"/> that shows face <paramref name="face"/>, for a look that switches faces itself.</summary>
    public static RectF Uv(float pixelsPerUnit, int face) => Sheet(pixelsPerUnit).Uvs[face];

    private static (Texture Sheet, RectF[] Uvs) Sheet(float pixelsPerUnit) => ShapeSheet.Get(
        "pet-figure/" + pixelsPerUnit.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture),
        [new ShapeSheet.Cell(t => Art(t, false), pixelsPerUnit, Reach), new ShapeSheet.Cell(t => Art(t, true), pixelsPerUnit, Reach)],
        2,
        2f);

    private static List<Shape> Art(Transform t, bool cheer)
    {
        const float Line = 5f;
        var art = new List<Shape>
        {
            Sketch.Circle(t, "Tail", 0.36f, -0.36f, 0.13f, PetPalette.Fur, Line),
            Sketch.Circle(t, "Tuft", 0.42f, -0.3f, 0.06f, PetPalette.Cream, 0f),
            Sketch.Ellipse(t, "FootL", -0.17f, -0.62f, 0.14f, 0.08f, PetPalette.Shade, Line),
            Sketch.Ellipse(t, "FootR", 0.17f, -0.62f, 0.14f, 0.08f, PetPalette.Shade, Line),
            Sketch.Ellipse(t, "Body", 0f, -0.36f, 0.31f, 0.28f, PetPalette.Fur, Line),
            Sketch.Ellipse(t, "Belly", 0f, -0.4f, 0.19f, 0.17f, PetPalette.Cream, 0f),
            Sketch.Ellipse(t, "ArmL", -0.3f, cheer ? -0.18f : -0.32f, 0.08f, 0.12f, PetPalette.Fur, Line),
            Sketch.Ellipse(t, "ArmR", 0.3f, cheer ? -0.18f : -0.32f, 0.08f, 0.12f, PetPalette.Fur, Line),
        };
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            art.Add(Sketch.Polygon(t, "Ear", 0f, 0f, PetPalette.Fur, Line, Ear(side, 1f)));
            art.Add(Sketch.Polygon(t, "EarInside", 0f, 0f, PetPalette.Ear, 0f, Ear(side, 0.6f)));
        }

        art.Add(Sketch.Circle(t, "Head", 0f, 0.12f, 0.4f, PetPalette.Fur, Line));
        art.Add(Sketch.Ellipse(t, "Mask", 0f, 0.02f, 0.29f, 0.2f, PetPalette.Cream, 0f));
        art.Add(Sketch.Ellipse(t, "BlushL", -0.24f, 0f, 0.07f, 0.04f, PetPalette.Blush, 0f));
        art.Add(Sketch.Ellipse(t, "BlushR", 0.24f, 0f, 0.07f, 0.04f, PetPalette.Blush, 0f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side * 0.14f;
            if (cheer)
            {
                var lid = Sketch.Strokes(t, "Eye", PetPalette.Outline, 6f);
                lid.MoveTo(new Vector2(x - 0.07f, 0.13f)).QuadTo(new Vector2(x, 0.23f), new Vector2(x + 0.07f, 0.13f));
                art.Add(lid);
                continue;
            }

            art.Add(Sketch.Ellipse(t, "Eye", x, 0.15f, 0.075f, 0.095f, PetPalette.Iris, 4f));
            art.Add(Sketch.Circle(t, "Shine", x - 0.025f, 0.19f, 0.03f, Color.white, 0f));
            art.Add(Sketch.Circle(t, "Glint", x + 0.03f, 0.11f, 0.014f, Color.white, 0f));
        }

        art.Add(Sketch.Ellipse(t, "Nose", 0f, 0.04f, 0.045f, 0.03f, PetPalette.Nose, 0f));
        if (cheer)
        {
            var mouth = Sketch.Path(t, "Mouth", 0f, 0f, PetPalette.MouthInside, 4f);
            mouth.MoveTo(new Vector2(-0.08f, -0.02f)).QuadTo(new Vector2(0f, -0.16f), new Vector2(0.08f, -0.02f)).Close();
            art.Add(mouth);
        }
        else
        {
            var mouth = Sketch.Strokes(t, "Mouth", PetPalette.Outline, 4f);
            mouth.MoveTo(new Vector2(-0.06f, -0.03f)).QuadTo(new Vector2(-0.03f, -0.07f), new Vector2(0f, -0.02f)).QuadTo(new Vector2(0.03f, -0.07f), new Vector2(0.06f, -0.03f));
            art.Add(mouth);
        }

        return art;
    }

    /// <summary>A long ear on one side, <paramref name="scale"/> of the full ear round the same root.</summary>
    private static Vector2[] Ear(float side, float scale)
    {
        (float X, float Y)[] outline = [(-0.09f, 0f), (-0.12f, 0.22f), (-0.06f, 0.4f), (0.02f, 0.44f), (0.08f, 0.3f), (0.07f, 0.08f), (0.04f, -0.02f)];
        var points = new Vector2[outline.Length];
        for (var k = 0; k < outline.Length; k++)
        {
            var (x, y) = outline[k];
            points[k] = new Vector2((side * 0.2f) + (side * ((x * scale) + 0.04f)), 0.4f + (y * scale) + ((1f - scale) * 0.06f));
        }

        return points;
    }
}
