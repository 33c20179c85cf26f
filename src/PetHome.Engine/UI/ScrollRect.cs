namespace PetHome.Engine;

/// <summary>
/// A list that the player drags through: <see cref="content"/> moves inside <see cref="viewport"/> (this
/// rectangle when left empty) on the enabled axes, stays clamped to it, and glides on after a flick. A
/// press anywhere in the list, on its buttons too, becomes a drag once the pointer travels
/// <see cref="dragThreshold"/> pixels, and the press is then no tap. Put a <see cref="RectMask"/> on the
/// viewport to hide the rows outside it. The content is a child of the viewport, neither turned nor scaled.
/// </summary>
public sealed class ScrollRect : Behaviour
{
    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal;
    public bool vertical = true;
    public bool inertia = true;

    /// <summary>The share of its speed a glide keeps after one second.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>Pixels the pointer travels before a press becomes a drag.</summary>
    public float dragThreshold = 10f;

    private Vector2 velocity;
    private Vector2 pressedAt;
    private bool tracking;
    private bool dragging;

    /// <summary>True while the player drags the list.</summary>
    public bool isDragging => dragging;

    public Vector2 scrollVelocity => velocity;

    /// <summary>0 with the content's left edge at the viewport's, 1 with its right edge at the viewport's.</summary>
    public float horizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 with the content's bottom at the viewport's bottom, 1 with its top at the viewport's top.</summary>
    public float verticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Stops a glide (the list was filled anew, a row was picked).</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    protected override void OnEnable() => Clamp();

    protected override void OnDisable()
    {
        tracking = dragging = false;
        velocity = Vector2.Zero;
    }

    protected override void Update()
    {
        if (content is null)
        {
            return;
        }

        var pointer = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        if (Input.GetMouseButtonDown(0))
        {
            var over = UiRaycaster.HoveredObject;
            tracking = over is not null && over.transform.IsChildOf(transform);
            dragging = false;
            pressedAt = pointer;
            if (tracking)
            {
                velocity = Vector2.Zero;
            }
        }
        else if (tracking && Input.GetMouseButton(0))
        {
            Follow(pointer);
        }
        else if (tracking)
        {
            tracking = dragging = false;
            if (!inertia)
            {
                velocity = Vector2.Zero;
            }
        }
        else if (inertia && velocity != Vector2.Zero)
        {
            Glide();
        }
    }

    private RectTransform View => viewport ?? (RectTransform)transform;

    private void Follow(Vector2 pointer)
    {
        if (!dragging)
        {
            if (Vector2.Distance(pointer, pressedAt) < dragThreshold)
            {
                return;
            }

            dragging = true;
            InputRouter.CancelClick();
        }

        var scale = View.lossyScale;
        var delta = Input.pointerDelta / new Vector2(scale.X == 0f ? 1f : scale.X, scale.Y == 0f ? 1f : scale.Y);
        delta = Mask(delta);
        content!.anchoredPosition += delta;
        Clamp();
        var dt = Time.unscaledDeltaTime;
        if (dt > 0f)
        {
            velocity = Vector2.Lerp(velocity, delta / dt, MathF.Min(1f, dt * 10f));
        }
    }

    private void Glide()
    {
        var dt = Time.unscaledDeltaTime;
        content!.anchoredPosition += velocity * dt;
        velocity *= MathF.Pow(decelerationRate, dt);
        if (velocity.Length() < 1f)
        {
            velocity = Vector2.Zero;
        }

        var stopped = Clamp();
        velocity = new Vector2(stopped.X ? 0f : velocity.X, stopped.Y ? 0f : velocity.Y);
    }

    private Vector2 Mask(Vector2 v) => new(horizontal ? v.X : 0f, vertical ? v.Y : 0f);

    /// <summary>Keeps the content over the viewport; says on which axes it had to be held back.</summary>
    private (bool X, bool Y) Clamp()
    {
        if (content is null)
        {
            return (false, false);
        }

        var shift = new Vector2(ClampShift(0), ClampShift(1));
        content.anchoredPosition += shift;
        return (shift.X != 0f, shift.Y != 0f);
    }

    /// <summary>How far the content must move on an axis to cover the viewport (or to sit at its start when shorter).</summary>
    private float ClampShift(int axis)
    {
        var (viewMin, viewMax, min, max) = Extents(axis);
        if (max - min <= viewMax - viewMin)
        {
            // A short list sits at the top, or at the left.
            return axis == 1 ? viewMax - max : viewMin - min;
        }

        return min > viewMin ? viewMin - min : max < viewMax ? viewMax - max : 0f;
    }

    private float Normalized(int axis)
    {
        var (viewMin, viewMax, min, max) = Extents(axis);
        var room = (max - min) - (viewMax - viewMin);
        if (room <= 0f)
        {
            return 0f;
        }

        return axis == 0 ? (viewMin - min) / room : 1f - ((max - viewMax) / room);
    }

    private void SetNormalized(int axis, float value)
    {
        if (content is null)
        {
            return;
        }

        var (viewMin, viewMax, min, max) = Extents(axis);
        var room = MathF.Max(0f, (max - min) - (viewMax - viewMin));
        var shift = viewMin - (Mathf.Clamp01(value) * room) - min;
        var p = content.anchoredPosition;
        content.anchoredPosition = axis == 0 ? p with { X = p.X + shift } : p with { Y = p.Y + shift };
        velocity = Vector2.Zero;
        Clamp();
    }

    /// <summary>The viewport's and the content's extents on an axis, in the viewport's space.</summary>
    private (float ViewMin, float ViewMax, float Min, float Max) Extents(int axis)
    {
        var view = View.rect;
        var c = content!;
        var r = c.rect;
        var at = c.localPosition;
        return axis == 0
            ? (view.X, view.X + view.Width, at.X + r.X, at.X + r.X + r.Width)
            : (view.Y, view.Y + view.Height, at.Y + r.Y, at.Y + r.Y + r.Height);
    }
}
