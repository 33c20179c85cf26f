using PetHome.Engine;

namespace PetHome.Game.Art.Pet;

/// <summary>
/// One eye in head space: an ellipse whose upper lid comes down (a blink, sleep) and whose lower edge rises
/// (happy arcs); both meet on a flattened curve, so a shut eye is the sleeping arc and a happy one the
/// smiling arc. Points of the iris are pressed inside what is left open.
/// </summary>
internal readonly struct EyeShape
{
    private readonly float cx;
    private readonly float cy;
    private readonly float rx;
    private readonly float ry;
    private readonly float closed;
    private readonly float meet;
    private readonly float slant;
    private readonly float outer;
    private readonly float lidShare;

    /// <summary>How far a squint goes before the eye is a line.</summary>
    public const float SquintShut = 0.75f;

    private const float HappyShut = 0.7f;

    /// <param name="outer">-1 for the eye on the left (its outer side toward -x), +1 for the right one.</param>
    public EyeShape(Vector2 centre, float rx, float ry, float lid, float happy, float squint, float slant, float outer)
    {
        cx = centre.X;
        cy = centre.Y;
        this.rx = rx;
        this.ry = ry;
        // A squint shuts the eye by three quarters of the way, so the chevron can grow out of the shut line;
        // a smile shuts it a little sooner still, so its arc is a line and not a slit.
        var screw = squint / SquintShut;
        var smile = happy / HappyShut;
        var sum = lid + smile + screw;
        closed = Mathf.Clamp01(sum);
        meet = sum > 1e-4f ? (smile + (screw * 0.5f)) / sum : 0f;
        lidShare = sum > 1e-4f ? lid / sum : 1f;
        this.slant = slant;
        this.outer = outer;
    }

    public float HalfWidth => rx;

    public float Closed => closed;

    /// <summary>How much of the closing comes from the upper lid (not from a smile or a squint).</summary>
    public float LidShare => lidShare;

    public Vector2 Centre => new(cx, cy);

    /// <summary>The x of sample i of n across the eye, closer together toward its round ends.</summary>
    public float SampleX(int i, int n) => cx - (rx * MathF.Cos(MathF.PI * i / (n - 1)));

    public float Top(float x) => cy + Half(x);

    /// <summary>The upper edge of the open part: the lid.</summary>
    public float Upper(float x)
    {
        var side = outer * (x - cx) / rx;
        var drop = 26f * MathF.Abs(slant) * MathF.Max(0f, MathF.Sign(slant) * side);
        return MathF.Max(Mathf.Lerp(Top(x), Meet(x), closed) - drop, Lower(x));
    }

    /// <summary>The lower edge of the open part.</summary>
    public float Lower(float x) => Mathf.Lerp(cy - Half(x), Meet(x), closed);

    /// <summary>The point moved inside the open part of the eye.</summary>
    public Vector2 Clamp(Vector2 p)
    {
        var x = Mathf.Clamp(p.X, cx - (rx * 0.995f), cx + (rx * 0.995f));
        return new Vector2(x, Mathf.Clamp(p.Y, Lower(x), Upper(x)));
    }

    private float Half(float x)
    {
        var u = (x - cx) / rx;
        return ry * MathF.Sqrt(MathF.Max(0f, 1f - (u * u)));
    }

    private float Meet(float x) => cy + (0.38f * Mathf.Lerp(-Half(x), Half(x), meet));
}
