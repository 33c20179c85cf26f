using PetHome.Engine;

namespace PetHome.Game.UI;

/// <summary>
/// The pointing finger of a hint: it stands with its tip on the object it names (a button of the room bar,
/// a hotspot in the room, a control of a side scene), wherever the window's shape puts it, and taps at it;
/// with a second object named it shows a drag from the first to the second. Until the object shows, the
/// finger waits at its resting place.
/// </summary>
public sealed class TutorialPointer : Behaviour
{
    /// <summary>Seconds of one tap, or of one drag with its pause.</summary>
    public const float Beat = 1.6f;

    /// <summary>How far the tip lifts between taps, in canvas pixels.</summary>
    public const float Lift = 26f;

    /// <summary>The object pointed at.</summary>
    public string Target = string.Empty;

    /// <summary>Where a drag goes; empty for a tap.</summary>
    public string To = string.Empty;

    /// <summary>Where the tip rests (canvas pixels from the bottom left) while the object is not on screen.</summary>
    public Vector2 Rest;

    /// <summary>A line riding above the finger, if any: it slides sideways to stay inside the window.</summary>
    public RectTransform? Tag;

    /// <summary>The least room between a riding line and the window's edge, in canvas pixels.</summary>
    public const float EdgeGap = 24f;

    private float clock;

    protected override void OnEnable() => clock = 0f;

    protected override void LateUpdate()
    {
        clock = (clock + Time.deltaTime) % Beat;
        var from = PointOf(Target) ?? Rest;
        Vector2 tip;
        if (To.Length > 0 && PointOf(To) is { } to)
        {
            // Three quarters of the beat the finger glides over, then it lifts back to the start.
            var t = Mathf.Clamp01(clock / (Beat * 0.75f));
            tip = Vector2.Lerp(from, to, t * t * (3f - (2f * t)));
        }
        else
        {
            tip = from + new Vector2(0f, Lift * MathF.Abs(MathF.Sin(clock / Beat * MathF.PI * 2f)));
        }

        transform.position = new Vector3(tip, 0f);
        if (Tag is not null)
        {
            var half = Tag.sizeDelta.X * 0.5f;
            var centre = Math.Clamp(tip.X, half + EdgeGap, MathF.Max(half + EdgeGap, Screen.width - half - EdgeGap));
            Tag.anchoredPosition = new Vector2(centre - tip.X, Tag.anchoredPosition.Y);
        }
    }

    private static Vector2? PointOf(string name)
    {
        if (name.Length == 0 || GameObject.Find(name) is not { } target)
        {
            return null;
        }

        if (target.transform is not RectTransform && Camera.main is null)
        {
            return null;
        }

        return GameDriver.ScreenPointOf(target);
    }
}
