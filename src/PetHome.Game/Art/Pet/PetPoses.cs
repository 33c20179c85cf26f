using PetHome.Engine;

namespace PetHome.Game.Art.Pet;

/// <summary>
/// The pet's pose for every state of its animation sets, by pose name. Each pose is motion, not a still:
/// it breathes, and reactions anticipate, hit and settle over their clip.
/// </summary>
public static partial class PetPoses
{
    /// <summary>The pose an upper layer plays when it lays nothing over the layers below.</summary>
    public const string Empty = "Empty";

    private static readonly Dictionary<string, PoseFunction> Library = new(StringComparer.Ordinal)
    {
        ["Normal_Iddle"] = NormalIdle,
        ["Sad_Iddle"] = SadIdle,
        ["Kitchen_Iddle"] = KitchenIdle,
        ["DirtyIddle"] = DirtyIdle,
        ["Teeth_Iddle"] = TeethIdle,
        ["Bedroom_Iddle"] = BedroomIdle,
        ["Normal_Bedroom"] = NormalBedroom,
        ["SleepIddle"] = SleepIdle,
        ["SleepStart"] = SleepStart,
        ["Light_On"] = LightOn,
        ["Wake_Up"] = WakeUp,
        ["CheckIddle"] = CheckIdle,
        ["Head1"] = Head1,
        ["Head2"] = Head2,
        ["Head3"] = Head3,
        ["Fall"] = Fall,
        ["Fall2"] = Fall2,
        ["Sleep_HeadPunch"] = SleepHeadPunch,
        ["LegL1"] = LegL1,
        ["LegL2"] = LegL2,
        ["LegR1"] = LegR1,
        ["LegR2"] = LegR2,
        ["Stomach"] = Stomach,
        ["Patting_Start"] = PattingStart,
        ["Patting_Iddle"] = PattingIdle,
        ["Patting_End"] = PattingEnd,
        ["ListenStart"] = ListenStart,
        ["TalkStart"] = TalkStart,
        ["TalkIddle"] = TalkIdle,
        [Empty] = Standing,
        ["Eat_Start"] = EatStart,
        ["NoEat"] = NoEat,
        ["NoEatReaction"] = NoEatReaction,
        ["EatEnd"] = EatEnd,
        ["Potion"] = Potion,
        ["NightmareReactionDog"] = NightmareReactionDog,
        ["NightMare1"] = NightmareDog,
        ["NightMare2"] = NightmareRestless,
        ["IntroStart"] = IntroStart,
        ["IntroWave"] = IntroWave,
        ["IntroJump"] = IntroJump,
        ["IntroBow"] = IntroBow,
        ["Bathroom_Iddle"] = BathroomIdle,
        ["Shower_Start"] = (ref PetPose p, float t, float s) => Into(ref p, t, s, WarmShower),
        ["Shower_Iddle"] = (ref PetPose p, float t, float s) => WarmShower(ref p, s),
        ["Shower_End"] = (ref PetPose p, float t, float s) => ShakeOff(ref p, t, s, WarmShower),
        ["HotShower_Start"] = HotShowerStart,
        ["HotShower_Iddle"] = (ref PetPose p, float t, float s) => HotShower(ref p, s),
        ["HotShower_End"] = (ref PetPose p, float t, float s) => ShakeOff(ref p, t, s, HotShower),
        ["ColdShower_Start"] = ColdShowerStart,
        ["ColdShower_Iddle"] = (ref PetPose p, float t, float s) => ColdShower(ref p, s),
        ["ColdShower_End"] = (ref PetPose p, float t, float s) => ShakeOff(ref p, t, s, ColdShower),
        ["TeethOpen"] = TeethOpen,
        ["TeethReaction"] = TeethReaction,
        ["FoodMixIddle"] = FoodMixIdle,
        ["FoodMixIddle1"] = FoodMixStart,
        ["FoodMixMixer"] = FoodMixMixer,
        ["FoodMixReaction"] = FoodMixReaction,
        ["FoodMixReaction2"] = FoodMixReaction2,
    };

    private static readonly HashSet<string> Warned = new(StringComparer.Ordinal);

    public static bool Has(string pose) => Library.ContainsKey(pose);

    /// <summary>The pose at a place in its clip; an unknown name draws the normal idle (and says so once).</summary>
    public static PetPose Sample(string pose, float normalizedTime, float time)
    {
        var p = PetPose.Neutral;
        if (Library.TryGetValue(pose, out var shape))
        {
            shape(ref p, normalizedTime, time);
        }
        else
        {
            if (Warned.Add(pose))
            {
                Log.Warning($"The pet has no pose {pose}; it stands idle instead.");
            }

            NormalIdle(ref p, normalizedTime, time);
        }

        return p;
    }

    [ResetStatics]
    private static void ResetStatics() => Warned.Clear();

    // ---- idles -----------------------------------------------------------------------------------

    private static void NormalIdle(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 1f);
        p.Smile = 1f;
        p.Blush = 0.25f;
        p.HeadTilt += 2.5f * Wave(s, 4f);
        p.Tail += 10f * Wave(s, 2f, 0.25f);

