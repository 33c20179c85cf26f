using PetHome.Engine;

namespace PetHome.Game.Art.Food;

/// <summary>Draws a food picture centred on a point at a half-size, in whatever space the frame maps from.</summary>
public static class FoodPainter
{
    public static void Draw(in DrawFrame frame, string picture, Vector2 centre, float half, float pen, float alpha)
    {
        if (FoodArt.Has(picture))
        {
            Draw(frame, FoodArt.Of(picture), centre, half, pen, Color.white.WithAlpha(alpha));
        }
    }

    /// <summary>Draws the pieces of a picture, their colours multiplied by <paramref name="tint"/> (the outline keeps its ink).</summary>
    public static void Draw(in DrawFrame frame, FoodPart[] parts, Vector2 centre, float half, float pen, Color tint)
    {
        var alpha = tint.a;
        var buffer = ShapeBuffer.Shared;
        Span<Vector2> scaled = stackalloc Vector2[128];
        foreach (var part in parts)
        {
            var n = Math.Min(part.Points.Length, scaled.Length);
            for (var i = 0; i < n; i++)
            {
                scaled[i] = centre + (part.Points[i] * half);
            }

            var points = scaled[..n];
            buffer.FillPolygon(points);
            buffer.Draw(frame, new Color(part.Fill.r * tint.r, part.Fill.g * tint.g, part.Fill.b * tint.b, part.Fill.a * alpha));
            if (part.Outline)
            {
                buffer.Stroke(points, pen, closed: true);
                buffer.Draw(frame, Palette.Ink.WithAlpha(alpha));
            }
        }
    }
}
