using PetHome.Engine;

namespace PetHome.Game.Art.CrossRoad;

/// <summary>
/// Fades a vehicle's picture over the last stretch of its run at either end of the road, so it comes and
/// goes softly where its run starts again instead of popping in and out in sight.
/// </summary>
public sealed class RoadEndFade : Behaviour
{
    public BlockArt? art;

    /// <summary>How far either way from the middle of the road the run ends.</summary>
    public float reach = 20f;

    /// <summary>The length of road over which it fades.</summary>
    public float stretch = 3f;

    protected override void LateUpdate()
    {
        art?.opacity = Mathf.Clamp01((reach - MathF.Abs(transform.localPosition.X)) / stretch);
    }
}
