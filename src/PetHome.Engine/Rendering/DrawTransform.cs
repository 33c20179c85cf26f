namespace PetHome.Engine;

/// <summary>
/// Maps a drawable's local coordinates to screen pixels: its world matrix, then the camera's projection
/// (world drawables) or the canvas flip (UI). Perspective cameras divide by depth.
/// </summary>
public readonly struct DrawTransform : IEquatable<DrawTransform>
{
    private readonly Matrix4x4 toClip;
    private readonly bool perspective;

    public DrawTransform(Matrix4x4 localToScreen, bool perspective)
    {
        toClip = localToScreen;
        this.perspective = perspective;
    }

    public Vector2 Apply(Vector2 local) => Apply(new Vector3(local, 0f));

    public Vector2 Apply(Vector3 local)
    {
        if (!perspective)
        {
            var p = Vector3.Transform(local, toClip);
            return new Vector2(p.X, p.Y);
        }

        var h = Vector4.Transform(new Vector4(local, 1f), toClip);
        var w = MathF.Abs(h.W) < 1e-6f ? 1e-6f : h.W;
        return new Vector2(h.X / w, h.Y / w);
    }

    /// <summary>Roughly how many screen pixels one local unit spans (for outline widths and tessellation).</summary>
    public float PixelsPerUnit
    {
        get
        {
            var o = Apply(Vector2.Zero);
            var x = Apply(Vector2.UnitX);
            var y = Apply(Vector2.UnitY);
            return MathF.Sqrt(Vector2.Distance(o, x) * Vector2.Distance(o, y));
        }
    }

    public static bool operator ==(DrawTransform a, DrawTransform b) => a.Equals(b);

    public static bool operator !=(DrawTransform a, DrawTransform b) => !a.Equals(b);

    public bool Equals(DrawTransform other) => perspective == other.perspective && toClip.Equals(other.toClip);

    public override bool Equals(object? obj) => obj is DrawTransform other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(toClip, perspective);

    /// <summary>The same mapping after a further local transform (a child part of a drawing).</summary>
    public DrawTransform Then(Matrix4x4 local) => new(local * toClip, perspective);
}
