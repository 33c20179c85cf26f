namespace PetHome.Engine;

/// <summary>
/// A label in the world (names over props, floating numbers). The block of lines is centred vertically
/// on the object's origin and aligned horizontally by <see cref="alignment"/>; it turns and zooms with
/// the object.
/// </summary>
public sealed class WorldText : Drawable, IVisibleText
{
    private string splitText = "";
    private string[] lines = [];

    public string text = "";

    string? IVisibleText.VisibleText => text.Length > 0 && color.a > 0.01f ? text : null;

    /// <summary>Height of a line of text in world units.</summary>
    public float fontSize = 0.5f;

    public FontStyle fontStyle = FontStyle.Regular;

    public Color color = Shape.DefaultOutlineColor;

    public TextAlignment alignment = TextAlignment.Center;

    /// <summary>Distance between the tops of two lines, in font sizes.</summary>
    public float lineSpacing = 1.2f;

    public override void Draw(in DrawFrame frame)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        var t = frame.Transform;
        var ppu = t.PixelsPerUnit;
        var pixelSize = fontSize * ppu;
        if (!(pixelSize >= 1f) || !float.IsFinite(pixelSize))
        {
            return;
        }

        if (!string.Equals(text, splitText, StringComparison.Ordinal))
        {
            splitText = text;
            lines = text.Split('\n');
        }

        var origin = t.Apply(Vector2.Zero);
        var across = t.Apply(Vector2.UnitX) - origin;
        var rotation = MathF.Atan2(across.Y, across.X) * Mathf.Rad2Deg;
        var advance = fontSize * lineSpacing;
        var top = (fontSize + (advance * (lines.Length - 1))) * 0.5f;
        var tint = color.WithAlpha(color.a * frame.Alpha);
        var fonts = frame.Context.Fonts;
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length == 0)
            {
                continue;
            }

            var width = fonts.Measure(line, fontStyle, pixelSize).X / ppu;
            var left = alignment switch
            {
                TextAlignment.Left => 0f,
                TextAlignment.Right => -width,
                _ => -width * 0.5f,
            };
            var topLeft = t.Apply(new Vector2(left, top - (advance * i)));
            frame.Context.DrawText(line, fontStyle, pixelSize, topLeft, rotation, tint);
        }
    }
}
