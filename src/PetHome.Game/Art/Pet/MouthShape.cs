using PetHome.Engine;

namespace PetHome.Game.Art.Pet;

/// <summary>
/// An open mouth in head space: a round "o" when narrow, a D with a flat top when wide, corners lifted by
/// a smile. The tongue and teeth are pressed inside it.
/// </summary>
internal readonly struct MouthShape(float centre, float half, float corners, float bulge, float height, float smile)
{
    public readonly float centre = centre;
    public readonly float half = half;
    public readonly float corners = corners;
    public readonly float bulge = bulge;

    public float UpperAt(float x)
    {
        var (u, round) = Across(x);
        return corners + (bulge * height * round) + (smile * u * u);
    }

    public float LowerAt(float x)
    {
        var (u, round) = Across(x);
        return corners - ((1f - bulge) * height * round) + (smile * u * u);
    }

    public Vector2 Clamp(Vector2 p)
    {
        var x = Mathf.Clamp(p.X, centre - (half * 0.995f), centre + (half * 0.995f));
        return new Vector2(x, Mathf.Clamp(p.Y, LowerAt(x), UpperAt(x)));
    }

    /// <summary>Replaces the two lists with the lips, upper and lower, left to right, in rig units.</summary>
    public void Sample(List<Vector2> upper, List<Vector2> lower, in Matrix3x2 head, int samples)
    {
        upper.Clear();
        lower.Clear();
        for (var i = 0; i < samples; i++)
        {
            var x = centre - (half * MathF.Cos(MathF.PI * i / (samples - 1)));
            upper.Add(Vector2.Transform(new Vector2(x, UpperAt(x)), head));
            lower.Add(Vector2.Transform(new Vector2(x, LowerAt(x)), head));
        }
    }

    private (float U, float Round) Across(float x)
    {
        var u = Mathf.Clamp((x - centre) / half, -1f, 1f);
        return (u, MathF.Sqrt(MathF.Max(0f, 1f - (u * u))));
    }
}
