namespace PetHome.Game.Home;

/// <summary>One kind of item of a room (a sofa, a lamp, the pet's hats): item 0 is the one every player owns.</summary>
public sealed class ClassOfRoom
{
    /// <summary>The class's part of its save keys.</summary>
    public string NameOfClass = string.Empty;

    public List<Item> Items = [];
}
