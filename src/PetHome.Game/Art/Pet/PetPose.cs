/*
 * Stores one instant of the pet's animation as a flat block of floats, one slot per PoseField. The
 * named properties and the indexer are two views of the same slots, so pose code can write p.Smile
 * while blending code walks by number. PetPoses.Sample starts from Neutral, lets a pose function
 * overwrite or add to the slots, and returns the result by value. Lerp then mixes two poses slot
 * by slot, with the Groups table deciding which slots a partial blend may touch. A new field
 * therefore needs its PoseField value, its entry in Groups and enough room in PoseValues.
 */
namespace PetHome.Game.Art.Pet;

/// <summary>
/// Everything the rig needs to draw the pet at one instant: where its parts are and what its face says.
/// Poses blend field by field, so any two of them cross-fade smoothly.
/// </summary>
public struct PetPose
{
    /// <summary>
    /// Indexed by the integer value of PoseField, so the entries must follow the enum's order. The
    /// runs are 10 Body, 4 Arms, 7 Head, 9 Eyes, 3 Face, 6 Mouth and 13 Effects, 52 in all,
    /// matching the order of the properties below. An entry put in the wrong place makes a partial
    /// blend move the wrong part without an error; a table shorter than PoseValues.Length makes
    /// Lerp throw.
    /// </summary>
    private static readonly PoseGroup[] Groups =
    [
        PoseGroup.Body,
        PoseGroup.Body,
        PoseGroup.Body,
        PoseGroup.Body,
        PoseGroup.Body,
        PoseGroup.Body,
        PoseGroup.Body,
        PoseGroup.Body,
        PoseGroup.Body,
        PoseGroup.Body,
        PoseGroup.Arms,
        PoseGroup.Arms,
        PoseGroup.Arms,
        PoseGroup.Arms,
        PoseGroup.Head,
        PoseGroup.Head,
        PoseGroup.Head,
        PoseGroup.Head,
        PoseGroup.Head,
        PoseGroup.Head,
        PoseGroup.Head,
        PoseGroup.Eyes,
        PoseGroup.Eyes,
        PoseGroup.Eyes,
        PoseGroup.Eyes,
        PoseGroup.Eyes,
        PoseGroup.Eyes,
        PoseGroup.Eyes,
        PoseGroup.Eyes,
        PoseGroup.Eyes,
        PoseGroup.Face,
        PoseGroup.Face,
        PoseGroup.Face,
        PoseGroup.Mouth,
        PoseGroup.Mouth,
        PoseGroup.Mouth,
        PoseGroup.Mouth,
        PoseGroup.Mouth,
        PoseGroup.Mouth,
        PoseGroup.Effects,
        PoseGroup.Effects,
        PoseGroup.Effects,
        PoseGroup.Effects,
        PoseGroup.Effects,
        PoseGroup.Effects,
        PoseGroup.Effects,
        PoseGroup.Effects,
        PoseGroup.Effects,
        PoseGroup.Effects,
        PoseGroup.Effects,
        PoseGroup.Effects,
        PoseGroup.Effects,
    ];

    /// <summary>
    /// The numbers live inside the struct: Neutral writes to a default pose without allocating
    /// anything, and Lerp edits its copy of a pose without disturbing the source.
    /// </summary>
    private PoseValues values;

    /// <summary>Standing straight, eyes open, mouth closed: the pose every pose of the library starts from.</summary>
    public static PetPose Neutral
    {
        get
        {
            // Zero is the resting value for offsets, angles and effect strengths, so default
            // covers them. Only multipliers, which rest at 1, and the half-wide mouth need
            // setting; a new multiplier field has to be added here or it would start at 0.
            var p = default(PetPose);
            p.ArmLStretch = 1f;
            p.ArmRStretch = 1f;
            p.EarLength = 1f;
            p.EyeSize = 1f;
            p.Pupil = 1f;
            p.Width = 0.5f;
            return p;
        }
    }

    public float this[PoseField field]
    {
        readonly get => values[(int)field];
        set => values[(int)field] = value;
    }

    /// <summary>
    /// Paired with Tilt when the pet lies down: Fall reaches Tilt 84 with BodyX 215, and Fall2
    /// mirrors it with -86 and -215.
    /// </summary>
    public float BodyX
    {
        readonly get => values[(int)PoseField.BodyX];
        set => values[(int)PoseField.BodyX] = value;
    }

    public float BodyY
    {
        readonly get => values[(int)PoseField.BodyY];
        set => values[(int)PoseField.BodyY] = value;
    }

    public float Tilt
    {
        readonly get => values[(int)PoseField.Tilt];
        set => values[(int)PoseField.Tilt] = value;
    }

    /// <summary>
    /// Signed around 0: crouches and landings go negative, stretches and yawns positive. Breathe
    /// adds its bob here, so a pose that assigns with = after calling Idle loses the breathing,
    /// while += keeps it.
    /// </summary>
    public float Squash
    {
        readonly get => values[(int)PoseField.Squash];
        set => values[(int)PoseField.Squash] = value;
    }

