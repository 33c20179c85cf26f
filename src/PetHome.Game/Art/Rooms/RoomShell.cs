using PetHome.Engine;

namespace PetHome.Game.Art.Rooms;

/// <summary>
/// What every room is built on: its wall in the room's colour shading deeper towards the floor, its
/// floor with a soft shade where it meets the wall, and the skirting board between them.
/// </summary>
internal static class RoomShell
{
    /// <summary>Where the wall meets the floor, the same in every room.</summary>
    public const float FloorLine = -1.5f;

    /// <summary>Half the width the rooms are laid out on, past the reference screen's edges (x -8.9..8.9).</summary>
    public const float HalfWidth = 9.8f;

    /// <summary>Past the top and bottom of the reference screen (y -5..5).</summary>
    public const float Top = 5.4f;

    public const float Bottom = -5.4f;

    /// <summary>
    /// How far the wall's and the floor's paint go on past the layout, so a window of any shape shows the
    /// room to its edges: from a window 4.4 times as wide as tall to one 2.3 times as tall as wide. (The
    /// patterns on them follow what the window shows; see <see cref="PatternReach"/>.)
    /// </summary>
    public static readonly RectF Reach = new(-24f, -18f, 48f, 36f);

    /// <summary>A plain floor's area, from <paramref name="top"/> down and to the sides as far as the rooms reach.</summary>
    public static RectF GroundBelow(float top) => Reach with { Height = top - Reach.Y };

    public static void Build(Transform room, int index)
    {
        var wallHeight = Top - FloorLine;
        var wall = Sketch.Piece(room, "Wall", 0f, FloorLine + (wallHeight * 0.5f), Depth.Wall);
        var paintHeight = Reach.Max.Y - FloorLine;
        Sketch.Rect(wall, "WallPaint", 0f, (paintHeight - wallHeight) * 0.5f, Reach.Width, paintHeight, RoomPalette.Wall(index), 0f);
        var shade = Sketch.Fade(wall, "WallShade", 0f, -wallHeight * 0.2f, Reach.Width, wallHeight * 0.6f, RoomPalette.WallShade(index));
        shade.flipY = true;

        var floorHeight = FloorLine - Bottom;
        var floor = Sketch.Piece(room, "Floor", 0f, FloorLine - (floorHeight * 0.5f), Depth.Floor);
        var groundDepth = FloorLine - Reach.Y;
        Sketch.Rect(floor, "FloorPaint", 0f, (floorHeight - groundDepth) * 0.5f, Reach.Width, groundDepth, RoomPalette.Floor(index), 0f);

        var skirting = Sketch.Piece(room, "Skirting", 0f, FloorLine, Depth.Skirting);
        Sketch.Fade(skirting, "FloorShade", 0f, -0.55f, Reach.Width, 0.8f, Color.black.WithAlpha(0.12f));
        Sketch.Rect(skirting, "Board", 0f, 0f, Reach.Width, 0.24f, RoomPalette.Skirting(index), 0f);
        Sketch.Rect(skirting, "BoardEdge", 0f, 0.12f, Reach.Width, 0.04f, Color.Lerp(RoomPalette.WallShade(index), Sketch.Ink, 0.25f), 0f);
    }

    /// <summary>A pattern on the wall from the floor line up, as one path in the wallpaper layer.</summary>
    public static PathShape Wallpaper(Transform room, Color color)
    {
        var layer = Sketch.Piece(room, "Wallpaper", 0f, 0f, Depth.Wallpaper);
        return Sketch.Path(layer, "Pattern", 0f, 0f, color, 0f);
    }

    /// <summary>Joints or boards drawn over the floor, as one strokes-only path.</summary>
    public static PathShape FloorLines(Transform room, Color color, float width)
    {
        var layer = Sketch.Piece(room, "FloorPattern", 0f, 0f, Depth.FloorPattern);
        return Sketch.Strokes(layer, "Lines", color, width);
    }

    /// <summary>The wooden floor of the living room and the wardrobe: boards running away from the viewer.</summary>
    public static void Boards(Transform room, Color color) =>
        PatternReach.Follow(FloorLines(room, color, 4f), FloorArea, (path, reach) => Patterns.Planks(path, -12f, 14f, FloorLine - 0.12f, Bottom, reach, 1.35f, 0.19f));

    /// <summary>The wall's area on the layout, for wallpapers (which grow up and to the sides with the window).</summary>
    public static RectF WallArea => new(-HalfWidth, FloorLine, HalfWidth * 2f, Top - FloorLine);

    /// <summary>The floor's area on the layout, for floor patterns (which grow down and to the sides with the window).</summary>
    public static RectF FloorArea => new(-HalfWidth, Bottom, HalfWidth * 2f, FloorLine - Bottom);
}
