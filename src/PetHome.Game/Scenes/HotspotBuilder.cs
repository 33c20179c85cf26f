/*
 * Turns pieces of room scenery into tappable hotspots from one table of room, piece, target and
 * box size. At startup the props are added to the living room, then each row is wrapped in place;
 * the gallery wraps one row at a time in a freshly built room. Both paths go through the same
 * wrapping step, so the outline shown in the gallery matches the touch box in play.
 */
namespace PetHome.Game.Scenes;

/// <summary>
/// The rooms' hotspots: each wraps a piece of a room's scenery in an object named after its target, with
/// a touch box over the piece, so that the piece itself bounces when tapped.
/// </summary>
public static class HotspotBuilder
{
    /// <summary>
    /// Size is the touch box's width and height, measured up from the piece's origin: the fridge's
    /// 5.6 puts the box's centre 2.8 above its foot. Piece must match a name in that room's
    /// scenery, or wrapping throws.
    /// </summary>
    private static readonly (int Room, string Piece, string Target, Vector2 Size)[] Hotspots =
    [
        (ValueManager.Living, HotspotProps.Gamepad, GoToCollider.MiniGames, new Vector2(1.7f, 0.9f)),
        (ValueManager.Living, HotspotProps.GiftBox, GoToCollider.Gift, new Vector2(1.5f, 1.6f)),
        (ValueManager.Kitchen, "Fridge", GoToCollider.Supermarket, new Vector2(3.1f, 5.6f)),
        (ValueManager.Wc, "Bathtub", GoToCollider.Bathroom, new Vector2(5.7f, 2.4f)),
        (ValueManager.Wc, "Sink", GoToCollider.Teeths, new Vector2(2.7f, 2.7f)),
        (ValueManager.Bedroom, "Bed", GoToCollider.Bedroom2, new Vector2(4.2f, 3.2f)),
        (ValueManager.Bedroom, "WardrobeDoor", GoToCollider.Wardrobe, new Vector2(2f, 4.1f)),
    ];

    internal static void Build(IReadOnlyList<Room> rooms)
    {
        // The props come first because the living room's rows look up pieces by name.
        HotspotProps.Build(rooms[ValueManager.Living].Roomm!.transform);
        foreach (var (room, pieceName, target, size) in Hotspots)
        {
            var hotspot = Wrap(rooms[room].Roomm!.transform, room, pieceName, target, size);
            if (target == GoToCollider.Gift)
            {
                rooms[room].GiftObj = hotspot;
                // The gift starts hidden; the room keeps a reference to it so that it can be shown
                // later.
                hotspot.SetActive(false);
            }
        }
    }

    /// <summary>A gallery item per hotspot, "hotspot/&lt;target&gt;": its room with the hotspot's touch box outlined.</summary>
    public static IEnumerable<(string Name, Action<Scene> Build)> GalleryItems =>
        Hotspots.Select(h => ("hotspot/" + h.Target, (Action<Scene>)(_ => GalleryScene(h.Room, h.Piece, h.Target, h.Size))));

    private static void GalleryScene(int room, string pieceName, string target, Vector2 size)
    {
        Camera.CreateMain(RoomPalette.Wall(room));
        var scenery = RoomArt.Build(room, null).transform;
        if (room == ValueManager.Living)
        {
            HotspotProps.Build(scenery);
        }

        var hotspot = Wrap(scenery, room, pieceName, target, size);
        var outline = new GameObject("HotspotBox", hotspot.transform).AddComponent<RectangleShape>();
        // Half the height up, as the touch box is, and one unit nearer in z than the hotspot.
        outline.transform.localPosition = new Vector3(0f, size.Y * 0.5f, -1f);
        outline.size = size;
        outline.fill = false;
        outline.outlineWidth = Sketch.Prop;
        outline.outlineColor = Palette.Game["hud.heart.badge"];
    }

    private static GameObject Wrap(Transform scenery, int room, string pieceName, string target, Vector2 size)
    {
        var piece = scenery.Find(pieceName) ?? throw new InvalidOperationException($"Room {room} has no {pieceName}");
        var hotspot = new GameObject(target, scenery);
        var at = piece.localPosition;
        // The wrapper takes x and y and the piece keeps only its z, so nothing moves on screen: a
        // piece at (2, -3, 0.5) becomes a wrapper at (2, -3, 0) holding it at (0, 0, 0.5).
        hotspot.transform.localPosition = new Vector3(at.X, at.Y, 0f);
        piece.SetParent(hotspot.transform, worldPositionStays: false);
        piece.localPosition = new Vector3(0f, 0f, at.Z);

        // The pieces stand on their origin: the box rises from there.
        var box = hotspot.AddComponent<BoxCollider2D>();
        box.size = size;
        box.offset = new Vector2(0f, size.Y * 0.5f);
        box.isTrigger = true;
        hotspot.AddComponent<GoToCollider>().Scene = target;
        return hotspot;
    }
}
