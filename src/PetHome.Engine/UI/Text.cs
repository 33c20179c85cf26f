namespace PetHome.Engine;

/// <summary>
/// A text label in its rectangle: lines broken at '\n' and, when wrapping, between words; aligned by
/// <see cref="alignment"/>; optionally shrunk until it fits (<see cref="resizeTextForBestFit"/>) and drawn
/// with an outline (the bold HUD numbers). The layout is kept while the text, its size and the rectangle
/// stay the same, so a static label costs no allocation a frame.
/// </summary>
public sealed class Text : Graphic, IVisibleText
{
    /// <summary>
    /// Characters laid out and drawn at most, twice the longest translation a language file may hold: what
    /// lies beyond is cut and marked, so a runaway text costs a frame no more than a long label does.
    /// </summary>
    public const int MaxLaidOutLength = 4000;

    /// <summary>Marks a text cut at <see cref="MaxLaidOutLength"/> (three dots: every face has them).</summary>
    public const string CutMark = "...";

    public string text = "";

    string? IVisibleText.VisibleText => text.Length > 0 && color.a > 0.01f && CanvasGroup.AlphaOf(transform) > 0.01f ? text : null;

    /// <summary>Size in canvas pixels.</summary>
    public float fontSize = 32f;

    public FontStyle fontStyle;
    public TextAnchor alignment;
    public HorizontalWrapMode horizontalOverflow;

    /// <summary>Distance between baselines as a multiple of the line height.</summary>
    public float lineSpacing = 1f;

    /// <summary>Uses the largest whole size between the min and max sizes at which the text fits its rectangle.</summary>
    public bool resizeTextForBestFit;

    public float resizeTextMinSize = 10f;
    public float resizeTextMaxSize = 40f;

    public Color outlineColor = OutlineColor;

    /// <summary>Outline thickness in pixels; 0 draws none.</summary>
    public float outlineWidth;

    /// <summary>A text input shows its caret after the last character while it has the focus.</summary>
    internal bool caretVisible;

    /// <summary>When the caret last moved: it blinks from there, so it is always visible right after typing.</summary>
    internal float caretSince;

    private readonly List<Line> lines = [];
    private List<Line>? scratch;
    private IFontMetrics? lastFonts;
    private LayoutKey laid;
    private float usedSize;
    private float lineHeight;
    private string? cutFrom;
    private string cut = "";

    public Text() => raycastTarget = false;

    /// <summary>The font size after best fit (the set size otherwise), as last drawn.</summary>
    public float resolvedFontSize
    {
        get
        {
            EnsureLayout(lastFonts ?? EstimatedFontMetrics.Instance, rectTransform.rect);
            return usedSize;
        }
    }

    /// <summary>Width of the widest line when lines break only at '\n', at <see cref="fontSize"/>.</summary>
    public float preferredWidth
    {
        get
        {
            var fonts = lastFonts ?? EstimatedFontMetrics.Instance;
            var into = scratch ??= [];
            LayoutInto(into, fonts, fontSize, float.PositiveInfinity);
            var widest = 0f;
            foreach (var l in into)
            {
                widest = MathF.Max(widest, l.Width);
            }

            return widest;
        }
    }

    /// <summary>Height of the text at <see cref="fontSize"/>, wrapped to the rectangle's width when wrapping.</summary>
    public float preferredHeight
    {
        get
        {
            var fonts = lastFonts ?? EstimatedFontMetrics.Instance;
            var into = scratch ??= [];
            var width = horizontalOverflow == HorizontalWrapMode.Wrap ? rectTransform.rect.Width : float.PositiveInfinity;
            var h = LayoutInto(into, fonts, fontSize, width);
            return BlockHeight(into.Count, h);
        }
    }

    /// <summary>The laid-out lines, top to bottom (for tests and tools).</summary>
    internal IReadOnlyList<Line> Lines => lines;

    public override void Draw(in DrawFrame frame)
    {
        var r = rectTransform.rect;
        EnsureLayout(frame.Context.Fonts, r);
        var ink = Final(color, frame);
        if (ink.a <= 0f)
        {
            return;
        }

        var t = frame.Transform;
        var origin = t.Apply(Vector2.Zero);
        var across = t.Apply(Vector2.UnitX) - origin;
        var upward = t.Apply(Vector2.UnitY) - origin;
        var screenSize = usedSize * upward.Length();
        var rotation = MathF.Atan2(across.Y, across.X) * Mathf.Rad2Deg;
        var advance = lineHeight * lineSpacing;
        var top = BlockTop(r, BlockHeight(lines.Count, lineHeight));
        var outlined = outlineWidth > 0f && outlineColor.a > 0f;
        var outlineInk = Final(outlineColor, frame);
        var context = frame.Context;

        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Text.Length == 0)
            {
                continue;
            }

            var at = new Vector2(LineLeft(r, line.Width), top - (i * advance));
            if (outlined)
            {
                for (var k = 0; k < 8; k++)
                {
                    var a = k * MathF.PI * 0.25f;
                    var offset = new Vector2(MathF.Cos(a), MathF.Sin(a)) * outlineWidth;
                    context.DrawText(line.Text, fontStyle, screenSize, t.Apply(at + offset), rotation, outlineInk);
                }
            }

