namespace PetHome.Engine;

/// <summary>What a tween writes each frame.</summary>
internal enum TweenProperty
{
    /// <summary>Nothing: a timer whose only effect is its callbacks (delayed calls).</summary>
    None,
    Position,
    LocalPosition,
    LocalScale,
    EulerAngles,
    LocalEulerAngles,
    Alpha,

    /// <summary>A float through a getter and a setter (the value sits in x).</summary>
    Float,

    /// <summary>A vector through a getter and a setter.</summary>
    Vector,
}
