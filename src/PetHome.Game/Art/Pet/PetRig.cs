using PetHome.Engine;
using PetHome.Game.Pet;
using PetHome.Game.Pet.Animation;

namespace PetHome.Game.Art.Pet;

/// <summary>
/// The pet, drawn. Each frame it takes the poses of its animator's layers (layer 0 the body, the layers
/// above laid over the parts they own by their weight), blends each layer's cross-fade, adds what lives
/// on its own (blinks, ears that lag and overshoot, eyes that follow <see cref="lookAt"/>) and draws all
/// its parts with the looks its surfaces ask for.
/// </summary>
public sealed class PetRig : Drawable
{
    /// <summary>The idle the pet breathes in when it has no animator.</summary>
    public const string RestPose = "Normal_Iddle";

    private const float BlinkLength = 0.2f;
    private const float DazzledBlinkWait = 0.35f;

    /// <summary>How long the rig eases over a state change the animator made without a fade.</summary>
    private const float SnapFade = 0.25f;
    private const int WatchedLayers = 8;

    // The ears' tips hang on springs: stiff enough to keep up, soft enough to swing past and settle.
    private const float EarStiffness = 140f;
    private const float EarDamping = 8f;
    private const float EarTip = 200f;
    private const float MaxEarLag = 40f;

    private static readonly PoseGroup[] LayerParts =
    [
        PoseGroup.All,
        PoseGroup.Head | PoseGroup.Eyes | PoseGroup.Face | PoseGroup.Effects,
        PoseGroup.Mouth | PoseGroup.Effects,
        PoseGroup.Arms | PoseGroup.Effects,
    ];

    private readonly PetPainter painter = new();
    private readonly string?[] layerStates = new string?[WatchedLayers];
    private readonly float[] layerWeights = new float[WatchedLayers];
    private PetPose eased = PetPose.Neutral;
    private PetPose easeFrom;
    private float easeTime = -1f;
    private PetPose current = PetPose.Neutral;
    private bool stepped;
    private float clock;
    private Vector2 look;
    private float blinkWait = 1.5f;
    private float blinkTime = -1f;
    private int blinks;
    private Vector2 earTipL;
    private Vector2 earTipR;
    private Vector2 earSpeedL;
    private Vector2 earSpeedR;

    public Animator? animator;

    /// <summary>The pet's drawing surfaces 0..7 (see <see cref="PetMesh"/>), whose parameters choose its looks.</summary>
    public List<PetMesh> meshes = [];

    /// <summary>Food bits on the teeth: the rig keeps them on the teeth and shows them as far as the teeth show.</summary>
    public List<Shape> leafs = [];

    /// <summary>Where the pet looks, -1..1 each way (the food being dragged, the finger, the tool); zero looks ahead.</summary>
    public Vector2 lookAt;

    /// <summary>How far the mouth is held open while the pet talks, 0..1; below 0 the pose moves the mouth.</summary>
    public float mouthOpen = -1f;

    public bool blinkEnabled = true;

    /// <summary>The pose drawn this frame, after blending and the rig's own motion.</summary>
    public PetPose pose => current;

    /// <summary>The looks drawn this frame, as the surfaces asked for them.</summary>
    internal PetLook DrawnLook { get; private set; }

    /// <summary>The whole pet's space in rig units this frame (see <see cref="PetPainter.Root"/>).</summary>
    public Matrix3x2 BodySpace => PetPainter.Root(current, clock);

    /// <summary>The head's space in rig units this frame, its origin at the head's centre.</summary>
    public Matrix3x2 HeadSpace => PetPainter.Head(current, BodySpace);

    /// <summary>Where a world point lies on the painted make-up picture this frame, 0..1 from its top left.</summary>
    public Vector2 FaceCanvasPoint(Vector2 world)
    {
        var local = Vector3.Transform(new Vector3(world, 0f), transform.worldToLocalMatrix);
        var rigPoint = new Vector2(local.X, local.Y) * RigCanvas.UnitsPerWorld;
        var onHead = Matrix3x2.Invert(HeadSpace, out var toHead) ? Vector2.Transform(rigPoint, toHead) : rigPoint;
        return PetPainter.MakeUpPoint(current, onHead);
    }

    /// <summary>The parts a layer's pose is laid over (layer 0 owns them all).</summary>
    public static PoseGroup PartsOfLayer(int layer) => layer < LayerParts.Length ? LayerParts[Math.Max(0, layer)] : PoseGroup.All;

    protected override void LateUpdate() => Step(Time.deltaTime);

    public override void Draw(in DrawFrame frame)
    {
        if (!stepped)
        {
            Step(0f);
        }

        DrawnLook = PetLook.Read(meshes);
        painter.Draw(frame, current, DrawnLook, clock);
    }