            context.DrawText(line.Text, fontStyle, screenSize, t.Apply(at), rotation, ink);
        }

        if (caretVisible && (Time.unscaledTime - caretSince) % 1f < 0.5f)
        {
            var last = lines[^1];
            var width = MathF.Max(2f, usedSize * 0.08f);
            var lastTop = top - ((lines.Count - 1) * advance);
            var shapes = ShapeBuffer.Shared;
            shapes.FillRect(new RectF(LineLeft(r, last.Width) + last.Width + 1f, lastTop - lineHeight, width, lineHeight));
            shapes.Draw(frame, Tinted(color));
        }
    }

    private void EnsureLayout(IFontMetrics fonts, RectF r)
    {
        var key = new LayoutKey(text, fontSize, fontStyle, r.Size, horizontalOverflow, lineSpacing, resizeTextForBestFit, resizeTextMinSize, resizeTextMaxSize, fonts);
        if (laid.Equals(key))
        {
            return;
        }

        laid = key;
        lastFonts = fonts;
        var wrapWidth = horizontalOverflow == HorizontalWrapMode.Wrap ? r.Width : float.PositiveInfinity;
        if (!resizeTextForBestFit)
        {
            usedSize = fontSize;
            lineHeight = LayoutInto(lines, fonts, fontSize, wrapWidth);
            return;
        }

        // The largest whole size that fits; the smallest one when none does.
        var lo = (int)MathF.Ceiling(MathF.Min(resizeTextMinSize, resizeTextMaxSize));
        var hi = (int)MathF.Floor(MathF.Max(resizeTextMinSize, resizeTextMaxSize));
        var best = lo;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            if (Fits(fonts, mid, r, wrapWidth))
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        usedSize = best;
        lineHeight = LayoutInto(lines, fonts, best, wrapWidth);
    }

    private bool Fits(IFontMetrics fonts, float size, RectF r, float wrapWidth)
    {
        var h = LayoutInto(lines, fonts, size, wrapWidth);
        if (BlockHeight(lines.Count, h) > r.Height + 0.01f)
        {
            return false;
        }

        foreach (var l in lines)
        {
            if (l.Width > r.Width + 0.01f)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Breaks the text into lines no wider than <paramref name="maxWidth"/> where words allow; returns the line height.</summary>
    private float LayoutInto(List<Line> into, IFontMetrics fonts, float size, float maxWidth)
    {
        into.Clear();
        var s = LaidOutText();
        var start = 0;
        while (true)
        {
            var end = s.IndexOf('\n', start);
            if (end < 0)
            {
                end = s.Length;
            }

            BreakParagraph(into, fonts, size, maxWidth, s, start, end);
            if (end >= s.Length)
            {
                break;
            }

            start = end + 1;
        }

        return fonts.Measure("Ag", fontStyle, size).Y;
    }

    /// <summary>The text, or its first <see cref="MaxLaidOutLength"/> characters and the cut mark (made once per text).</summary>
    private string LaidOutText()
    {
        var s = text ?? "";
        if (s.Length <= MaxLaidOutLength)
        {
            return s;
        }

        if (!ReferenceEquals(s, cutFrom))
        {
            // Never half of a character that takes two.
            var keep = char.IsHighSurrogate(s[MaxLaidOutLength - 1]) ? MaxLaidOutLength - 1 : MaxLaidOutLength;
            cut = string.Concat(s.AsSpan(0, keep), CutMark);
            cutFrom = s;
        }

        return cut;
    }

    private void BreakParagraph(List<Line> into, IFontMetrics fonts, float size, float maxWidth, string s, int start, int end)
    {
        if (float.IsPositiveInfinity(maxWidth))
        {
            Emit(into, fonts, size, s, start, end);
            return;
        }

        var lineStart = start;
        var lineEnd = -1;
        var i = start;
        while (true)
        {
            // The next word ends at a space or at the end of the paragraph.
            while (i < end && s[i] == ' ')
            {
                i++;
            }

            while (i < end && s[i] != ' ')
            {
                i++;
            }

            if (lineEnd < 0 || Width(fonts, size, s, lineStart, i) <= maxWidth)
            {
                lineEnd = i;
            }
            else
            {
                Emit(into, fonts, size, s, lineStart, lineEnd);
                lineStart = lineEnd;
                while (lineStart < end && s[lineStart] == ' ')
                {
                    lineStart++;
                }

                // The word that did not fit starts the new line, even when it is too long for any line.
                lineEnd = i;
            }

            if (i >= end)
            {
                Emit(into, fonts, size, s, lineStart, lineEnd);
                return;
            }
        }
    }

    private void Emit(List<Line> into, IFontMetrics fonts, float size, string s, int start, int end)
    {
        while (end > start && s[end - 1] == ' ')
        {
            end--;
        }

        var part = end == start ? "" : s.Substring(start, end - start);
        into.Add(new Line(part, part.Length == 0 ? 0f : fonts.Measure(part, fontStyle, size).X));
    }

    private float Width(IFontMetrics fonts, float size, string s, int start, int end)
    {
        while (end > start && s[end - 1] == ' ')
        {
            end--;
        }

        return end == start ? 0f : fonts.Measure(s.Substring(start, end - start), fontStyle, size).X;
    }

    private float BlockHeight(int count, float height) => count == 0 ? 0f : height + ((count - 1) * height * lineSpacing);

    private float BlockTop(RectF r, float blockHeight) => alignment switch
    {
        TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => r.Y + r.Height,
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => r.Center.Y + (blockHeight * 0.5f),
        _ => r.Y + blockHeight,
    };

    private float LineLeft(RectF r, float width) => alignment switch
    {
        TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => r.X,
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => r.Center.X - (width * 0.5f),
        _ => r.X + r.Width - width,
    };

    internal readonly record struct Line(string Text, float Width);

    private readonly record struct LayoutKey(
        string? Text,
        float Size,
        FontStyle Style,
        Vector2 RectSize,
        HorizontalWrapMode Wrap,
        float Spacing,
        bool BestFit,
        float MinSize,
        float MaxSize,
        IFontMetrics? Fonts);
}
