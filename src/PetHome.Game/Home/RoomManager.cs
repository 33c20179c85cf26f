using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Pet;

namespace PetHome.Game.Home;

/// <summary>
/// The hub of the home: every room change goes through <see cref="GoToRoom"/>, which shows the room,
/// lights its meter and schedules a meter update.
/// </summary>
public sealed class RoomManager : Behaviour
{
    public static RoomManager? instance;

    /// <summary>The rooms in index order: living room, kitchen, bathroom, bedroom, wardrobe.</summary>
    public List<Room> Rooms = [];

    /// <summary>The pet.</summary>
    public CharacterControll? Main;

    /// <summary>The head-up display.</summary>
    public GameObject? HUD;

    /// <summary>The top bar of the head-up display (the balances).</summary>
    public GameObject? CaseUp;

    protected override void Awake()
    {
        if (instance is null || !instance)
        {
            instance = this;
        }
    }

    /// <summary>The home opens on the last room shown; the wardrobe opens as the bedroom.</summary>
    protected override void Start()
    {
        PrefsSave.LastRoom = SaveStore.GetInt(SaveKeys.LastRoom);
        GoToRoom(PrefsSave.LastRoom == ValueManager.Wardrobe ? ValueManager.Bedroom : PrefsSave.LastRoom);
        Time.timeScale = 1f;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Shows room 0..4.</summary>
    public void GoToRoom(int room)
    {
        PrefsSave.LastRoom = room;
        SaveStore.SetInt(SaveKeys.LastRoom, room);

        for (var i = 0; i < Rooms.Count; i++)
        {
            var r = Rooms[i];
            var shown = i == room;
            r.Roomm?.SetActive(shown);
            r.RoomCaseCanvas?.SetActive(shown);
            if (r.RoomButton is not null)
            {
                r.RoomButton.interactable = !shown;
            }
        }

        PlacePet(room);
        ValueManager.instance?.EDLight(room);
        TimeManager.instance?.Check();
    }

    /// <summary>The wardrobe dresses the pet in its own set and spot; elsewhere it stands in the room (or lies in bed).</summary>
    private void PlacePet(int room)
    {
        if (Main is null || !Main)
        {
            return;
        }

        if (room == ValueManager.Wardrobe)
        {
            Main.SetAnimator(3);
            Main.GoToRoom(8);
        }
        else
        {
            Main.GoToRoom(ValueManager.IsSleeping ? CharacterControll.InBed : room);
        }
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