        // Now and then an ear flicks.
        p.EarR += 16f * Bump(Cycle(s, 4.3f), 0f, 0.06f);
        p.EarL += 12f * Bump(Cycle(s, 6.1f), 0.5f, 0.56f);
    }

    private static void SadIdle(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2.4f, 0.8f);

        // A sigh once a cycle: the body sinks and the head drops a little further.
        var sigh = Bump(t, 0.45f, 0.95f);
        p.Squash -= 0.02f * sigh;
        p.HeadY -= 14f + (6f * sigh);
        p.HeadTilt += 7f;
        p.Smile = -1f;
        p.BrowAngle = 1f;
        p.LidSlant = 0.7f;
        p.LidL = p.LidR = 0.3f + (0.1f * sigh);
        p.LookY = -0.45f;
        p.Pupil = 1.12f;
        p.EarL = 50f;
        p.EarR = 44f;
        p.EarLength = 0.94f;
        p.ArmL = p.ArmR = 6f;
        p.Tail = -30f;
        p.Tear = 1f;
    }

    private static void KitchenIdle(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 1.6f, 1f);

        // Hungry: mouth open on the food it dreams of, one paw rubbing the rumbling tummy.
        p.Open = 0.62f + (0.06f * Wave(s, 1.6f));
        p.Width = 0.38f;
        p.Drool = 1f;
        p.BrowAngle = 0.55f;
        p.BrowY = 6f;
        p.LookX = 0.25f;
        p.LookY = 0.55f;
        p.ArmL = -62f + (14f * Wave(s, 0.8f));
        p.ArmR = 12f;
        p.HeadTilt += 5f * Wave(s, 1.6f);
        p.Growl = 1f;
        p.Tail = -10f;
    }

    private static void DirtyIdle(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 1.2f, 0.6f);

        // Itchy: scratching behind the ear, wriggling, stamping a foot.
        p.ArmR = 126f + (12f * Wave(s, 0.22f));
        p.ArmRStretch = 1.18f;
        p.Tilt = 3.5f * Wave(s, 0.6f);
        p.HeadTilt = -8f + (3f * Wave(s, 0.3f));
        p.Smile = -0.35f;
        p.BrowAngle = -0.35f;
        p.LidR = 0.45f;
        p.LidL = 0.1f;
        p.LookX = -0.3f;
        p.FootL = 12f * MathF.Max(0f, Wave(s, 0.6f));
        p.EarR = 12f + (8f * Wave(s, 0.22f));
        p.Flies = 1f;
    }

    private static void TeethIdle(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 1.8f, 0.7f);

        // A sore tooth: paw on the cheek, wincing on that side.
        p.ArmL = -139f + (5f * Wave(s, 0.45f));
        p.ArmLStretch = 1.18f;
        p.HeadTilt = -10f + (2f * Wave(s, 1.8f));
        p.LidL = 0.5f;
        p.LidR = 0.12f;
        p.BrowAngle = 0.85f;
        p.Smile = -0.65f;
        p.Cheeks = 0.6f;
        p.Sweat = 1f;
        p.Shiver = 0.15f;
        p.EarL = 30f;
        p.EarR = 15f;
    }

    private static void BedroomIdle(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 3f, 0.9f);

        // Tired: heavy lids and a slow nod, and a big yawn in the middle of each cycle.
        var yawn = Bump(t, 0.3f, 0.8f);
        var nod = Bump(t, 0.82f, 1f);
        p.LidL = p.LidR = Mathf.Lerp(0.55f, 1f, yawn) + (0.25f * nod);
        p.LidSlant = 0.2f;
        p.Open = 0.85f * yawn;
        p.Width = 0.2f;
        p.Smile = 0f;
        p.Squash += 0.05f * yawn;
        p.HeadY += (8f * yawn) - (14f * nod) - 6f;
        p.HeadTilt += (4f * yawn) + (6f * nod);
        p.EarL = p.EarR = 28f - (14f * yawn);
        p.EarLength = 1f + (0.05f * yawn);
        p.ArmL = 12f + (30f * yawn);
        p.ArmR = 12f + (30f * yawn);
        p.BrowY = 6f * yawn;
        p.Tail = -12f;
    }

    private static void NormalBedroom(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2.6f, 0.8f);

        // Cosy at bedtime: rocking gently, paws held together, gazing up at the stars.
        p.Tilt = 4f * Wave(s, 2.6f);
        p.HeadTilt = -6f * Wave(s, 2.6f);
        p.Smile = 1f;
        p.LidL = p.LidR = 0.25f;
        p.LookY = 0.45f;
        p.LookX = -0.2f;
        p.ArmL = p.ArmR = -28f;
        p.Blush = 0.45f;
        p.EarL = p.EarR = 10f;
    }

    private static void SleepIdle(ref PetPose p, float t, float s)
    {
        Breathe(ref p, s, 3.2f, 2f);

        // Curled up low, head resting to one side, snoring softly.
        var breath = Wave(s, 3.2f);
        p.Squash -= 0.08f;
        p.BodyY = -4f;
        p.Tilt = 6f;
        p.HeadX = 12f;
        p.HeadY = -34f + (4f * breath);
        p.HeadTilt = 15f;
        p.EarL = 72f;
        p.EarR = 42f;
        p.EarLength = 0.92f;
        p.LidL = p.LidR = 1f;
        p.Smile = 0.3f;
        p.Open = 0.1f + (0.07f * breath);
        p.Width = 0.05f;
        p.ArmL = p.ArmR = -36f;
        p.Tail = -32f;
        p.Blush = 0.35f;
        p.Zzz = 1f;
    }

    private static void CheckIdle(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 3f, 0.8f);

        // Looks left, then right, then back, curious.
        var look = (-Ramp(t, 0.08f, 0.22f)) + (2f * Ramp(t, 0.42f, 0.58f)) - Ramp(t, 0.82f, 0.95f);
        p.LookX = look;
        p.Turn = 0.55f * look;
        p.HeadTilt = -7f * look;
        p.HeadX = 8f * look;
        p.BrowY = 10f;
        p.Open = 0.22f;
        p.Width = 0.05f;
        p.EarL = -8f + (10f * MathF.Max(0f, look));
        p.EarR = -8f - (10f * MathF.Min(0f, look));
        p.Question = Bump(t, 0.25f, 0.95f);
    }

    // ---- sleep and waking ---------------------------------------------------------------------------

    private static void SleepStart(ref PetPose p, float t, float s)
    {
        // A last yawn and stretch, then it curls up as the lids close.
        var awake = PetPose.Neutral;
        Idle(ref awake, s, 2f, 0.8f);
        var yawn = Bump(t, 0f, 0.5f);
        awake.Open = 0.85f * yawn;
        awake.Width = 0.2f;
        awake.LidL = awake.LidR = 0.55f + (0.45f * yawn);
        awake.ArmL = awake.ArmR = 18f + (112f * yawn);
        awake.Squash += 0.07f * yawn;
        awake.EarLength = 1f + (0.06f * yawn);
        var asleep = PetPose.Neutral;
        SleepIdle(ref asleep, t, s);
        asleep.Zzz = 0f;
        p = PetPose.Lerp(awake, asleep, Ramp(t, 0.45f, 1f));
        p.Zzz = Ramp(t, 0.85f, 1f);
    }

    private static void LightOn(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 1.2f, 0.6f);

        // Woken by the light: a jolt, then turning away from it, squinting, a paw up against the glare.
        var jolt = Bump(t, 0f, 0.25f);
        var away = Ramp(t, 0.15f, 0.45f);
        p.Squash += 0.07f * jolt;
        p.Exclaim = jolt;
        p.LidL = p.LidR = 0.8f - (0.55f * jolt);
        p.LidSlant = -0.3f;
        p.BrowAngle = -0.7f;
        p.Smile = -0.6f;
        p.ArmR = Mathf.Lerp(15f, 118f + (6f * Wave(s, 0.6f)), away);
        p.Turn = -0.4f * away;
        p.HeadTilt = 9f * away;
        p.Tilt = 5f * away;
        p.LookX = -0.5f * away;
        p.EarL = p.EarR = 30f;
    }

    private static void WakeUp(ref PetPose p, float t, float s)
    {
        var asleep = PetPose.Neutral;
        SleepIdle(ref asleep, t, s);
        asleep.Zzz = 1f - Ramp(t, 0f, 0.15f);

        // The big morning stretch: paws overhead, a yawn, tall on its toes.
        var stretch = PetPose.Neutral;
        Idle(ref stretch, s, 2f, 0.8f);
        stretch.ArmL = stretch.ArmR = 132f;
        stretch.ArmLStretch = stretch.ArmRStretch = 1.1f;
        stretch.Squash = 0.1f;
        stretch.Open = 0.8f;
        stretch.Width = 0.25f;
        stretch.LidL = stretch.LidR = 1f;
        stretch.EarLength = 1.08f;
        stretch.EarL = stretch.EarR = -10f;

        var up = PetPose.Neutral;
        NormalIdle(ref up, t, s);

        // Two sleepy blinks as the eyes come open.
        var blinks = MathF.Max(Bump(t, 0.72f, 0.8f), Bump(t, 0.84f, 0.92f));
        up.LidL = up.LidR = blinks;
        p = PetPose.Lerp(PetPose.Lerp(asleep, stretch, Ramp(t, 0.1f, 0.38f)), up, Ramp(t, 0.5f, 0.7f));
    }

    private static void SleepHeadPunch(ref PetPose p, float t, float s)
    {
        var asleep = PetPose.Neutral;
        SleepIdle(ref asleep, t, s);

        // Bonked in its sleep: eyes fly open, then a grumpy glare, then drowsy again.
        var startled = PetPose.Neutral;
        Idle(ref startled, s, 1.6f, 0.5f);
        var jolt = Bump(t, 0.02f, 0.35f);
        startled.Squash = 0.08f * jolt;
        startled.EyeSize = 1f + (0.25f * jolt);
        startled.Pupil = 1f - (0.4f * jolt);
        startled.Exclaim = jolt;
        startled.Bump = 1f;
        startled.LidL = startled.LidR = 0.45f * Ramp(t, 0.3f, 0.45f);
        startled.BrowAngle = -0.8f * Ramp(t, 0.3f, 0.45f);
        startled.LidSlant = -0.5f;
        startled.Smile = -0.6f;
        startled.Open = 0.35f * jolt;
        startled.Width = 0.3f;
        startled.EarL = startled.EarR = -12f * jolt;
        p = PetPose.Lerp(asleep, startled, Ramp(t, 0f, 0.08f) * (1f - Ramp(t, 0.75f, 1f)));
        p.Bump = 1f - Ramp(t, 0.85f, 1f);
    }

    // ---- bonks and falls ----------------------------------------------------------------------------

    private static void Head1(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.5f);
        var hit = Bump(t, 0.04f, 0.35f);
        var rebound = Bump(t, 0.3f, 0.6f);
        p.Squash += (-0.05f * hit) + (0.025f * rebound);
        p.HeadY -= 10f * hit;
        p.Squint = Hold(t, 0.04f, 0.1f, 0.3f, 0.45f);
        p.EarL = p.EarR = 28f * hit;
        p.Smile = Mathf.Lerp(1f, -0.3f, Ramp(t, 0.02f, 0.1f)) + (0.8f * Ramp(t, 0.6f, 1f));
        p.BrowAngle = 0.4f * (1f - Ramp(t, 0.6f, 1f));
    }

    private static void Head2(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.5f);
        var hit = Bump(t, 0.03f, 0.3f);
        var rebound = Bump(t, 0.25f, 0.55f);
        var after = Ramp(t, 0.3f, 0.4f) * (1f - Ramp(t, 0.8f, 1f));
        p.Squash += (-0.09f * hit) + (0.045f * rebound);
        p.HeadY -= 18f * hit;
        p.Squint = Hold(t, 0.03f, 0.08f, 0.35f, 0.45f);
        p.EarL = p.EarR = 45f * hit + (20f * after);
        p.BrowAngle = -0.7f * after;
        p.LidSlant = -0.4f * after;
        p.LidL = p.LidR = 0.3f * after;
        p.Open = 0.35f * Hold(t, 0.03f, 0.1f, 0.4f, 0.6f);
        p.Width = 0.35f;
        p.Smile = -0.6f;
        p.Bump = Ramp(t, 0.05f, 0.15f);
        p.Stars = 0.6f * after;
        p.Shiver = 0.35f * hit;
    }

    private static void Head3(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.4f);
        var hit = Bump(t, 0.02f, 0.22f);
        var rebound = Bump(t, 0.18f, 0.4f);
        var dizzy = Ramp(t, 0.25f, 0.35f) * (1f - Ramp(t, 0.85f, 1f));
        p.Squash += (-0.12f * hit) + (0.06f * rebound);
        p.HeadY -= 26f * hit;
        p.Squint = Hold(t, 0.02f, 0.06f, 0.25f, 0.33f);

        // Seeing stars: eyes roll, the head wobbles, the tongue lolls.
        p.LookX = 0.8f * dizzy * MathF.Cos(s * 9f);
        p.LookY = 0.8f * dizzy * MathF.Sin(s * 9f);
        p.HeadTilt = 12f * dizzy * Wave(s, 0.9f);
        p.Tilt = 5f * dizzy * Wave(s, 0.9f, 0.25f);
        p.Open = (0.4f * hit) + (0.3f * dizzy);
        p.Width = 0.4f;
        p.Tongue = 0.6f * dizzy;
        p.Smile = -0.4f;
        p.EarL = (55f * hit) + (40f * dizzy);
        p.EarR = (55f * hit) + (25f * dizzy);
        p.Bump = Ramp(t, 0.03f, 0.1f);
        p.Stars = dizzy;
        p.Shiver = 0.6f * hit;
    }

    private static void Fall(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.4f);

        // Slips over backwards onto its left side, lies a moment, then scrambles up.
        var windmill = Bump(t, 0.02f, 0.28f);
        var down = EaseIn(Ramp(t, 0.12f, 0.3f)) * (1f - Ramp(t, 0.62f, 0.86f));
        var impact = Bump(t, 0.28f, 0.42f);
        p.Tilt = (-8f * Bump(t, 0f, 0.14f)) + (84f * down);
        p.BodyY = (150f * down) + (18f * Bump(t, 0.86f, 1f));
        p.BodyX = 215f * down;
        p.Squash += (-0.08f * impact) + (-0.06f * Bump(t, 0.84f, 0.96f));
        p.ArmL = 120f * windmill + (40f * down);
        p.ArmR = 150f * windmill + (60f * down);
        p.FootL = 60f * down;
        p.FootR = 25f * windmill + (30f * down);
        p.FootLAngle = 30f * down;
        p.EyeSize = 1f + (0.25f * windmill);
        p.Pupil = 1f - (0.35f * windmill);
        p.Exclaim = windmill;
        p.Open = 0.4f * windmill;
        p.Width = 0.2f;
        p.Squint = Hold(t, 0.28f, 0.32f, 0.5f, 0.56f);
        p.LidL = p.LidR = 0.35f * Hold(t, 0.5f, 0.56f, 0.7f, 0.8f);
        p.Smile = Mathf.Lerp(-0.6f, 0.8f, Ramp(t, 0.8f, 1f));
        p.EarL = p.EarR = 40f * down;
        p.Stars = 0.7f * Hold(t, 0.3f, 0.36f, 0.6f, 0.7f);
    }

    private static void Fall2(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.4f);

        // Topples over to its right, bounces, lies dazed with its feet kicking, then pops back up.
        var down = EaseIn(Ramp(t, 0.05f, 0.22f)) * (1f - Ramp(t, 0.66f, 0.85f));
        var bounce = Bump(t, 0.22f, 0.36f);
        var dazed = Hold(t, 0.3f, 0.38f, 0.62f, 0.7f);
        p.Tilt = -86f * down;
        p.BodyY = (150f * down) + (40f * bounce) + (26f * Bump(t, 0.85f, 1f));
        p.BodyX = -215f * down;
        p.Squash += (-0.1f * Bump(t, 0.2f, 0.28f)) + (0.07f * Bump(t, 0.85f, 0.95f)) - (0.06f * Bump(t, 0.95f, 1f));
        p.FootL = 35f * dazed * MathF.Max(0f, Wave(s, 0.35f));
        p.FootR = 35f * dazed * MathF.Max(0f, Wave(s, 0.35f, 0.5f));
        p.ArmL = 40f + (90f * down);
        p.ArmR = 20f + (50f * down);
        p.Squint = Hold(t, 0.18f, 0.22f, 0.32f, 0.38f);
        p.LookX = 0.9f * dazed * MathF.Cos(s * 8f);
        p.LookY = 0.9f * dazed * MathF.Sin(s * 8f);
        p.Open = 0.3f * dazed;
        p.Width = 0.1f;
        p.Smile = Mathf.Lerp(-0.5f, 1f, Ramp(t, 0.85f, 1f));
        p.Stars = dazed;
        p.EarL = p.EarR = 50f * down;
        p.Sparkle = Bump(t, 0.84f, 1f);
    }

    // ---- touches --------------------------------------------------------------------------------------

    private static void LegL1(ref PetPose p, float t, float s) => Leg(ref p, t, s, -1f, 0.55f);

    private static void LegL2(ref PetPose p, float t, float s) => Leg(ref p, t, s, -1f, 1f);

    private static void LegR1(ref PetPose p, float t, float s) => Leg(ref p, t, s, 1f, 0.55f);

    private static void LegR2(ref PetPose p, float t, float s) => Leg(ref p, t, s, 1f, 1f);

    /// <summary>A tapped foot: the pet snatches it up and hops on the other; the harder tap makes it laugh.</summary>
    private static void Leg(ref PetPose p, float t, float s, float side, float size)
    {
        Idle(ref p, s, 2f, 0.5f);
        var lift = Hold(t, 0.05f, 0.2f, 0.6f, 0.85f);
        var hop = size >= 1f ? Bump(t, 0.2f, 0.42f) + Bump(t, 0.42f, 0.64f) : 0f;
        var lifted = 35f + (45f * size);
        if (side < 0f)
        {
            p.FootL = lifted * lift;
            p.FootLAngle = -22f * lift * size;
            p.ArmL = 60f * lift;
            p.ArmR = 35f * lift * size;
        }
        else
        {
            p.FootR = lifted * lift;
            p.FootRAngle = 22f * lift * size;
            p.ArmR = 60f * lift;
            p.ArmL = 35f * lift * size;
        }

        p.Tilt = -side * 7f * lift;
        p.BodyY = 28f * hop;
        p.Squash += (-0.05f * Bump(t, 0f, 0.1f)) + (0.05f * hop);
        p.HeadTilt = side * 8f * lift;
        p.LookX = side * 0.5f;
        p.LookY = -0.6f;
        p.EarL = p.EarR = -10f * lift;
        if (size >= 1f)
        {
            p.Happy = lift;
            p.Open = 0.5f * lift + (0.1f * Wave(s, 0.18f) * lift);
            p.Width = 0.8f;
            p.Blush = 0.8f * lift;
        }
        else
        {
            p.EyeSize = 1f + (0.15f * lift);
            p.Open = 0.25f * lift;
            p.Width = 0.05f;
            p.Smile = 0.6f;
        }
    }

    private static void Stomach(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.4f);

        // Tickled: giggling, shaking, squirming, paws over the tummy.
        var giggle = Hold(t, 0.03f, 0.12f, 0.8f, 1f);
        p.Happy = giggle;
        p.Open = giggle * (0.45f + (0.15f * Wave(s, 0.16f)));
        p.Width = 0.85f;
        p.Squash += giggle * 0.04f * Wave(s, 0.24f);
        p.Tilt = giggle * 5f * Wave(s, 0.5f);
        p.HeadTilt = giggle * -6f * Wave(s, 0.5f);
        p.ArmL = p.ArmR = -58f * giggle;
        p.FootL = 14f * giggle * MathF.Max(0f, Wave(s, 0.3f));
        p.FootR = 14f * giggle * MathF.Max(0f, Wave(s, 0.3f, 0.5f));
        p.Blush = giggle;
        p.Tail = 20f * Wave(s, 0.3f);
        p.Sparkle = 0.5f * giggle;
        p.EarL = p.EarR = 15f * giggle * Wave(s, 0.24f, 0.2f);
    }

    private static void PattingStart(ref PetPose p, float t, float s)
    {
        var standing = PetPose.Neutral;
        NormalIdle(ref standing, t, s);
        var patted = PetPose.Neutral;
        Patted(ref patted, s);
        p = PetPose.Lerp(standing, patted, EaseOut(Ramp(t, 0f, 1f)));
    }

    private static void PattingIdle(ref PetPose p, float t, float s) => Patted(ref p, s);

    private static void PattingEnd(ref PetPose p, float t, float s)
    {
        var patted = PetPose.Neutral;
        Patted(ref patted, s);

        // Opens its eyes all happy and gives a little bounce.
        var happy = PetPose.Neutral;
        Idle(ref happy, s, 2f, 0.8f);
        var bounce = Bump(t, 0.3f, 0.7f);
        happy.BodyY = 30f * bounce;
        happy.Squash += (0.05f * bounce) - (0.05f * Bump(t, 0.7f, 0.9f));
        happy.Happy = 0.8f * (1f - Ramp(t, 0.75f, 1f));
        happy.Smile = 1f;
        happy.Open = 0.3f * bounce;
        happy.Width = 0.7f;
        happy.ArmL = happy.ArmR = 70f * bounce;
        happy.Blush = 0.7f;
        happy.Hearts = 1f - Ramp(t, 0.5f, 1f);
        p = PetPose.Lerp(patted, happy, Ramp(t, 0f, 0.35f));
    }

    /// <summary>Blissful under a stroking hand: head pressed up into it, eyes smiling shut, blushing.</summary>
    private static void Patted(ref PetPose p, float s)
    {
        Breathe(ref p, s, 1.4f, 1f);
        p.Squash -= 0.04f;
        p.Tilt = 3f * Wave(s, 1.4f);
        p.HeadTilt = 7f * Wave(s, 1.4f, 0.15f);
        p.HeadY = -14f;
        p.Happy = 1f;
        p.Smile = 1f;
        p.Blush = 1f;
        p.EarL = 52f - (6f * Wave(s, 1.4f));
        p.EarR = 52f + (6f * Wave(s, 1.4f));
        p.EarLength = 0.88f;
        p.ArmL = p.ArmR = -20f;
        p.Tail = 22f * Wave(s, 0.7f);
        p.Hearts = 1f;
    }

    // ---- listening and talking ----------------------------------------------------------------------

    private static void ListenStart(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 1.8f, 0.6f);

        // All ears: leaning in, head cocked, one ear pricked.
        p.Tilt = 4f;
        p.Scale = 0.03f;
        p.HeadTilt = 13f + (2f * Wave(s, 1.8f));
        p.HeadX = 14f;
        p.EarL = -18f;
        p.EarR = 24f;
        p.EarLength = 1.08f;
        p.EyeSize = 1.1f;
        p.BrowY = 10f;
        p.LookX = 0.35f;
        p.LookY = 0.15f;
        p.Open = 0.14f;
        p.Width = 0.05f;
    }

    private static void TalkStart(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.5f);

        // A breath in before speaking.
        var inhale = EaseOut(Ramp(t, 0f, 0.7f));
        p.Squash += 0.06f * inhale;
        p.Open = 0.45f * inhale;
        p.Width = 0.6f;
        p.EyeSize = 1f + (0.1f * inhale);
        p.BrowY = 12f * inhale;
        p.ArmL = p.ArmR = 40f * inhale;
        p.Smile = 0.6f;
    }

    private static void TalkIdle(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 1f, 0.6f);

        // Chattering: syllables, a bobbing head, a paw that talks along.
        var syllable = MathF.Abs(MathF.Sin(s * 11f)) * (0.6f + (0.4f * MathF.Abs(MathF.Sin(s * 3.1f))));
        p.Open = 0.1f + (0.42f * syllable);
        p.Width = 0.45f + (0.2f * MathF.Sin(s * 5f));
        p.Smile = 0.6f;
        p.HeadTilt = 5f * Wave(s, 1f);
        p.HeadY += 4f * syllable;
        p.ArmR = 45f + (22f * Wave(s, 0.5f));
        p.BrowY = 6f * Wave(s, 1f, 0.3f);
        p.Blush = 0.3f;
    }

    // ---- food and potions ---------------------------------------------------------------------------

    private static void EatStart(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 1.5f, 0.5f);

        // Ready for the bite: a little crouch, then leaning in with the mouth wide open.
        var open = EaseOut(Ramp(t, 0.15f, 0.7f));
        p.Squash += -0.05f * Bump(t, 0f, 0.3f);
        p.Scale = 0.06f * open;
        p.HeadY += -22f * open;
        p.Open = open;
        p.Width = 1f;
        p.EyeSize = 1f + (0.15f * open);
        p.LookY = 0.4f * open;
        p.BrowY = 12f * open;
        p.ArmL = p.ArmR = 55f * open;
        p.EarL = p.EarR = -10f * open;
    }

    private static void NoEat(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.5f);

        // Refuses: shakes its head with its mouth shut tight, paws crossed.
        var shake = Hold(t, 0.05f, 0.15f, 0.75f, 0.9f);
        p.Turn = 0.7f * shake * MathF.Sin(t * MathF.PI * 2f * 3f);
        p.HeadTilt = -6f * p.Turn;
        p.HeadX = 16f * p.Turn;
        p.Smile = -0.55f;
        p.Cheeks = 0.5f * shake;
        p.BrowAngle = -0.75f * shake;
        p.LidSlant = -0.5f * shake;
        p.LidL = p.LidR = 0.3f * shake;
        p.ArmL = p.ArmR = -52f * shake;
        p.EarL = p.EarR = 8f;
    }

    private static void NoEatReaction(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.5f);

        // Yuck: recoils, sticks its tongue out, shudders.
        var yuck = Hold(t, 0.04f, 0.14f, 0.75f, 0.95f);
        var shudder = Hold(t, 0.1f, 0.15f, 0.5f, 0.65f);
        p.Tilt = -6f * yuck;
        p.HeadX = -12f * yuck;
        p.Squash += -0.05f * yuck;
        p.Tongue = yuck;
        p.Open = 0.32f * yuck;
        p.Width = 0.65f;
        p.Smile = -1f;
        p.LidL = 0.65f * yuck;
        p.LidR = 0.25f * yuck;
        p.BrowAngle = -0.45f * yuck;
        p.Shiver = 0.7f * shudder;
        p.EarL = p.EarR = 38f * yuck;
        p.ArmL = p.ArmR = 35f * yuck;
        p.Sweat = shudder;
    }

    private static void EatEnd(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 1.6f, 0.6f);

        // Munching happily with full cheeks.
        var munch = 1f - Ramp(t, 0.8f, 1f);
        var chew = MathF.Max(0f, MathF.Sin(s * MathF.PI * 2f / 0.4f));
        p.Open = 0.22f * chew * munch;
        p.Width = 0.4f;
        p.Cheeks = munch;
        p.Happy = 0.9f * munch;
        p.Smile = 1f;
        p.Blush = 0.7f;
        p.HeadY += 5f * chew * munch;
        p.Hearts = 0.7f * munch;
        p.Tail = 18f * Wave(s, 0.5f);
        p.ArmL = p.ArmR = -35f * munch;
    }

    private static void Potion(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.5f);

        // Drinks it down, then sparkles all over with a happy hop.
        var drink = Hold(t, 0.05f, 0.2f, 0.5f, 0.6f);
        var glow = Ramp(t, 0.55f, 0.65f) * (1f - Ramp(t, 0.9f, 1f));
        var hop = Bump(t, 0.6f, 0.85f);
        p.ArmR = Mathf.Lerp(12f, -139f, drink);
        p.ArmRStretch = 1f + (0.18f * drink);
        p.Bottle = drink;
        p.HeadTilt = 10f * drink;
        p.Open = 0.28f * drink;
        p.Width = 0.15f;
        p.LidL = p.LidR = 0.55f * drink;
        p.Sparkle = glow;
        p.EyeSize = 1f + (0.15f * glow);
        p.Happy = 0.6f * hop;
        p.Smile = 1f;
        p.Blush = 0.7f * glow;
        p.BodyY = 34f * hop;
        p.Squash += (0.06f * hop) - (0.05f * Bump(t, 0.85f, 0.95f));
        p.ArmL = 120f * hop;
    }

    private static void NightmareReactionDog(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.4f);

        // Terrified of the dog in its dream: cowering, trembling, paws up, staring at it.
        var fear = Hold(t, 0.02f, 0.1f, 0.8f, 1f);
        p.Exclaim = Bump(t, 0f, 0.3f);
        p.EyeSize = 1f + (0.28f * fear);
        p.Pupil = 1f - (0.5f * fear);
        p.BrowAngle = fear;
        p.BrowY = 8f * fear;
        p.Open = 0.32f * fear;
        p.Width = 0.35f;
        p.Smile = -1f;
        p.Shiver = fear;
        p.ArmL = p.ArmR = -112f * fear;
        p.ArmLStretch = p.ArmRStretch = 1.05f;
        p.EarL = p.EarR = 48f * fear;
        p.EarLength = 1f - (0.12f * fear);
        p.Squash -= 0.06f * fear;
        p.BodyY = -8f * fear;
        p.LookX = 0.85f * fear;
        p.Turn = -0.2f * fear;
        p.Sweat = fear;
        p.Tail = -35f * fear;
    }

    /// <summary>Asleep but troubled: a frown, a tremble, a bead of sweat; no snoring.</summary>
    private static void BadDream(ref PetPose p, float t, float s, float toss)
    {
        SleepIdle(ref p, t, s);
        p.Zzz = 0f;
        p.BrowAngle = 0.8f;
        p.BrowY = 4f;
        p.Smile = -0.8f;
        p.Open = 0.08f;
        p.Sweat = Ramp(t, 0.1f, 0.4f);
        p.HeadTilt = 15f - (22f * toss);
        p.HeadX = 12f - (20f * toss);
        p.EarL = 72f - (30f * toss);
        p.Blush = 0.1f;
    }

    private static void NightmareDog(ref PetPose p, float t, float s)
    {
        // The dog comes nearer in the dream: the trembling grows until the pet starts up.
        BadDream(ref p, t, s, Bump(t, 0.2f, 0.6f));
        p.Shiver = 0.3f + (0.7f * Ramp(t, 0.3f, 0.95f));
        p.ArmL = p.ArmR = -36f + (50f * Ramp(t, 0.7f, 1f));
        p.EarR = 42f + (20f * Ramp(t, 0.6f, 1f));
    }

    private static void NightmareRestless(ref PetPose p, float t, float s)
    {
        // Tossing one way, then the other, then settling back into sleep.
        BadDream(ref p, t, s, Bump(t, 0.1f, 0.45f) - Bump(t, 0.45f, 0.8f));
        p.Shiver = 0.35f * Bump(t, 0.05f, 0.85f);
        p.Sweat *= 1f - Ramp(t, 0.8f, 1f);
        p.Zzz = Ramp(t, 0.85f, 1f);
    }

    // ---- the introduction ---------------------------------------------------------------------------

    private static void IntroStart(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.5f);

        // Pops in: from nothing to a little too big and back, then opens its eyes.
        var pop = t < 0.45f ? EaseOut(t / 0.45f) * 1.08f : Mathf.Lerp(1.08f, 1f, Ramp(t, 0.45f, 0.7f));
        p.Scale = pop - 1f;
        p.Squash += 0.06f * Bump(t, 0.3f, 0.6f);
        p.LidL = p.LidR = 1f - Ramp(t, 0.55f, 0.75f);
        p.Smile = 1f;
        p.Sparkle = Bump(t, 0.1f, 1f);
        p.EarL = p.EarR = -14f * Bump(t, 0.4f, 0.8f);
    }

    private static void IntroWave(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.8f);

        // "Hi!": a big wave with a cocked head.
        var wave = Hold(t, 0f, 0.12f, 0.85f, 1f);
        p.ArmR = Mathf.Lerp(12f, 112f + (22f * Wave(s, 0.5f)), wave);
        p.ArmRStretch = 1f + (0.15f * wave);
        p.HeadTilt = 9f * wave;
        p.Smile = 1f;
        p.Open = 0.3f * wave;
        p.Width = 0.65f;
        p.Blush = 0.5f;
        p.EyeSize = 1.06f;
        p.Tail = 16f * Wave(s, 0.5f);
    }

    private static void IntroJump(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.3f);

        // Two jumps for joy, each with a crouch before and a squash on landing.
        var local = (t * 2f) - MathF.Floor(t * 2f);
        var crouch = Bump(local, 0f, 0.25f);
        var air = Bump(local, 0.2f, 0.8f);
        var land = Bump(local, 0.78f, 1f);
        p.BodyY = 130f * air;
        p.Squash += (-0.09f * crouch) + (0.2f * air * (1f - air)) - (0.1f * land);
        p.ArmL = p.ArmR = 30f + (100f * air);
        p.FootL = p.FootR = 12f * air;
        p.FootLAngle = -15f * air;
        p.FootRAngle = 15f * air;
        p.Happy = air;
        p.Open = 0.55f * air;
        p.Width = 0.85f;
        p.Smile = 1f;
        p.EarL = p.EarR = 30f * crouch - (12f * air);
        p.Blush = 0.6f;
        p.Sparkle = air;
    }

    private static void IntroBow(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2f, 0.5f);

        // A polite bow, eyes shut, paws together; then up with a smile.
        var bow = Hold(t, 0.05f, 0.35f, 0.65f, 0.9f);
        p.HeadY -= 58f * bow;
        p.Squash -= 0.06f * bow;
        p.Scale = 0.04f * bow;
        p.LidL = p.LidR = bow;
        p.Smile = 1f;
        p.Blush = 0.4f + (0.4f * bow);
        p.ArmL = p.ArmR = -40f * bow;
        p.EarL = p.EarR = 34f * bow;
        p.Sparkle = Bump(t, 0.7f, 1f);
    }

    // ---- the bath -------------------------------------------------------------------------------------

    /// <summary>Sitting in the tub, content, splashing a paw now and then.</summary>
    private static void BathroomIdle(ref PetPose p, float t, float s)
    {
        Idle(ref p, s, 2.4f, 0.8f);
        var splash = Bump(t, 0.55f, 0.85f);
        p.Smile = 1f;
        p.Blush = 0.35f;
        p.Width = 0.6f;
        p.Open = 0.25f * splash;
        p.ArmR = 25f + (35f * splash);
        p.ArmL = 15f;
        p.HeadTilt += 4f * Wave(s, 2.4f);
        p.EarL = p.EarR = 10f;
    }

    /// <summary>Under warm water: eyes shut in bliss, head up into the rain.</summary>
    private static void WarmShower(ref PetPose p, float s)
    {
        Breathe(ref p, s, 1.2f, 1f);
        p.HeadY = 8f;
        p.HeadTilt = 5f * Wave(s, 1.2f);
        p.Happy = 1f;
        p.Smile = 1f;
        p.Open = 0.2f;
        p.Width = 0.7f;
        p.Blush = 0.8f;
        p.EarL = p.EarR = 40f;
        p.ArmL = p.ArmR = 40f + (8f * Wave(s, 0.6f));
        p.Sparkle = 0.6f;
    }

    /// <summary>Too hot: sweating and blowing, red in the face, ears flat.</summary>
    private static void HotShower(ref PetPose p, float s)
    {
        Breathe(ref p, s, 0.6f, 1.4f);
        p.Squint = 0.6f;
        p.Smile = -0.4f;
        p.Open = 0.45f + (0.2f * Wave(s, 0.3f));
        p.Width = 0.5f;
        p.Tongue = 0.6f;
        p.Blush = 1f;
        p.Sweat = 1f;
        p.BrowAngle = 0.8f;
        p.EarL = p.EarR = 55f;
        p.ArmL = p.ArmR = 60f + (20f * Wave(s, 0.25f));
    }

    /// <summary>Too cold: shivering, eyes wide, paws hugged in.</summary>
    private static void ColdShower(ref PetPose p, float s)
    {
        Breathe(ref p, s, 1f, 0.5f);
        p.Shiver = 1f;
        p.EyeSize = 1.15f;
        p.Pupil = 0.8f;
        p.Smile = -0.8f;
        p.Open = 0.15f;
        p.Width = 0.8f;
        p.BrowAngle = 1f;
        p.Squash -= 0.04f;
        p.HeadY = -10f;
        p.EarL = p.EarR = 35f;
        p.ArmL = p.ArmR = -35f;
    }

    /// <summary>The first touch of hot water: a jump and a yelp, then the hot shower.</summary>
    private static void HotShowerStart(ref PetPose p, float t, float s)
    {
        var jump = Bump(t, 0f, 0.5f);
        Into(ref p, t, s, HotShower);
        p.BodyY += 40f * jump;
        p.Exclaim = Bump(t, 0f, 0.9f);
        p.EyeSize += 0.2f * jump;
    }

    /// <summary>The first touch of cold water: a start, then the shivers.</summary>
    private static void ColdShowerStart(ref PetPose p, float t, float s)
    {
        var start = Bump(t, 0f, 0.45f);
        Into(ref p, t, s, ColdShower);
        p.BodyY += 25f * start;
        p.Exclaim = Bump(t, 0f, 0.9f);
        p.EarL = p.EarR = p.EarL - (40f * start);
    }

    /// <summary>From sitting in the tub into a shower's look over the first part of the clip.</summary>
    private static void Into(ref PetPose p, float t, float s, ShowerLook look)
    {
        var sitting = PetPose.Neutral;
        BathroomIdle(ref sitting, t, s);
        var showered = PetPose.Neutral;
        look(ref showered, s);
        p = PetPose.Lerp(sitting, showered, EaseOut(Ramp(t, 0f, 0.6f)));
    }

    /// <summary>The water stops: the pet shakes itself off and settles back to sitting.</summary>
    private static void ShakeOff(ref PetPose p, float t, float s, ShowerLook look)
    {
        var showered = PetPose.Neutral;
        look(ref showered, s);
        var sitting = PetPose.Neutral;
        BathroomIdle(ref sitting, t, s);
        var shake = Bump(t, 0.15f, 0.75f);
        p = PetPose.Lerp(showered, sitting, Ramp(t, 0f, 0.3f));
        p.HeadTilt += 14f * shake * MathF.Sin(s * 40f);
        p.EarL += 30f * shake * MathF.Sin(s * 40f);
        p.EarR -= 30f * shake * MathF.Sin(s * 40f);
        p.Squint = MathF.Max(p.Squint, shake);
    }

    private delegate void ShowerLook(ref PetPose p, float s);

    private static void Standing(ref PetPose p, float t, float s)
    {
        Breathe(ref p, s, 2f, 1f);
        p.Smile = 0.2f;
    }

    // ---- the teeth scene ----------------------------------------------------------------------------

    private static void TeethOpen(ref PetPose p, float t, float s)
    {
        Breathe(ref p, s, 2.4f, 0.4f);

        // "Aaah" at the dentist: chin up, mouth as wide as it goes, eyes on the tools above.
        p.Open = 1f;
        p.Width = 1f;
        p.HeadY += 10f;
        p.HeadTilt = 2f * Wave(s, 3.2f);
        p.LookY = 0.35f;
        p.EyeSize = 1.06f;
        p.BrowY = 10f;
        p.BrowAngle = 0.25f;
        p.EarL = p.EarR = -6f + (3f * Wave(s, 2.4f));
    }

    private static void TeethReaction(ref PetPose p, float t, float s)
    {
        Breathe(ref p, s, 2f, 0.6f);

        // Relief: the mouth shuts into a big grin, the eyes squeeze happy, a sparkle and a little hop,
        // then the mouth opens again to show off the clean teeth.
        var glad = Hold(t, 0f, 0.15f, 0.8f, 1f);
        var hop = Bump(t, 0.2f, 0.45f);
        p.Open = 1f - glad;
        p.Width = 1f;
        p.Smile = 1f;
        p.Happy = glad;
        p.Blush = 0.8f * glad;
        p.Sparkle = glad;
        p.Hearts = Bump(t, 0.3f, 0.9f);
        p.HeadY += (10f * (1f - glad)) + (12f * hop);
        p.HeadTilt = 6f * glad * Wave(s, 0.8f);
        p.EarL = p.EarR = -14f * hop;
    }

    // ---- motion helpers -----------------------------------------------------------------------------

    /// <summary>Breathing, a swaying tail and arms: the life under every idle.</summary>
    private static void Idle(ref PetPose p, float s, float period, float amount)
    {
        Breathe(ref p, s, period, amount);
        p.Tail += 8f * amount * Wave(s, period, 0.3f);
        p.ArmL += 3f * amount * Wave(s, period, 0.15f);
        p.ArmR += 3f * amount * Wave(s, period, 0.15f);
    }

    /// <summary>Bobs the pet by about 2.5 % of its height over <paramref name="period"/> seconds.</summary>
    private static void Breathe(ref PetPose p, float s, float period, float amount)
    {
        var w = Wave(s, period);
        p.Squash += 0.014f * amount * w;
        p.HeadY += 3.5f * amount * Wave(s, period, -0.08f);
    }

    /// <summary>A sine of the given period in seconds, phase in cycles.</summary>
    private static float Wave(float s, float period, float phase = 0f) => MathF.Sin(((s / period) + phase) * MathF.PI * 2f);

    /// <summary>Where <paramref name="s"/> seconds fall in a cycle of <paramref name="period"/> seconds, 0..1.</summary>
    private static float Cycle(float s, float period) => (s / period) - MathF.Floor(s / period);

    /// <summary>0 before <paramref name="from"/>, easing up to 1 at <paramref name="to"/>.</summary>
    private static float Ramp(float t, float from, float to) => Mathf.SmoothStep(0f, 1f, Mathf.InverseLerp(from, to, t));

    /// <summary>A smooth rise and fall between <paramref name="from"/> and <paramref name="to"/>, 1 midway.</summary>
    private static float Bump(float t, float from, float to)
    {
        if (t <= from || t >= to)
        {
            return 0f;
        }

        var x = MathF.Sin((t - from) / (to - from) * MathF.PI);
        return x * x;
    }

    /// <summary>Rises from <paramref name="a"/> to <paramref name="b"/>, holds, falls from <paramref name="c"/> to <paramref name="d"/>.</summary>
    private static float Hold(float t, float a, float b, float c, float d) => Ramp(t, a, b) * (1f - Ramp(t, c, d));

    private static float EaseIn(float x) => x * x;

    private static float EaseOut(float x) => 1f - ((1f - x) * (1f - x));
}
