namespace PetHome.Engine;

/// <summary>
/// The logical screen the game is laid out on, in canvas pixels. It is never smaller than the reference
/// resolution (1920 x 1080): a window of another shape makes it wider or taller to the window's aspect, so
/// the whole reference layout always shows and the window is filled to its edges. UI anchored to the
/// canvas's edges follows the window's edges; the world's centre stays at the screen's centre.
/// </summary>
public static class Screen
{
    public const int referenceWidth = 1920;
    public const int referenceHeight = 1080;

    /// <summary>The logical width, at least <see cref="referenceWidth"/>.</summary>
    public static float width { get; private set; } = referenceWidth;

    /// <summary>The logical height, at least <see cref="referenceHeight"/>.</summary>
    public static float height { get; private set; } = referenceHeight;

    public static RectF rect => new(0f, 0f, width, height);

    /// <summary>
    /// Window pixels per logical pixel for a window of this size: the reference resolution just fits, and
    /// the logical screen grows along the window's longer side.
    /// </summary>
    public static float ScaleFor(float windowWidth, float windowHeight)
    {
        // A minimised window reports 0 x 0; a one-pixel window keeps the maths finite.
        return MathF.Min(MathF.Max(windowWidth, 1f) / referenceWidth, MathF.Max(windowHeight, 1f) / referenceHeight);
    }

    /// <summary>The logical screen a window of this size shows.</summary>
    public static Vector2 SizeFor(float windowWidth, float windowHeight)
    {
        var scale = ScaleFor(windowWidth, windowHeight);
        return new Vector2(MathF.Max(windowWidth, 1f) / scale, MathF.Max(windowHeight, 1f) / scale);
    }

    /// <summary>Lays the game out for a window of this size (the desktop host calls it every frame).</summary>
    public static void Fit(float windowWidth, float windowHeight)
    {
        var size = SizeFor(windowWidth, windowHeight);
        width = size.X;
        height = size.Y;
    }

    // Every start lays out on the reference screen until a window says otherwise; headless runs keep it.
    [ResetStatics]
    private static void ResetStatics() => (width, height) = (referenceWidth, referenceHeight);
}
