/*
 * Turns a pose name and two clocks into a finished pose. Sample looks the name up in Library,
 * hands a neutral pose by reference to the function found there, and returns what that function
 * made of it. PetRig calls it for each animator state it blends, and PetTouchZones reaches it
 * through PetRig.SampleAnimator. The only state kept between calls is Warned, which affects
 * logging and not the pose.
 */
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

    /// <summary>
    /// Keys match exactly, case included, so they must be spelled as the animator's states spell
    /// them: "Normal_Idle" would miss "Normal_Iddle" and fall back to the idle. A key entered twice
    /// compiles, and the later entry wins. The shower lambdas adapt shapes that need only the
    /// seconds played, which lets one shape serve its idle and be passed to Into or ShakeOff. Empty
    /// draws Standing only on the body layer, since PetRig returns the pose below before it asks
    /// for Empty on an upper layer.
    /// </summary>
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
        ["MakeUp_Iddle"] = MakeUpIdle,
        ["MakeUpRaction"] = MakeUpReaction,
        ["0"] = MakeUpLips,
        ["1"] = MakeUpEyes,
        ["2"] = MakeUpCheeks,
        ["3"] = MakeUpFace,
    };

    /// <summary>
    /// Unknown names already logged; poses are sampled every frame, so without it one bad name
    /// would flood the log.
    /// </summary>
    private static readonly HashSet<string> Warned = new(StringComparer.Ordinal);

    /// <summary>
    /// Lets a caller test a name without triggering the warning or the fallback that Sample gives.
    /// </summary>
    public static bool Has(string pose) => Library.ContainsKey(pose);

    /// <summary>The pose at a place in its clip; an unknown name draws the normal idle (and says so once).</summary>
    public static PetPose Sample(string pose, float normalizedTime, float time)
    {
        // Starting from neutral on each call means a field the pose function leaves alone keeps
        // its neutral value, not one from an earlier frame.
        var p = PetPose.Neutral;
        if (Library.TryGetValue(pose, out var shape))
        {
            shape(ref p, normalizedTime, time);
        }
        else
        {
            // Add returns true only the first time a name goes in.
            if (Warned.Add(pose))
            {
                Log.Warning($"The pet has no pose {pose}; it stands idle instead.");
            }

            NormalIdle(ref p, normalizedTime, time);
        }

        return p;
    }

    /// <summary>
    /// After a reset an unknown name is reported once more.
    /// </summary>
    [ResetStatics]
    private static void ResetStatics() => Warned.Clear();
}
