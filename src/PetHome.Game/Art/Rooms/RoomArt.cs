using PetHome.Engine;
using PetHome.Game.Home;

namespace PetHome.Game.Art.Rooms;

/// <summary>
/// Draws the home's rooms: living room (0), kitchen (1), bathroom (2), bedroom (3) and the wardrobe (4).
/// Each is one object, "Roomm" and its index, holding its scenery as named pieces that later code can
/// find, hide or replace; every piece lies between z 5 and 10, behind the pet.
/// </summary>
public static class RoomArt
{
    public const string KitchenLight = "KitchenLight0";

    /// <summary>The bathroom's two warning lights are this and a 1 after it.</summary>
    public const string BathLight = "BathLight";

    /// <summary>A room's night, shown while the pet sleeps.</summary>
    public const string Night = "Night";

    /// <summary>Builds room <paramref name="room"/> under <paramref name="parent"/> (or at the top of the scene).</summary>
    public static GameObject Build(int room, Transform? parent)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(room);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(room, RoomPalette.Count);
        var root = new GameObject("Roomm" + room, parent);
        RoomShell.Build(root.transform, room);
        switch (room)
        {
            case ValueManager.Living:
                LivingRoomArt.Build(root.transform);
                break;
            case ValueManager.Kitchen:
                KitchenArt.Build(root.transform);
                break;
            case ValueManager.Wc:
                BathroomArt.Build(root.transform);
                break;
            case ValueManager.Bedroom:
                BedroomArt.Build(root.transform);
                break;
            case ValueManager.Wardrobe:
                WardrobeArt.Build(root.transform);
                break;
        }

        if (room < ValueManager.Bedroom)
        {
            Dusk(root.transform);
        }

        return root;
    }

    /// <summary>The rooms away from the bed only dim: their lights are off while the pet sleeps.</summary>
    private static void Dusk(Transform room)
    {
        var night = Sketch.Piece(room, Night, 0f, 0f, Depth.Night);
        var reach = RoomShell.Reach;
        Sketch.Rect(night, "Dark", reach.Center.X, reach.Center.Y, reach.Width, reach.Height, BedroomArt.Navy.WithAlpha(BedroomArt.NightDarkness), 0f);
        night.gameObject.SetActive(false);
    }
}
