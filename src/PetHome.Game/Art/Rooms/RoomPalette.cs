using PetHome.Engine;
using PetHome.Game.Home;

namespace PetHome.Game.Art.Rooms;

/// <summary>
/// Each room's own light, warm colours: its wall (the room's colour, also the camera's background), the
/// deeper tone the wall shades to near the floor, its floor and its skirting board, from the palette file.
/// </summary>
public static class RoomPalette
{
    // In room order, by the names the palette file gives them.
    private static readonly string[] Names = ["living", "kitchen", "bathroom", "bedroom", "wardrobe"];

    private static readonly Color[] Walls = Read("wall");

    private static readonly Color[] WallShades = Read("wallShade");

    private static readonly Color[] Floors = Read("floor");

    private static readonly Color[] Skirtings = Read("skirting");

    /// <summary>How many rooms there are: living room, kitchen, bathroom, bedroom, wardrobe.</summary>
    public static int Count => Walls.Length;

    public static Color Wall(int room) => Walls[Check(room)];

    public static Color WallShade(int room) => WallShades[Check(room)];

    public static Color Floor(int room) => Floors[Check(room)];

    public static Color Skirting(int room) => Skirtings[Check(room)];

    private static Color[] Read(string part) => [.. Names.Select(room => Palette.Game[$"rooms.{room}.{part}"])];

    private static int Check(int room)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(room);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(room, ValueManager.Wardrobe);
        return room;
    }
}
