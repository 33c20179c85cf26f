using PetHome.Engine;
using PetHome.Game.Home;

namespace PetHome.Game.Art.Rooms;

/// <summary>
/// Each room's own light, warm colours: its wall (the room's colour, also the camera's background), the
/// deeper tone the wall shades to near the floor, its floor and its skirting board.
/// </summary>
public static class RoomPalette
{
    private static readonly Color[] Walls =
    [
        Color.Hex("#FFE9D6"),
        Color.Hex("#FFF4C8"),
        Color.Hex("#DDF3FF"),
        Color.Hex("#E6E0FF"),
        Color.Hex("#FCE4F1"),
    ];

    private static readonly Color[] WallShades =
    [
        Color.Hex("#F8D2B4"),
        Color.Hex("#FBE2A4"),
        Color.Hex("#C4E6F8"),
        Color.Hex("#D2C8F6"),
        Color.Hex("#F5CBE0"),
    ];

    private static readonly Color[] Floors =
    [
        Color.Hex("#C9906B"),
        Color.Hex("#E9B26A"),
        Color.Hex("#A9D8EE"),
        Color.Hex("#B9A7E8"),
        Color.Hex("#D9A7C3"),
    ];

    private static readonly Color[] Skirtings =
    [
        Color.Hex("#E7B48D"),
        Color.Hex("#F6D193"),
        Color.Hex("#F2FAFF"),
        Color.Hex("#D5CBF7"),
        Color.Hex("#F3CFE1"),
    ];

    /// <summary>How many rooms there are: living room, kitchen, bathroom, bedroom, wardrobe.</summary>
    public static int Count => Walls.Length;

    public static Color Wall(int room) => Walls[Check(room)];

    public static Color WallShade(int room) => WallShades[Check(room)];

    public static Color Floor(int room) => Floors[Check(room)];

    public static Color Skirting(int room) => Skirtings[Check(room)];

    private static int Check(int room)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(room);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(room, ValueManager.Wardrobe);
        return room;
    }
}
