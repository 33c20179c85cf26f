using PetHome.Engine;

namespace PetHome.Game.MiniGames.CrossRoad;

/// <summary>
/// The order the field is drawn in, seen from behind at an angle: all the ground first, the farthest strip
/// first, then what stands on the strips, again from the farthest, so whatever is nearer covers what is
/// behind it. The pet goes with the strip it is over, or the next one ahead while it hops there.
/// </summary>
public static class StripOrder
{
    /// <summary>The order of a strip's ground in its template; what stands on the strip is at 0.</summary>
    public const int Ground = -1_000_000;

    /// <summary>Two orders a strip: its own things, and the pet over them.</summary>
    public static int Of(float y) => -2 * (int)MathF.Ceiling((y / CrossManager.Gap) - 0.01f);

    /// <summary>Puts a strip just made at <paramref name="y"/> in its place among the others.</summary>
    public static void Place(GameObject strip, float y)
    {
        var order = Of(y);
        foreach (var drawable in strip.GetComponentsInChildren<Drawable>(true))
        {
            drawable.sortingOrder += order;
        }
    }

    /// <summary>The pet's drawings, over the things of the strip at <paramref name="y"/> and under those of nearer ones.</summary>
    public static void Pet(ReadOnlySpan<Drawable> drawables, float y)
    {
        var order = Of(y) + 1;
        foreach (var drawable in drawables)
        {
            drawable.sortingOrder = order;
        }
    }
}
