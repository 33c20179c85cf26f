using PetHome.Engine;
using PetHome.Game.Care.Cooking;

namespace PetHome.Game.Art.Cooking;

/// <summary>
/// A recipe's mixing bowl on the counter, drawn on its object's origin (the bottom of the bowl): the batter
/// rises with each ingredient poured in and takes the recipe's colour, and while the bowl's "Mixer" plays a
/// hand mixer comes down into it, whisks the batter round and lifts out again.
/// </summary>
public sealed class BowlArt : Drawable
{
    /// <summary>The child over the bowl's mouth that poured ingredients make for.</summary>
    public const string Mouth = "BowlMouth";

    public const float Width = 3.2f;
    public const float Depth = 1.5f;

    private const float Pen = 0.07f;
    private const float RimY = Depth;

    /// <summary>Half the height of the rim's ellipse: how far down into the bowl the eye sees.</summary>
    private const float RimDepth = 0.42f;

    private static readonly Color Inside = Color.Hex("#F4ECF7");
    private static readonly Color MixerBody = Palette.Game["pet.ear"];
    private static readonly Color MixerButton = Palette.Game["pet.star"];
    private static readonly Color Steel = Palette.Game["furniture.steel"];

    private static readonly Vector2[] BodyRing = BodyOutline();
    private static readonly Vector2[] Dots = BandDots();

    private readonly List<Vector2> ring = [];
    private Bowl? bowl;
    private float level;

    /// <summary>The bowl's glaze and the band of dots around it.</summary>
    public Color glaze = Palette.Game["food.blue"];
    public Color band = Color.white;

    /// <summary>What the two ingredients make together.</summary>
    public Color batter = Color.white;

    protected override void Awake()
    {
        bowl = GetComponent<Bowl>();
    }

    protected override void Update()
    {
        var target = bowl is { Mixed: true } ? 0.18f : Mixing(out _) ? 1f : DragCooking.CounterSteps * 0.5f;
        level = Mathf.MoveTowards(level, target, 0.8f * Time.deltaTime);
    }

    public override void Draw(in DrawFrame frame)
    {
        var buffer = ShapeBuffer.Shared;
        var half = Width * 0.5f;
        var mixing = Mixing(out var t);

        // The bowl's inside, seen over its far rim.
        buffer.FillEllipse(new Vector2(0f, RimY), half, RimDepth, 40);
        buffer.Draw(frame, Inside);

        if (level > 0.01f)
        {
            var colour = Color.Lerp(Color.white, batter, Mathf.Clamp01(level * 1.4f));
            var y = Mathf.Lerp(RimY - 0.3f, RimY - 0.06f, level);
            var rx = half * Mathf.Lerp(0.7f, 0.93f, level);
            buffer.FillEllipse(new Vector2(0f, y), rx, RimDepth * Mathf.Lerp(0.6f, 0.88f, level), 36);
            buffer.Draw(frame, colour);
            if (mixing)
            {
                Swirl(frame, y, rx, t, colour);
            }
        }

        if (mixing)
        {
            MixerTool(frame, t);
        }

        Body(frame, half);
    }

    private bool Mixing(out float t)
    {
        var at = bowl?.MixerTime;
        t = at is { } run ? run % 1f : 0f;
        return at is not null;
    }

    /// <summary>Along the rim's near edge from left to right, then round the deep belly back again.</summary>
    private static Vector2[] BodyOutline()
    {
        const int n = 28;
        var half = Width * 0.5f;
        var outline = new List<Vector2>();
        for (var i = 0; i <= n; i++)
        {
            var a = MathF.PI * i / n;
            outline.Add(new Vector2(-MathF.Cos(a) * half, RimY - (MathF.Sin(a) * RimDepth)));
        }

        for (var i = n - 1; i > 0; i--)
        {
            var a = MathF.PI * i / n;
            outline.Add(new Vector2(-MathF.Cos(a) * half, RimY - (MathF.Sin(a) * Depth * 0.92f)));
        }

        return [.. outline];
    }

    /// <summary>The band's seven dots, following the belly's curve.</summary>
    private static Vector2[] BandDots()
    {
        var half = Width * 0.5f;
        var dots = new Vector2[7];
        for (var i = 0; i < dots.Length; i++)
        {
            var a = MathF.PI * (i + 1) / 8f;
            dots[i] = new Vector2(-MathF.Cos(a) * half * 0.78f, RimY - 0.62f - (MathF.Sin(a) * 0.3f));
        }

        return dots;
    }

