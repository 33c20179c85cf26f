using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;

namespace PetHome.Game.Scenes;

/// <summary>
/// The home scene "Main": the rooms, the managers of balances, meters and time, and the head-up display.
/// </summary>
public static class MainSceneBuilder
{
    private static readonly (string Name, Color Wall, Color Floor)[] RoomLooks =
    [
        ("Living", Color.Hex("#FFE9D6"), Color.Hex("#C98F68")),
        ("Kitchen", Color.Hex("#FFF4C8"), Color.Hex("#E8C9A0")),
        ("Bathroom", Color.Hex("#DDF3FF"), Color.Hex("#A9D4E8")),
        ("Bedroom", Color.Hex("#E6E0FF"), Color.Hex("#B7A6D9")),
        ("Wardrobe", Color.Hex("#FCE4F1"), Color.Hex("#D9A7C3")),
    ];

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0f, 0f, -10f);
        var cam = camera.AddComponent<Camera>();
        cam.orthographicSize = 5f;
        cam.backgroundColor = RoomLooks[0].Wall;

        new GameObject(nameof(TimeManager)).AddComponent<TimeManager>();
        var managers = new GameObject("Managers");
        var prefs = managers.AddComponent<PrefsSave>();
        var meters = managers.AddComponent<ValueManager>();
        var rooms = managers.AddComponent<RoomManager>();

        for (var i = 0; i < RoomLooks.Length; i++)
        {
            rooms.Rooms.Add(new Room { Roomm = Scenery(i) });
        }

        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        HudBuilder.Build(canvas.transform, prefs, meters, rooms);

        var tuning = MeterTuning.Load();
        for (var room = 0; room < meters.RoomValues.Count; room++)
        {
            var rv = meters.RoomValues[room];
            rv.RemovePer = tuning[room].RemovePer;
            rv.AddPer = tuning[room].AddPer;
            rv.LevelPer = tuning[room].LevelPer;
        }
    }

    /// <summary>A room's backdrop: its wall colour, its floor and the soft spot where the pet stands.</summary>
    private static GameObject Scenery(int room)
    {
        var (name, wall, floorColour) = RoomLooks[room];
        var root = new GameObject("Roomm" + room);
        var back = new GameObject(name + "Wall", root.transform).AddComponent<RectangleShape>();
        back.transform.localPosition = new Vector3(0f, 1f, 10f);
        back.size = new Vector2(20f, 10f);
        back.fillColor = wall;
        back.outlineWidth = 0f;

        var floor = new GameObject(name + "Floor", root.transform).AddComponent<RectangleShape>();
        floor.transform.localPosition = new Vector3(0f, -3.6f, 9f);
        floor.size = new Vector2(20f, 3.2f);
        floor.fillColor = floorColour;
        floor.outlineWidth = 0f;

        var skirting = new GameObject(name + "Skirting", root.transform).AddComponent<RectangleShape>();
        skirting.transform.localPosition = new Vector3(0f, -2f, 8f);
        skirting.size = new Vector2(20f, 0.12f);
        skirting.fillColor = Color.Lerp(floorColour, Color.black, 0.25f);
        skirting.outlineWidth = 0f;

        var spot = new GameObject(name + "Spot", root.transform).AddComponent<SoftShadow>();
        spot.transform.localPosition = new Vector3(0f, -3.3f, 7f);
        spot.radii = new Vector2(2.2f, 0.45f);
        return root;
    }
}
