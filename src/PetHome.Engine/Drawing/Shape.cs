using System.Runtime.InteropServices;

namespace PetHome.Engine;

/// <summary>
/// A filled, outlined vector shape in the flat-cartoon style. The outline is measured in screen pixels at
/// 1080p and centred on the shape's edge, so half of it rings the fill and lines look alike at any zoom.
/// The triangles are kept in local space and rebuilt only when the geometry, the outline width or the
/// pixel scale changes, so a shape that stands still costs no tessellation and allocates nothing; what
/// they and their soft edges map to on the screen is kept too, while the shape stays where it is.
/// </summary>
public abstract class Shape : Drawable
{
    /// <summary>The one dark outline colour of the game's art (#3B2A3F).</summary>
    public static readonly Color DefaultOutlineColor = Color.FromBytes(0x3B, 0x2A, 0x3F);

    // Zooming by less than this does not rebuild the triangles: the outline drifts by a hundredth of a pixel at most.
    private const float PixelScaleTolerance = 0.002f;

    private readonly List<Vector2> fillTriangles = [];
    private readonly List<Vector2> outlineTriangles = [];
    private readonly List<EdgePiece> fillEdges = [];
    private readonly List<EdgePiece> outlineEdges = [];
    private readonly ScreenGeometry fillOnScreen = new();
    private readonly ScreenGeometry outlineOnScreen = new();

    // The fill without its edge (under an opaque outline) is kept apart, so switching between the two never draws a stale one.
    private readonly ScreenGeometry hiddenEdgeFill = new();
    private bool built;
    private float builtPixelsPerUnit;
    private float builtOutlineWidth;

    public Color fillColor = Color.white;
    public Color outlineColor = DefaultOutlineColor;

    /// <summary>Outline width in screen pixels at 1080p (7 on characters, 6–8 on props); 0 draws none.</summary>
    public float outlineWidth = 7f;

    /// <summary>0..1, multiplies both colours.</summary>
    public float opacity = 1f;

    public bool fill = true;

    /// <summary>Lines draw their outline as a wider line underneath instead of over the edge.</summary>
    protected virtual bool OutlineBelowFill => false;

    public override void Draw(in DrawFrame frame)
    {
        var alpha = Mathf.Clamp01(opacity);
        var ppu = frame.Transform.PixelsPerUnit;
        if (alpha <= 0f || !(ppu > 1e-6f) || !float.IsFinite(ppu))
        {
            return;
        }

        Refresh(ppu);
        var buffer = ShapeBuffer.Shared;
        if (OutlineBelowFill)
        {
            DrawOutline(buffer, frame, alpha);
        }

        if (fill)
        {
            // An opaque outline drawn over the fill's edge hides the fill's own soft edge.
            var edgeHidden = !OutlineBelowFill && outlineWidth > 0f && outlineColor.a >= 1f;
            var edges = edgeHidden ? default : CollectionsMarshal.AsSpan(fillEdges);
            buffer.Draw(frame, CollectionsMarshal.AsSpan(fillTriangles), edges, fillColor.WithAlpha(fillColor.a * alpha), edgeHidden ? hiddenEdgeFill : fillOnScreen);
        }

        if (!OutlineBelowFill)
        {
            DrawOutline(buffer, frame, alpha);
        }
    }

    /// <summary>
    /// Whether the geometry fields differ from those of the last tessellation; remembers the current ones.
    /// Called once every frame the shape draws.
    /// </summary>
    protected abstract bool GeometryChanged();

    /// <summary>Adds the fill triangles in local space to the buffer.</summary>
    protected abstract void AddFill(ShapeBuffer buffer, float pixelsPerUnit);

    /// <summary>Adds the outline triangles in local space, <paramref name="width"/> in local units.</summary>
    protected abstract void AddOutline(ShapeBuffer buffer, float pixelsPerUnit, float width);

    /// <summary>Copies <paramref name="points"/> into <paramref name="copy"/> when they differ; true when they did.</summary>
    protected static bool SyncPoints(Vector2[]? points, List<Vector2> copy)
    {
        ArgumentNullException.ThrowIfNull(copy);
        var source = points ?? [];
        if (source.AsSpan().SequenceEqual(CollectionsMarshal.AsSpan(copy)))
        {
            return false;
        }

        copy.Clear();
        copy.AddRange(source);
        return true;
    }

    private void DrawOutline(ShapeBuffer buffer, in DrawFrame frame, float alpha)
    {
        if (outlineWidth > 0f)
        {
            buffer.Draw(frame, CollectionsMarshal.AsSpan(outlineTriangles), CollectionsMarshal.AsSpan(outlineEdges), outlineColor.WithAlpha(outlineColor.a * alpha), outlineOnScreen);
        }
    }

    private void Refresh(float ppu)
    {
        var changed = GeometryChanged();
        if (built && !changed && outlineWidth == builtOutlineWidth
            && MathF.Abs(ppu - builtPixelsPerUnit) <= builtPixelsPerUnit * PixelScaleTolerance)
        {
            return;
        }

        var buffer = ShapeBuffer.Shared;
        buffer.Clear();
        fillTriangles.Clear();
        outlineTriangles.Clear();
        fillEdges.Clear();
        outlineEdges.Clear();
        AddFill(buffer, ppu);
        buffer.Take(fillTriangles, fillEdges);
        if (outlineWidth > 0f)
        {
            AddOutline(buffer, ppu, outlineWidth / ppu);
            buffer.Take(outlineTriangles, outlineEdges);
        }

        fillOnScreen.Forget();
        hiddenEdgeFill.Forget();
        outlineOnScreen.Forget();
        built = true;
        builtPixelsPerUnit = ppu;
        builtOutlineWidth = outlineWidth;
    }
}
