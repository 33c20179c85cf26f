using PetHome.Engine;

namespace PetHome.Game.Art.CrossRoad;

/// <summary>
/// Slides a strip's trees or bushes sideways by an amount its place up the field decides, so strips made
/// from one template do not line their trees up in columns; the same place always looks the same.
/// </summary>
public sealed class PropScatter : Behaviour
{
    /// <summary>The farthest it slides either way.</summary>
    public float reach = 3f;

    protected override void Start()
    {
        var y = transform.position.Y;
        var k = MathF.Abs(MathF.Sin(y * 12.9898f) * 43758.547f) % 1f;
        transform.localPosition = transform.localPosition with { X = ((2f * k) - 1f) * reach };
    }
}
