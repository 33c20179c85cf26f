namespace PetHome.Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> set by pressing or dragging along the
/// slider's rectangle. The fill stretches from the start to the value and the handle sits at the value
/// (both through their anchors, on the slider's axis).
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IDragHandler
{
    /// <summary>Anchored from the start of the axis to the value.</summary>
    public RectTransform? fillRect;

    /// <summary>Anchored at the value on the axis.</summary>
    public RectTransform? handleRect;

    public SliderDirection direction;

    /// <summary>Raised when the value changes (not when it is set to what it already was).</summary>
    public UIEvent<float> onValueChanged = new();

    private float min;
    private float max = 1f;
    private bool whole;
    private float current;

    public float minValue
    {
        get => min;
        set
        {
            min = value;
            Set(current, notify: true);
        }
    }

    public float maxValue
    {
        get => max;
        set
        {
            max = value;
            Set(current, notify: true);
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool wholeNumbers
    {
        get => whole;
        set
        {
            whole = value;
            Set(current, notify: true);
        }
    }

    public float value
    {
        get => current;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 between the ends.</summary>
    public float normalizedValue
    {
        get => Mathf.InverseLerp(min, max, current);
        set => Set(Mathf.Lerp(min, max, value), notify: true);
    }

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    public void OnPointerDown() => FollowPointer();

    public void OnDrag() => FollowPointer();

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    protected internal override void OnCloned() => onValueChanged = onValueChanged.Copy();

    private void FollowPointer()
    {
        if (!IsInteractable() || transform is not RectTransform rt)
        {
            return;
        }

        // The canvas lies over the screen unscaled, so screen points are canvas (world) points.
        var local = rt.InverseTransformPoint(Engine.Input.mousePosition);
        var r = rt.rect;
        var t = direction == SliderDirection.LeftToRight
            ? (r.Width > 0f ? (local.X - r.X) / r.Width : 0f)
            : (r.Height > 0f ? (local.Y - r.Y) / r.Height : 0f);
        normalizedValue = Mathf.Clamp01(t);
    }

    private void Set(float input, bool notify)
    {
        var v = Mathf.Clamp(input, MathF.Min(min, max), MathF.Max(min, max));
        if (whole)
        {
            v = MathF.Round(v);
        }

        if (v == current)
        {
            UpdateVisuals();
            return;
        }

        current = v;
        UpdateVisuals();
        if (notify)
        {
            onValueChanged.Invoke(v);
        }
    }

    private void UpdateVisuals()
    {
        var n = normalizedValue;
        var horizontal = direction == SliderDirection.LeftToRight;
        if (fillRect is not null)
        {
            fillRect.anchorMin = horizontal ? fillRect.anchorMin with { X = 0f } : fillRect.anchorMin with { Y = 0f };
            fillRect.anchorMax = horizontal ? fillRect.anchorMax with { X = n } : fillRect.anchorMax with { Y = n };
        }

        if (handleRect is not null)
        {
            handleRect.anchorMin = horizontal ? handleRect.anchorMin with { X = n } : handleRect.anchorMin with { Y = n };
            handleRect.anchorMax = horizontal ? handleRect.anchorMax with { X = n } : handleRect.anchorMax with { Y = n };
        }
    }
}
