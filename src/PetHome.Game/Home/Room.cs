using PetHome.Engine;

namespace PetHome.Game.Home;

/// <summary>One room of the home: its scenery, its overlay of controls and its button in the room bar.</summary>
public sealed class Room
{
    /// <summary>The room's scenery.</summary>
    public GameObject? Roomm;

    /// <summary>The room's own controls over the scenery.</summary>
    public GameObject? RoomCaseCanvas;

    /// <summary>The room's button in the room bar; not interactive while the room is shown.</summary>
    public Button? RoomButton;
}
