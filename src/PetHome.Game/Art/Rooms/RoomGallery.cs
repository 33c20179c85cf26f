using PetHome.Engine;
using PetHome.Game.Home;
using PetHome.Game.Scenes;

namespace PetHome.Game.Art.Rooms;

/// <summary>
/// Gallery items of the rooms alone, each with a stand-in for the pet where it stands:
/// "room/0" … "room/4", the bedroom at night with the pet in bed ("room/3-night"), and the kitchen and the
/// bathroom with their warning lights on ("room/1-lights", "room/2-lights").
/// </summary>
public static class RoomGallery
{
    private const string Room = "room/";

    public const string Prefix = Gallery.Prefix + Room;

    private const string Night = "3-night";

    public const string BedroomAtNight = Prefix + Night;

    /// <summary>Added to a room's scene name for the room with its warning lights on.</summary>
    public const string LightsOn = "-lights";

    // Where the pet stands in each room (feet) and its scale there; the wardrobe dresses it a little larger.
    private static readonly (float X, float Y, float Scale)[] Spots =
    [
        (0f, -3.3f, 1f), (-1.6f, -3.3f, 1f), (0.4f, -3.3f, 1f), (-2.6f, -3.3f, 1f), (-2.4f, -3.3f, 1.1f),
    ];

    private static readonly (float X, float Y, float Scale) InBed = (2.6f, -1.6f, 0.9f);

    public static IReadOnlyList<(string Name, Action<Scene> Build)> Items { get; } =
    [
        .. Enumerable.Range(0, RoomPalette.Count).Select(room => (Room + room, (Action<Scene>)(_ => Build(room, Spots[room])))),
        (Room + Night, _ => Build(ValueManager.Bedroom, InBed, RoomArt.Night)),
        (Room + ValueManager.Kitchen + LightsOn, _ => Build(ValueManager.Kitchen, Spots[ValueManager.Kitchen], RoomArt.KitchenLight)),
        (Room + ValueManager.Wc + LightsOn, _ => Build(ValueManager.Wc, Spots[ValueManager.Wc], RoomArt.BathLight + "0", RoomArt.BathLight + "1")),
    ];

    /// <summary>The room with the pet's stand-in, and the named hidden parts shown.</summary>
    private static void Build(int room, (float X, float Y, float Scale) pet, params string[] shown)
    {
        Camera.CreateMain(RoomPalette.Wall(room));

        var scenery = RoomArt.Build(room, null);
        foreach (var part in shown)
        {
            scenery.transform.Find(part)?.gameObject.SetActive(true);
        }

        PetStandIn.Build(pet.X, pet.Y, pet.Scale);
    }
}
