using PetHome.Engine;

namespace PetHome.Game.Home;

/// <summary>One room of the home: its scenery, its controls, its button in the room bar, lights and hints.</summary>
public sealed class Room
{
    /// <summary>The room's scenery.</summary>
    public GameObject? Roomm;

    /// <summary>The room's own controls over the scenery (for the living room, with a fade group).</summary>
    public GameObject? RoomCaseCanvas;

    /// <summary>Element 0: the room's action layer, shown once the tutorial is finished; in the kitchen element 1 too.</summary>
    public List<GameObject> CanvasRoom = [];

    /// <summary>Element 0: the layer of the furniture-arranging mode.</summary>
    public List<GameObject> ArrangCanvas = [];

    /// <summary>The room's button in the room bar; not interactive while the room is shown.</summary>
    public Button? RoomButton;

    /// <summary>A gift box offering a rewarded video; none in most rooms.</summary>
    public GameObject? GiftObj;

    /// <summary>The room's warning lights.</summary>
    public List<GameObject> Lights = [];

    /// <summary>The class buttons of the arranging mode; the one whose class is on show is not interactive.</summary>
    public List<Button> Buttons = [];

    /// <summary>The room's item catalogue; none while the room has no items to swap.</summary>
    public ChangeItemsScriptable? Assets;

    /// <summary>One per class of the catalogue: where that class's selected item shows.</summary>
    public List<TransformToCreate> CreatePoint = [];

    /// <summary>The room's hints, in the order they are offered.</summary>
    public List<Tutoriall> Tutorials = [];
}