    /// <summary>The blended pose of the animator's layers, before the rig's own motion.</summary>
    public PetPose SampleAnimator()
    {
        var a = animator;
        if (a is null || a.runtimeAnimatorController is null || a.layerCount == 0)
        {
            return PetPoses.Sample(RestPose, clock / 2f % 1f, clock);
        }

        var result = SampleLayer(a.GetLayerPose(0), PetPose.Neutral, body: true);
        for (var i = 1; i < a.layerCount; i++)
        {
            var layer = a.GetLayerPose(i);
            if (layer.weight > 0f)
            {
                var over = SampleLayer(layer, result, body: false);
                result = PetPose.Lerp(result, over, layer.weight, PartsOfLayer(i));
            }
        }

        return result;
    }

    private static PetPose SampleLayer(in AnimatorPose layer, in PetPose below, bool body)
    {
        var into = SampleState(layer.current, below, body);
        if (!layer.isBlending)
        {
            return into;
        }

        var from = SampleState(layer.previous, below, body);
        return PetPose.Lerp(from, into, Mathf.SmoothStep(0f, 1f, layer.blend));
    }

    /// <summary>A state's pose; on an upper layer "Empty" (or nothing) is the pose of the layers below.</summary>
    private static PetPose SampleState(in PoseSample state, in PetPose below, bool body)
    {
        if (state.pose is null || (!body && state.pose == PetPoses.Empty))
        {
            return below;
        }

        return PetPoses.Sample(state.pose, state.normalizedTime, state.time);
    }

    private void Step(float dt)
    {
        var first = !stepped;
        stepped = true;
        dt = Mathf.Clamp(dt, 0f, 0.1f);
        clock += dt;
        var p = Ease(SampleAnimator(), dt, first);
        Look(ref p, dt, first);
        if (mouthOpen >= 0f)
        {
            p.Open = Mathf.Clamp01(mouthOpen);
            p.Width = Mathf.Lerp(0.35f, 0.65f, p.Open);
        }

        Blink(ref p, dt);
        Ears(ref p, dt, first);
        current = p;

        // The food bits are things the teeth tools reach for: they sit on the teeth in every run, drawn or not.
        painter.Face.PlaceTeeth(HeadSpace, current);
        PlaceLeafs();
    }

    /// <summary>
    /// A state begun with Play, a switched controller or a layer weight set at once would make the pet jump
    /// to the new pose: the rig eases over such a change from where the pet was, so no change ever snaps.
    /// </summary>
    private PetPose Ease(in PetPose sampled, float dt, bool first)
    {
        if (Jumped() && !first)
        {
            easeFrom = eased;
            easeTime = 0f;
        }

        var result = sampled;
        if (easeTime >= 0f)
        {
            easeTime += dt;
            var k = easeTime / SnapFade;
            if (k >= 1f)
            {
                easeTime = -1f;
            }
            else
            {
                result = PetPose.Lerp(easeFrom, sampled, Mathf.SmoothStep(0f, 1f, k));
            }
        }

        eased = result;
        return result;
    }

    private bool Jumped()
    {
        var a = animator;
        var count = a is null || a.runtimeAnimatorController is null ? 0 : Math.Min(a.layerCount, WatchedLayers);
        var jumped = false;
        for (var i = 0; i < WatchedLayers; i++)
        {
            var layer = i < count ? a!.GetLayerPose(i) : default;
            var state = layer.current.state;
            if ((!ReferenceEquals(state, layerStates[i]) && !layer.isBlending) || MathF.Abs(layer.weight - layerWeights[i]) > 0.2f)
            {
                jumped = true;
            }

            layerStates[i] = state;
            layerWeights[i] = layer.weight;
        }

        return jumped;
    }

    /// <summary>The eyes glide toward what they look at; an outside target turns the head a little too.</summary>
    private void Look(ref PetPose p, float dt, bool first)
    {
        var outside = lookAt + KitchenLook();
        outside = Vector2.Clamp(outside, -Vector2.One, Vector2.One);
        var target = Vector2.Clamp(new Vector2(p.LookX, p.LookY) + outside, new Vector2(-1.2f), new Vector2(1.2f));
        look = first ? target : Vector2.Lerp(look, target, 1f - MathF.Exp(-14f * dt));
        p.LookX = look.X;
        p.LookY = look.Y;
        p.Turn = Mathf.Clamp(p.Turn + (0.35f * outside.X), -1f, 1f);
        p.HeadTilt -= 5f * outside.X;
        p.HeadY += 6f * outside.Y;
    }

