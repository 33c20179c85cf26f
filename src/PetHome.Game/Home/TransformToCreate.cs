using PetHome.Engine;

namespace PetHome.Game.Home;

/// <summary>Where one item class shows its selected item: the objects spawned for it hang under these points.</summary>
public sealed class TransformToCreate
{
    public List<Transform> CreatePoint = [];
}
