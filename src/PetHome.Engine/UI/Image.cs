namespace PetHome.Engine;

/// <summary>
/// A picture or a plain-colour shape filling its rectangle. Without a texture it draws the game's vector
/// look: a rounded panel or pill (<see cref="cornerRadius"/>) with a thick outline and an optional soft
/// drop shadow. A filled image cuts that shape, so a rounded meter at 30 % shows a rounded left end and a
/// radial fill draws a pie. Textures draw whole or cut by a horizontal or vertical fill; a radial fill is a
/// shape-only effect and draws the pie in <see cref="Graphic.color"/>.
/// </summary>
public sealed class Image : Graphic
{
    private float amount = 1f;

    /// <summary>The picture; null draws the plain-colour shape.</summary>
    public Texture? texture;

    /// <summary>The part of the texture shown (0..1, origin top left).</summary>
    public RectF uvRect = new(0f, 0f, 1f, 1f);

    public ImageType type;
    public FillMethod fillMethod;

    /// <summary>Where the fill starts: see <see cref="FillMethod"/> (0 is the left, the bottom).</summary>
    public int fillOrigin;

    /// <summary>Which way a radial fill turns.</summary>
    public bool fillClockwise = true;

    /// <summary>Shows the whole texture at its own aspect ratio, centred, instead of stretching it.</summary>
    public bool preserveAspect;

    /// <summary>
    /// A horizontal or vertical fill shrinks the rounded shape toward its origin instead of cutting it, so a
    /// meter keeps its round end; the shape never gets shorter than it is thick.
    /// </summary>
    public bool fillRoundEnds;

    /// <summary>Corner radius in pixels: 0 is square, half the height or more makes a pill.</summary>
    public float cornerRadius;

    public Color outlineColor = OutlineColor;

    /// <summary>Outline thickness in pixels, drawn inside the rectangle; 0 draws none.</summary>
    public float outlineWidth;

    /// <summary>Drop shadow colour; fully transparent (the default) draws none.</summary>
    public Color shadowColor = Color.clear;

    public Vector2 shadowOffset = new(0f, -6f);

    /// <summary>How far beyond the shape the shadow fades out, in pixels.</summary>
    public float shadowSoftness = 8f;

    /// <summary>The uncovered part of a filled image, 0..1.</summary>
    public float fillAmount
    {
        get => amount;
        set => amount = Mathf.Clamp01(value);
    }

    public override void Draw(in DrawFrame frame)
    {
        var r = rectTransform.rect;
        var filled = type == ImageType.Filled && amount < 1f;
        if (r.Width <= 0f || r.Height <= 0f || (filled && amount <= 0f))
        {
            return;
        }

        if (texture is not null && !(filled && fillMethod == FillMethod.Radial360))
        {
            DrawTexture(frame, texture, r, filled ? amount : 1f);
            return;
        }

        DrawShape(frame, r, filled);
    }

    private void DrawShape(in DrawFrame frame, RectF r, bool filled)
    {
        var outlined = outlineWidth > 0f && outlineColor.a > 0f;

        // The outline is stroked along its middle line, so the path sits half a width inside the rectangle.
        var inset = outlined ? MathF.Min(outlineWidth * 0.5f, MathF.Min(r.Width, r.Height) * 0.5f) : 0f;
        var body = new RectF(r.X + inset, r.Y + inset, r.Width - (2f * inset), r.Height - (2f * inset));
        var shrink = filled && fillRoundEnds && fillMethod != FillMethod.Radial360;
        if (shrink)
        {
            body = Shrunk(body);
        }

        var ring = UiShapes.Outline(body, MathF.Max(0f, cornerRadius - inset), frame.Transform.PixelsPerUnit);
        if (filled && !shrink)
        {
            ring = Cut(ring, body);
        }

        if (ring.Count < 3)
        {
            return;
        }

        if (shadowColor.a > 0f)
        {
            UiShapes.DrawSoftShadow(frame, ring, shadowOffset, shadowSoftness, Tinted(shadowColor));
        }

        var shapes = ShapeBuffer.Shared;
        if (color.a > 0f)
        {
            shapes.FillConvex(UiShapes.AsSpan(ring));
            shapes.Draw(frame, Tinted(color));
        }

        if (outlined)
        {
            shapes.Stroke(UiShapes.AsSpan(ring), outlineWidth, closed: true);
            shapes.Draw(frame, Tinted(outlineColor));
        }
    }