    /// <summary>
    /// An offset from normal size, not a factor, which is why it rests at 0. IntroStart stores pop
    /// - 1, so it runs from -1 (nothing) through 0.08 (slightly too big) back to 0.
    /// </summary>
    public float Scale
    {
        readonly get => values[(int)PoseField.Scale];
        set => values[(int)PoseField.Scale] = value;
    }

    public float FootL
    {
        readonly get => values[(int)PoseField.FootL];
        set => values[(int)PoseField.FootL] = value;
    }

    public float FootR
    {
        readonly get => values[(int)PoseField.FootR];
        set => values[(int)PoseField.FootR] = value;
    }

    /// <summary>
    /// Not mirrored between the feet: IntroJump gives the left -15 and the right 15 for the same
    /// gesture.
    /// </summary>
    public float FootLAngle
    {
        readonly get => values[(int)PoseField.FootLAngle];
        set => values[(int)PoseField.FootLAngle] = value;
    }

    public float FootRAngle
    {
        readonly get => values[(int)PoseField.FootRAngle];
        set => values[(int)PoseField.FootRAngle] = value;
    }

    public float Tail
    {
        readonly get => values[(int)PoseField.Tail];
        set => values[(int)PoseField.Tail] = value;
    }

    /// <summary>
    /// Mirrored between the arms, so equal values make a symmetrical gesture. Positive values raise
    /// the paw (132 in the waking stretch); negative ones bring it in front of the body, about -60
    /// at the tummy and -139 at the cheek or mouth.
    /// </summary>
    public float ArmL
    {
        readonly get => values[(int)PoseField.ArmL];
        set => values[(int)PoseField.ArmL] = value;
    }

    public float ArmR
    {
        readonly get => values[(int)PoseField.ArmR];
        set => values[(int)PoseField.ArmR] = value;
    }

    public float ArmLStretch
    {
        readonly get => values[(int)PoseField.ArmLStretch];
        set => values[(int)PoseField.ArmLStretch] = value;
    }

    public float ArmRStretch
    {
        readonly get => values[(int)PoseField.ArmRStretch];
        set => values[(int)PoseField.ArmRStretch] = value;
    }

    public float HeadX
    {
        readonly get => values[(int)PoseField.HeadX];
        set => values[(int)PoseField.HeadX] = value;
    }

    public float HeadY
    {
        readonly get => values[(int)PoseField.HeadY];
        set => values[(int)PoseField.HeadY] = value;
    }

    public float HeadTilt
    {
        readonly get => values[(int)PoseField.HeadTilt];
        set => values[(int)PoseField.HeadTilt] = value;
    }

    public float Turn
    {
        readonly get => values[(int)PoseField.Turn];
        set => values[(int)PoseField.Turn] = value;
    }

    /// <summary>
    /// Mirrored like the arms: positive droops the ear (72 asleep), negative pricks it up (-18 when
    /// listening).
    /// </summary>
    public float EarL
    {
        readonly get => values[(int)PoseField.EarL];
        set => values[(int)PoseField.EarL] = value;
    }

    public float EarR
    {
        readonly get => values[(int)PoseField.EarR];
        set => values[(int)PoseField.EarR] = value;
    }

    public float EarLength
    {
        readonly get => values[(int)PoseField.EarLength];
        set => values[(int)PoseField.EarLength] = value;
    }

    /// <summary>
    /// 0 is open and 1 is shut. Poses that add terms keep within that range: in BedroomIdle the
    /// yawn ends at 0.8 of the clip before the nod starts at 0.82, so the sum peaks at 1 and later
    /// at 0.55 + 0.25 = 0.8.
    /// </summary>
    public float LidL
    {
        readonly get => values[(int)PoseField.LidL];
        set => values[(int)PoseField.LidL] = value;
    }

    public float LidR
    {
        readonly get => values[(int)PoseField.LidR];
        set => values[(int)PoseField.LidR] = value;
    }

    public float Happy
    {
        readonly get => values[(int)PoseField.Happy];
        set => values[(int)PoseField.Happy] = value;
    }

    /// <summary>
    /// ShakeOff takes the larger of the blended value and its shake, so the squint left over from
    /// the hot shower is not cut short.
    /// </summary>
    public float Squint
    {
        readonly get => values[(int)PoseField.Squint];
        set => values[(int)PoseField.Squint] = value;
    }

    public float LidSlant
    {
        readonly get => values[(int)PoseField.LidSlant];
        set => values[(int)PoseField.LidSlant] = value;
    }

    public float EyeSize
    {
        readonly get => values[(int)PoseField.EyeSize];
        set => values[(int)PoseField.EyeSize] = value;
    }

    public float Pupil
    {
        readonly get => values[(int)PoseField.Pupil];
        set => values[(int)PoseField.Pupil] = value;
    }

    /// <summary>
    /// Signed around 0 together with LookY. Head3 feeds the pair a cosine and a sine scaled by 0.8,
    /// which rolls the eyes in a circle.
    /// </summary>
    public float LookX
    {
        readonly get => values[(int)PoseField.LookX];
        set => values[(int)PoseField.LookX] = value;
    }

    public float LookY
    {
        readonly get => values[(int)PoseField.LookY];
        set => values[(int)PoseField.LookY] = value;
    }

