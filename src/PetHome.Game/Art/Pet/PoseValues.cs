using System.Runtime.CompilerServices;

namespace PetHome.Game.Art.Pet;

/// <summary>The numbers of a <see cref="PetPose"/>, inline, so a pose copies and blends without touching the heap.</summary>
[InlineArray(Length)]
public struct PoseValues
{
    public const int Length = (int)PoseField.Count;

    private float element0;
}