    private RectF Shrunk(RectF b)
    {
        if (fillMethod == FillMethod.Horizontal)
        {
            var w = b.Height + ((b.Width - b.Height) * amount);
            return fillOrigin == 1 ? b with { X = b.X + b.Width - w, Width = w } : b with { Width = w };
        }

        var h = b.Width + ((b.Height - b.Width) * amount);
        return fillOrigin == 1 ? b with { Y = b.Y + b.Height - h, Height = h } : b with { Height = h };
    }

    private List<Vector2> Cut(List<Vector2> ring, RectF r) => fillMethod switch
    {
        FillMethod.Horizontal => fillOrigin == 1
            ? UiShapes.CutLinear(ring, 0, r.X + (r.Width * (1f - amount)), keepBelow: false)
            : UiShapes.CutLinear(ring, 0, r.X + (r.Width * amount), keepBelow: true),
        FillMethod.Vertical => fillOrigin == 1
            ? UiShapes.CutLinear(ring, 1, r.Y + (r.Height * (1f - amount)), keepBelow: false)
            : UiShapes.CutLinear(ring, 1, r.Y + (r.Height * amount), keepBelow: true),
        _ => UiShapes.CutRadial(ring, r.Center, RadialStart(), amount * MathF.Tau, fillClockwise),
    };

    private float RadialStart() => fillOrigin switch
    {
        1 => 0f,
        2 => MathF.PI * 0.5f,
        3 => MathF.PI,
        _ => -MathF.PI * 0.5f,
    };

    private void DrawTexture(in DrawFrame frame, Texture tex, RectF r, float fill)
    {
        if (preserveAspect)
        {
            r = FitAspect(r, tex.width * uvRect.Width / (tex.height * uvRect.Height));
        }

        // Local space is y up; the texture's rows run top down.
        var x0 = r.X;
        var x1 = r.X + r.Width;
        var y0 = r.Y;
        var y1 = r.Y + r.Height;
        var uv = uvRect;
        if (fill < 1f)
        {
            if (fillMethod == FillMethod.Horizontal)
            {
                var cut = r.Width * fill;
                var uCut = uv.Width * fill;
                if (fillOrigin == 1)
                {
                    x0 = x1 - cut;
                    uv = uv with { X = uv.X + uv.Width - uCut, Width = uCut };
                }
                else
                {
                    x1 = x0 + cut;
                    uv = uv with { Width = uCut };
                }
            }
            else
            {
                var cut = r.Height * fill;
                var vCut = uv.Height * fill;
                if (fillOrigin == 1)
                {
                    y0 = y1 - cut;
                    uv = uv with { Height = vCut };
                }
                else
                {
                    y1 = y0 + cut;
                    uv = uv with { Y = uv.Y + uv.Height - vCut, Height = vCut };
                }
            }
        }

        var t = frame.Transform;
        var quad = new Quad(t.Apply(new Vector2(x0, y1)), t.Apply(new Vector2(x1, y1)), t.Apply(new Vector2(x1, y0)), t.Apply(new Vector2(x0, y0)));
        frame.Context.DrawImage(tex, quad, uv, Final(color, frame));
    }

    private static RectF FitAspect(RectF r, float aspect)
    {
        if (r.Width / r.Height > aspect)
        {
            var w = r.Height * aspect;
            return new RectF(r.X + ((r.Width - w) * 0.5f), r.Y, w, r.Height);
        }

        var h = r.Width / aspect;
        return new RectF(r.X, r.Y + ((r.Height - h) * 0.5f), r.Width, h);
    }
}