    public float BrowY
    {
        readonly get => values[(int)PoseField.BrowY];
        set => values[(int)PoseField.BrowY] = value;
    }

    /// <summary>
    /// Positive is worried or sad (1 in SadIdle), negative is cross or straining (-0.75 in NoEat);
    /// LidSlant follows the same sign.
    /// </summary>
    public float BrowAngle
    {
        readonly get => values[(int)PoseField.BrowAngle];
        set => values[(int)PoseField.BrowAngle] = value;
    }

    public float Blush
    {
        readonly get => values[(int)PoseField.Blush];
        set => values[(int)PoseField.Blush] = value;
    }

    /// <summary>
    /// Runs from -1, a full frown, to 1, a full smile, so a cross-fade between the two passes
    /// through a straight mouth.
    /// </summary>
    public float Smile
    {
        readonly get => values[(int)PoseField.Smile];
        set => values[(int)PoseField.Smile] = value;
    }

    public float Open
    {
        readonly get => values[(int)PoseField.Open];
        set => values[(int)PoseField.Open] = value;
    }

    public float Width
    {
        readonly get => values[(int)PoseField.Width];
        set => values[(int)PoseField.Width] = value;
    }

    public float Tongue
    {
        readonly get => values[(int)PoseField.Tongue];
        set => values[(int)PoseField.Tongue] = value;
    }

    public float Drool
    {
        readonly get => values[(int)PoseField.Drool];
        set => values[(int)PoseField.Drool] = value;
    }

    public float Cheeks
    {
        readonly get => values[(int)PoseField.Cheeks];
        set => values[(int)PoseField.Cheeks] = value;
    }

    /// <summary>
    /// An effect strength from 0 to 1. SleepStart writes it after its Lerp, because the blend would
    /// otherwise bring the snoring in before the pet has settled.
    /// </summary>
    public float Zzz
    {
        readonly get => values[(int)PoseField.Zzz];
        set => values[(int)PoseField.Zzz] = value;
    }

    public float Tear
    {
        readonly get => values[(int)PoseField.Tear];
        set => values[(int)PoseField.Tear] = value;
    }

    public float Sweat
    {
        readonly get => values[(int)PoseField.Sweat];
        set => values[(int)PoseField.Sweat] = value;
    }

    public float Flies
    {
        readonly get => values[(int)PoseField.Flies];
        set => values[(int)PoseField.Flies] = value;
    }

    public float Hearts
    {
        readonly get => values[(int)PoseField.Hearts];
        set => values[(int)PoseField.Hearts] = value;
    }

    public float Sparkle
    {
        readonly get => values[(int)PoseField.Sparkle];
        set => values[(int)PoseField.Sparkle] = value;
    }

    public float Stars
    {
        readonly get => values[(int)PoseField.Stars];
        set => values[(int)PoseField.Stars] = value;
    }

    public float Growl
    {
        readonly get => values[(int)PoseField.Growl];
        set => values[(int)PoseField.Growl] = value;
    }

    public float Exclaim
    {
        readonly get => values[(int)PoseField.Exclaim];
        set => values[(int)PoseField.Exclaim] = value;
    }

    public float Question
    {
        readonly get => values[(int)PoseField.Question];
        set => values[(int)PoseField.Question] = value;
    }

    public float Bottle
    {
        readonly get => values[(int)PoseField.Bottle];
        set => values[(int)PoseField.Bottle] = value;
    }

    /// <summary>
    /// A steady strength rather than a moving offset: ColdShower holds it at 1 for the whole clip.
    /// </summary>
    public float Shiver
    {
        readonly get => values[(int)PoseField.Shiver];
        set => values[(int)PoseField.Shiver] = value;
    }

    public float Bump
    {
        readonly get => values[(int)PoseField.Bump];
        set => values[(int)PoseField.Bump] = value;
    }

    /// <summary>
    /// A value outside the table throws an IndexOutOfRangeException.
    /// </summary>
    public static PoseGroup GroupOf(PoseField field) => Groups[(int)field];

    /// <summary>From <paramref name="from"/> toward <paramref name="to"/> by <paramref name="t"/>, in the fields of <paramref name="parts"/> only.</summary>
    public static PetPose Lerp(in PetPose from, in PetPose to, float t, PoseGroup parts = PoseGroup.All)
    {
        // Starting from a copy means that slots outside the chosen parts keep their values from
        // the first pose, not from Neutral.
        var result = from;
        for (var i = 0; i < PoseValues.Length; i++)
        {
            // A bit test, so parts may combine several groups, and the default lets every slot
            // blend.
            if ((Groups[i] & parts) != 0)
            {
                // t is not clamped: 0 returns the first pose, while 1.5 would overshoot the second
                // by half the difference. Callers in PetPoses pass eased values between 0 and 1.
                // For example, Open going from 0.2 to 0.8 at t = 0.25 gives 0.2 + 0.6 * 0.25 =
                // 0.35.
                result.values[i] = from.values[i] + ((to.values[i] - from.values[i]) * t);
            }
        }

        return result;
    }
}
