namespace PetHome.Game.Art.Pet;

/// <summary>
/// Every number a pose sets. Lengths are in the rig's design units (the pet is about 630 tall, feet at 0,
/// y up), angles in degrees, expressions 0..1 unless noted.
/// </summary>
public enum PoseField
{
    /// <summary>Where the whole pet stands, relative to its feet.</summary>
    BodyX,
    BodyY,

    /// <summary>Lean of the whole pet about its feet (positive turns it counter-clockwise).</summary>
    Tilt,

    /// <summary>Stretch (positive, taller and thinner) or squash (negative), about the feet, ±0.12.</summary>
    Squash,

    /// <summary>Extra size: leaning toward the viewer.</summary>
    Scale,
    FootL,
    FootR,
    FootLAngle,
    FootRAngle,

    /// <summary>Swing of the tail (positive swings it up and out).</summary>
    Tail,

    /// <summary>Raise of each arm from hanging at rest: 90 out sideways, 170 overhead, negative across the body.</summary>
    ArmL,
    ArmR,
    ArmLStretch,
    ArmRStretch,
    HeadX,
    HeadY,
    HeadTilt,

    /// <summary>Turn of the face to its left (negative) or right (positive), -1..1.</summary>
    Turn,

    /// <summary>Droop of each ear outward (positive) or back together (negative).</summary>
    EarL,
    EarR,
    EarLength,

    /// <summary>How far the upper lid has come down, 0 open, 1 shut (a sleeping arc).</summary>
    LidL,
    LidR,

    /// <summary>Eyes closed into happy arcs.</summary>
    Happy,

    /// <summary>Eyes screwed shut into chevrons (a bonk, a giggle).</summary>
    Squint,

    /// <summary>Tilt of the lids: positive droops their outer ends (sad), negative their inner ends (angry).</summary>
    LidSlant,
    EyeSize,
    Pupil,

    /// <summary>Where the eyes look, -1..1 each way.</summary>
    LookX,
    LookY,
    BrowY,

    /// <summary>Positive raises the inner ends (sad, worried), negative lowers them (angry).</summary>
    BrowAngle,
    Blush,

    /// <summary>The closed mouth: 1 the cat smile, 0 a small line, -1 the sad curve.</summary>
    Smile,

    /// <summary>How far the mouth opens.</summary>
    Open,

    /// <summary>How wide an open mouth is: 0 a small "o", 1 wide with the teeth showing.</summary>
    Width,
    Tongue,
    Drool,
    Cheeks,
    Zzz,
    Tear,
    Sweat,
    Flies,
    Hearts,
    Sparkle,
    Stars,
    Growl,
    Exclaim,
    Question,
    Bottle,
    Shiver,
    Bump,
    Count,
}
