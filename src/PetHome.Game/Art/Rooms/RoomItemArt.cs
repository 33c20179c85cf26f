using PetHome.Engine;

namespace PetHome.Game.Art.Rooms;

/// <summary>The room items that are drawings of their own rather than a room piece in other colours; each stands on the piece's origin.</summary>
internal static class RoomItemArt
{
    /// <summary>Draws look <paramref name="look"/> of piece <paramref name="piece"/> of room <paramref name="room"/>; false when there is no such look.</summary>
    public static bool Draw(int room, string piece, string look, Transform at)
    {
        _ = room;
        _ = piece;
        _ = look;
        _ = at;
        return false;
    }
}
