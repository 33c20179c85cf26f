namespace PetHome.Game.Art.Pet;

/// <summary>
/// The parts of the pet a pose field belongs to. A layer above the body lays its pose only over the groups
/// it owns, so a talking mouth on one layer leaves the sad eyes of the layer below alone.
/// </summary>
[Flags]
public enum PoseGroup
{
    None = 0,
    Body = 1,
    Arms = 2,
    Head = 4,
    Eyes = 8,
    Face = 16,
    Mouth = 32,
    Effects = 64,
    All = Body | Arms | Head | Eyes | Face | Mouth | Effects,
}
