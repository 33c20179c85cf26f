namespace PetHome.Engine;

/// <summary>
/// What a rig draws for one layer: it blends <see cref="previous"/> into <see cref="current"/> by
/// <see cref="blend"/>, then lays the result over the layers below by <see cref="weight"/>.
/// </summary>
public readonly record struct AnimatorPose(PoseSample current, PoseSample previous, float blend, float weight)
{
    /// <summary>True while a cross-fade runs and <see cref="previous"/> holds the state it leaves.</summary>
    public bool isBlending => blend < 1f;
}
