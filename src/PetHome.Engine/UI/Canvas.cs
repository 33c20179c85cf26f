namespace PetHome.Engine;

/// <summary>
/// The root of a UI tree, laid out in canvas pixels over the whole logical screen. The canvas keeps the
/// reference resolution's scale (1920 x 1080 always fits) and grows wider or taller with the window, so a
/// child anchored to a corner or an edge sits at that corner or edge of the window, and one anchored at
/// the centre keeps its place in the reference layout. Canvases draw over the world, by sorting order.
/// </summary>
public sealed class Canvas : Behaviour
{
    private static readonly List<Canvas> Enabled = [];

    public int sortingOrder;

    /// <summary>Enabled canvases in the order they were enabled.</summary>
    internal static List<Canvas> All => Enabled;

    protected override void Awake()
    {
        if (transform is RectTransform rt && transform.parent is null)
        {
            rt.StretchFull();
        }
    }

    protected override void OnEnable() => Enabled.Add(this);

    protected override void OnDisable() => Enabled.Remove(this);

    [ResetStatics]
    private static void ResetStatics() => Enabled.Clear();

    /// <summary>Canvas space (y up) to screen drawing space (y down).</summary>
    public static Matrix4x4 CanvasToDraw => new(
        1, 0, 0, 0,
        0, -1, 0, 0,
        0, 0, 1, 0,
        0, Screen.height, 0, 1);
}
