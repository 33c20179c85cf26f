using PetHome.Engine;

namespace PetHome.Game.Home;

/// <summary>What the pointer belongs to: the rooms take touches only while it is <see cref="What.None"/>.</summary>
public static class EnumControl
{
    public enum What
    {
        None = 0,
        UI = 1,
        Arrang = 2,
        Level = 3,
        OtherRoom = 4,
    }

    public static What CurrectState;

    [ResetStatics]
    private static void ResetStatics()
    {
        CurrectState = What.None;
        AutomationState.Register("CurrectState", static () => CurrectState.ToString());
    }
}
