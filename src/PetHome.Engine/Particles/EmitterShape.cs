namespace PetHome.Engine;

/// <summary>
/// Where particles are born and which way they set off, in the emitter's local space (y up).
/// <see cref="radius"/> sizes the circle and the cone's base; <see cref="angle"/> is the cone's spread in
/// degrees either side of up.
/// </summary>
public readonly record struct EmitterShape(EmitterShapeKind kind, float radius, float angle)
{
    public static EmitterShape Point => new(EmitterShapeKind.Point, 0f, 0f);

    public static EmitterShape Circle(float radius) => new(EmitterShapeKind.Circle, radius, 0f);

    public static EmitterShape Cone(float angle, float radius = 0f) => new(EmitterShapeKind.Cone, radius, angle);

    /// <summary>Draws a birth place and a unit direction.</summary>
    public void Sample(out Vector2 position, out Vector2 direction)
    {
        switch (kind)
        {
            case EmitterShapeKind.Circle:
                var p = RandomSource.insideUnitCircle;
                var length = p.Length();
                position = p * radius;
                direction = length > 1e-4f ? p / length : RandomDirection();
                break;
            case EmitterShapeKind.Cone:
                var spread = RandomSource.Range(-angle, angle) * Mathf.Deg2Rad;
                position = new Vector2(RandomSource.Range(-radius, radius), 0f);
                direction = new Vector2(-MathF.Sin(spread), MathF.Cos(spread));
                break;
            default:
                position = Vector2.Zero;
                direction = RandomDirection();
                break;
        }
    }

    private static Vector2 RandomDirection()
    {
        var a = RandomSource.Range(0f, MathF.PI * 2f);
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }
}