    /// <summary>
    /// The look layer (layer 1): the floats say where the thing the pet watches is, 0..1 each way with 0.5
    /// straight ahead, and the layer's weight how closely it watches.
    /// </summary>
    private Vector2 KitchenLook()
    {
        var a = animator;
        var controller = a?.runtimeAnimatorController;
        if (controller is null || a!.layerCount < 2 || controller.IndexOfParameter(PetAnimationSets.LookAtKitchenX) < 0)
        {
            return Vector2.Zero;
        }

        var at = new Vector2(a.GetFloat(PetAnimationSets.LookAtKitchenX), a.GetFloat(PetAnimationSets.LookAtKitchenY));
        return (at - new Vector2(0.5f)) * 2f * a.GetLayerWeight(1);
    }

    /// <summary>"BlinkEffect" on: the pet blinks fast, as at a bright light close to its face.</summary>
    private bool Dazzled()
    {
        var a = animator;
        var controller = a?.runtimeAnimatorController;
        return controller is not null && controller.IndexOfParameter(PetAnimationSets.BlinkEffect) >= 0 && a!.GetFloat(PetAnimationSets.BlinkEffect) > 0.5f;
    }

    /// <summary>A blink every three to six seconds, quick to close and a little slower to open.</summary>
    private void Blink(ref PetPose p, float dt)
    {
        if (blinkTime < 0f && blinkEnabled)
        {
            blinkWait = Dazzled() ? MathF.Min(blinkWait, DazzledBlinkWait) : blinkWait;
            blinkWait -= dt;
            if (blinkWait <= 0f)
            {
                blinkTime = 0f;
                blinkWait = 3f + (3f * Hash(blinks++));
            }
        }

        if (blinkTime < 0f)
        {
            return;
        }

        blinkTime += dt;
        var t = blinkTime;
        var shut = t < 0.07f ? t / 0.07f : t < 0.1f ? 1f : 1f - ((t - 0.1f) / (BlinkLength - 0.1f));
        if (t >= BlinkLength)
        {
            blinkTime = -1f;
            return;
        }

        var closing = Mathf.Clamp01(shut);
        p.LidL = MathF.Max(p.LidL, closing);
        p.LidR = MathF.Max(p.LidR, closing);
    }

    /// <summary>Each ear's tip chases where the pose puts it, so the ears trail every move and swing past.</summary>
    private void Ears(ref PetPose p, float dt, bool first)
    {
        var head = PetPainter.Head(p, PetPainter.Root(p, clock));
        var left = PetPainter.Ear(p, head, -1f);
        var right = PetPainter.Ear(p, head, 1f);
        var baseL = Vector2.Transform(Vector2.Zero, left);
        var baseR = Vector2.Transform(Vector2.Zero, right);
        var tipL = Vector2.Transform(new Vector2(0f, EarTip), left);
        var tipR = Vector2.Transform(new Vector2(0f, EarTip), right);
        if (first)
        {
            earTipL = tipL;
            earTipR = tipR;
        }

        var steps = (int)MathF.Ceiling(dt * 120f);
        var h = steps > 0 ? dt / steps : 0f;
        for (var i = 0; i < steps; i++)
        {
            Spring(ref earTipL, ref earSpeedL, tipL, h);
            Spring(ref earTipR, ref earSpeedR, tipR, h);
        }

        p.EarL += Lag(baseL, tipL, earTipL);
        p.EarR -= Lag(baseR, tipR, earTipR);
    }

    private static void Spring(ref Vector2 tip, ref Vector2 speed, Vector2 target, float h)
    {
        speed += ((EarStiffness * (target - tip)) - (EarDamping * speed)) * h;
        tip += speed * h;
    }

    /// <summary>The counter-clockwise angle in degrees from where the tip should be to where it hangs.</summary>
    private static float Lag(Vector2 root, Vector2 target, Vector2 tip)
    {
        var a = target - root;
        var b = tip - root;
        var angle = MathF.Atan2((a.X * b.Y) - (a.Y * b.X), Vector2.Dot(a, b)) * Mathf.Rad2Deg;
        return Mathf.Clamp(angle, -MaxEarLag, MaxEarLag);
    }

    private void PlaceLeafs()
    {
        var points = painter.Face.TeethPoints;
        var shown = painter.Face.TeethShown;
        for (var i = 0; i < leafs.Count; i++)
        {
            var leaf = leafs[i];
            if (leaf is null || !leaf.gameObject.activeSelf)
            {
                continue;
            }

            var at = points[i % points.Length] / RigCanvas.UnitsPerWorld;
            leaf.transform.localPosition = new Vector3(at, -0.001f);
            leaf.opacity = shown;
        }
    }

    private static float Hash(int n)
    {
        var h = (uint)n * 2654435761u;
        h ^= h >> 15;
        h *= 2246822519u;
        h ^= h >> 13;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
