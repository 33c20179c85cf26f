using PetHome.Engine;

namespace PetHome.Game.UI;

/// <summary>
/// Keeps a panel inside its parent whatever the window's shape: a card laid out for a wide screen
/// shrinks, evenly, until it fits with a margin; it never grows past its own size.
/// </summary>
public sealed class FitInParent : Behaviour
{
    /// <summary>Canvas pixels kept free on every side (room for the corner buttons that stand out of a card).</summary>
    public float margin = 60f;

    protected override void LateUpdate()
    {
        var rt = (RectTransform)transform;
        var room = rt.parentRect.Size - new Vector2(2f * margin, 2f * margin);
        var size = rt.sizeDelta;
        var s = MathF.Min(1f, MathF.Min(room.X / size.X, room.Y / size.Y));
        if (transform.localScale.X != s)
        {
            transform.localScale = new Vector3(s, s, 1f);
        }
    }
}
