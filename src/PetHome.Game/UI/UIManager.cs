using PetHome.Engine;

namespace PetHome.Game.UI;

/// <summary>The overlay panels of the home. While <see cref="InUI"/> is set a panel or side scene covers the home.</summary>
public sealed class UIManager : Behaviour
{
    /// <summary>A panel or side scene covers the home: room, pet and voice input is refused.</summary>
    public static bool InUI;

    [ResetStatics]
    private static void ResetStatics()
    {
        InUI = false;
        AutomationState.Register("InUI", static () => InUI);
    }
}
