using PetHome.Engine;
using PetHome.Game.Home;

namespace PetHome.Game.Art.Rooms;

/// <summary>
/// Gallery scenes of the rooms alone, each with a stand-in for the pet where it stands:
/// "gallery:room/0" … "gallery:room/4", the bedroom at night with the pet in bed ("gallery:room/3-night"), and
/// the kitchen and the bathroom with their warning lights on ("gallery:room/1-lights", "gallery:room/2-lights").
/// </summary>
public static class RoomGallery
{
    public const string Prefix = "gallery:room/";

    public const string BedroomAtNight = Prefix + "3-night";

    /// <summary>Added to a room's scene name for the room with its warning lights on.</summary>
    public const string LightsOn = "-lights";

    // Where the pet stands in each room (feet) and its scale there; the wardrobe dresses it a little larger.
    private static readonly (float X, float Y, float Scale)[] Spots =
    [
        (0f, -3.3f, 1f), (-1.6f, -3.3f, 1f), (0.4f, -3.3f, 1f), (-2.6f, -3.3f, 1f), (-2.4f, -3.3f, 1.1f),
    ];

    private static readonly (float X, float Y, float Scale) InBed = (2.6f, -1.6f, 0.9f);

    public static void RegisterAll()
    {
        for (var room = 0; room < RoomPalette.Count; room++)
        {
            var shown = room;
            SceneManager.Register(Prefix + room, _ => Build(shown, Spots[shown]));
        }

        SceneManager.Register(BedroomAtNight, _ => Build(ValueManager.Bedroom, InBed, RoomArt.Night));
        SceneManager.Register(Prefix + ValueManager.Kitchen + LightsOn, _ => Build(ValueManager.Kitchen, Spots[ValueManager.Kitchen], RoomArt.KitchenLight));
        SceneManager.Register(
            Prefix + ValueManager.Wc + LightsOn,
            _ => Build(ValueManager.Wc, Spots[ValueManager.Wc], RoomArt.BathLight + "0", RoomArt.BathLight + "1"));
    }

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
