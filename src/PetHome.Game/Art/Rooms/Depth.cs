namespace PetHome.Game.Art.Rooms;

/// <summary>
/// How far back each layer of a room is drawn (larger is farther). All scenery lies between 5 and 10, so
/// the pet at 0 and whatever later code puts between them draw in front.
/// </summary>
internal static class Depth
{
    public const float Wall = 10f;

    public const float Wallpaper = 9.9f;

    public const float Floor = 9.8f;

    public const float FloorPattern = 9.7f;

    /// <summary>Windows, pictures, shelves and lamps hung on the wall.</summary>
    public const float OnWall = 9.5f;

    public const float Skirting = 9.4f;

    public const float Rug = 9f;

    /// <summary>Furniture standing against the wall.</summary>
    public const float Furniture = 8f;

    /// <summary>Small things standing on furniture, in front of it.</summary>
    public const float OnFurniture = 7.8f;

    /// <summary>Lights that come on over a room (its warning lights), in front of all its scenery.</summary>
    public const float Light = 6f;

    /// <summary>The bedroom's night, over everything else in the room.</summary>
    public const float Night = 5f;
}
