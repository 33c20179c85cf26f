namespace PetHome.Engine;

/// <summary>A component (a collider) that knows the world point a finger should touch to hit its object.</summary>
public interface IPointerTargetCentre
{
    Vector3 PointerCentre { get; }
}
