using PetHome.Engine;

namespace PetHome.Game.Art.CrossRoad;

/// <summary>
/// Grows a vehicle's picture out of the road over the first stretch of its run and shrinks it away over the
/// last, so where its run starts again it pops in and out like a toy instead of jumping into sight. Only the
/// picture changes size: the vehicle's reach on the road stays whole.
/// </summary>
public sealed class RoadEndPop : Behaviour
{
    public Transform? art;

    /// <summary>How far either way from the middle of the road the run ends.</summary>
    public float reach = 20f;

    /// <summary>The length of road over which it grows or shrinks.</summary>
    public float stretch = 3f;

    protected override void LateUpdate()
    {
        if (art is null)
        {
            return;
        }

        var k = Mathf.Clamp01((reach - MathF.Abs(transform.localPosition.X)) / stretch);
        var size = k * k * (3f - (2f * k));
        art.localScale = new Vector3(size, size, size);
    }
}
