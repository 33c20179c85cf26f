namespace PetHome.Engine;

/// <summary>
/// A component that draws something. In the world, drawables are drawn by <see cref="sortingOrder"/>,
/// then far before near (z), then in hierarchy order; under a <see cref="Canvas"/> they are drawn in
/// hierarchy order over the world.
/// </summary>
public abstract class Drawable : Behaviour
{
    /// <summary>Higher orders are drawn later (on top).</summary>
    public int sortingOrder;

    /// <summary>Draws in the drawable's local space through <see cref="DrawFrame.Transform"/>.</summary>
    public abstract void Draw(in DrawFrame frame);
}
