using PetHome.Engine;

namespace PetHome.Game.UI;

/// <summary>Owner of the overlay flag that the room, the pet and its voice read to know that a panel covers the home scene.</summary>
public sealed class UIManager : Behaviour
{
    public static bool InUI;

    [ResetStatics]
    private static void ResetStatics() => InUI = false;
}
