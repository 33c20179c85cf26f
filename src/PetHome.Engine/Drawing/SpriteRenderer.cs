namespace PetHome.Engine;

/// <summary>
/// Draws a texture (or a part of it) on a quad in the world, tinted. Without a set <see cref="size"/>
/// the quad is as large as the texture's pixels at <see cref="pixelsPerUnit"/>.
/// </summary>
public sealed class SpriteRenderer : Drawable
{
    private Vector2 explicitSize;

    public Texture? texture;

    /// <summary>Multiplies the texture's colours.</summary>
    public Color color = Color.white;

    /// <summary>Texture pixels per world unit when the size comes from the texture.</summary>
    public float pixelsPerUnit = 100f;

    /// <summary>The point of the quad at the object's origin: (0, 0) bottom left, (1, 1) top right.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    public bool flipX;
    public bool flipY;

    /// <summary>The part of the texture shown (0..1, origin top left).</summary>
    public RectF uvRect = new(0f, 0f, 1f, 1f);

    /// <summary>In world units; setting zero goes back to the texture's own size.</summary>
    public Vector2 size
    {
        get
        {
            if (explicitSize != Vector2.Zero || texture is null)
            {
                return explicitSize;
            }

            return new Vector2(texture.width * uvRect.Width, texture.height * uvRect.Height) / pixelsPerUnit;
        }

        set => explicitSize = value;
    }

    public override void Draw(in DrawFrame frame)
    {
        if (texture is null)
        {
            return;
        }

        var s = size;
        var left = -pivot.X * s.X;
        var bottom = -pivot.Y * s.Y;
        var right = left + s.X;
        var top = bottom + s.Y;
        if (flipX)
        {
            (left, right) = (right, left);
        }

        if (flipY)
        {
            (top, bottom) = (bottom, top);
        }

        var t = frame.Transform;
        var quad = new Quad(t.Apply(new Vector2(left, top)), t.Apply(new Vector2(right, top)), t.Apply(new Vector2(right, bottom)), t.Apply(new Vector2(left, bottom)));
        frame.Context.DrawImage(texture, quad, uvRect, color.WithAlpha(color.a * frame.Alpha));
    }
}