    /// <summary>The front of the bowl: a deep round body under the rim, glazed, with a band of dots.</summary>
    private void Body(in DrawFrame frame, float half)
    {
        var buffer = ShapeBuffer.Shared;

        // A foot under the bowl, then the body drawn over its top.
        buffer.FillRoundedRect(new RectF(-0.55f, -0.05f, 1.1f, 0.22f), 0.08f, 4);
        buffer.Draw(frame, Color.Lerp(glaze, Color.black, 0.15f));
        buffer.FillPolygon(BodyRing);
        buffer.Draw(frame, glaze);
        buffer.Stroke(BodyRing, Pen, closed: true);
        buffer.Draw(frame, Palette.Ink);

        foreach (var at in Dots)
        {
            buffer.FillCircle(at, 0.09f, 12);
            buffer.Draw(frame, band);
        }

        // A glint on the glaze, and the rim's rounded lip over everything.
        buffer.FillEllipse(new Vector2(-half * 0.55f, RimY - 0.55f), 0.12f, 0.28f, 14);
        buffer.Draw(frame, Color.white.WithAlpha(0.55f));
        buffer.StrokeEllipse(new Vector2(0f, RimY), half, RimDepth, 40, Pen * 1.4f);
        buffer.Draw(frame, Palette.Ink);
    }

    /// <summary>The batter turning under the beaters: a lighter spiral that goes round with the mixer.</summary>
    private void Swirl(in DrawFrame frame, float y, float rx, float t, Color colour)
    {
        var buffer = ShapeBuffer.Shared;
        ring.Clear();
        var turn = t * 40f;
        for (var i = 0; i <= 30; i++)
        {
            var k = i / 30f;
            var a = turn + (k * 9f);
            ring.Add(new Vector2(MathF.Cos(a) * rx * 0.85f * k, y + (MathF.Sin(a) * 0.2f * k)));
        }

        buffer.Stroke(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(ring), 0.08f, closed: false);
        buffer.Draw(frame, Color.Lerp(colour, Color.white, 0.45f));
    }

    /// <summary>The hand mixer: down into the bowl, whisking, then out.</summary>
    private static void MixerTool(in DrawFrame frame, float t)
    {
        var buffer = ShapeBuffer.Shared;
        var down = Mathf.SmoothStep(0f, 1f, Mathf.InverseLerp(0f, 0.12f, t)) * (1f - Mathf.SmoothStep(0f, 1f, Mathf.InverseLerp(0.88f, 1f, t)));
        var shake = 0.04f * MathF.Sin(t * 180f) * down;
        var top = RimY + 2.6f - (1.5f * down);
        for (var side = -1; side <= 1; side += 2)
        {
            var x = (side * 0.28f) + shake;
            var spin = MathF.Abs(MathF.Sin((t * 90f) + side));
            buffer.FillRect(new RectF(x - 0.04f, top - 1.15f, 0.08f, 1.2f));
            buffer.Draw(frame, Steel);
            buffer.StrokeEllipse(new Vector2(x, top - 1.3f), 0.08f + (0.12f * spin), 0.26f, 16, 0.05f);
            buffer.Draw(frame, Steel);
        }

        var body = new RectF(-0.75f + shake, top, 1.5f, 0.7f);
        buffer.FillRoundedRect(body, 0.3f, 6);
        buffer.Draw(frame, MixerBody);
        buffer.StrokeRoundedRect(body, 0.3f, 6, Pen);
        buffer.Draw(frame, Palette.Ink);
        buffer.FillCircle(new Vector2(0.3f + shake, top + 0.42f), 0.11f, 12);
        buffer.Draw(frame, MixerButton);
        var handle = new RectF(-0.55f + shake, top + 0.6f, 1.1f, 0.42f);
        buffer.StrokeRoundedRect(handle, 0.2f, 6, 0.16f);
        buffer.Draw(frame, Palette.Ink);
        buffer.StrokeRoundedRect(handle, 0.2f, 6, 0.08f);
        buffer.Draw(frame, MixerBody);
    }
}
