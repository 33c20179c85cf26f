using PetHome.Engine;

namespace PetHome.Game.Home;

/// <summary>Marks an object spawned to show a catalogue item, so that changing the item takes away only such copies.</summary>
public sealed class ItemCopy : Component
{
}
