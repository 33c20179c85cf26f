using PetHome.Engine;
using PetHome.Game.Art.Rooms;
using PetHome.Game.Tests.Art;

namespace PetHome.Game.Tests.Art.Rooms;

/// <summary>The rooms in windows of other shapes than 16:9: wall, floor and their patterns reach every edge.</summary>
public sealed class RoomReachTests : RoomTest
{
    // A pattern repeats at most this far apart (the bedroom's dots), in canvas pixels.
    private const float Pitch = 2.2f * 108f;

    [Theory]
    // Shapes far enough from 16:9 that the rooms' own layout would leave the edges bare.
    [InlineData(0, 3200, 1080)]
    [InlineData(1, 1000, 1000)]
    [InlineData(2, 720, 1280)]
    [InlineData(3, 3200, 1080)]
    [InlineData(4, 1000, 1000)]
    public void TheWallpaperAndTheFloorPatternGoOnToTheWindowsEdges(int room, int windowWidth, int windowHeight)
    {
        Screen.Fit(windowWidth, windowHeight);
        Show(RoomGallery.Prefix + room);
        Frames(1);

        // Drawing runs y down: the wallpaper reaches the top and both sides, the floor the bottom and both
        // sides (the bedroom's floor is paint alone).
        var wall = Extent(Room(room).Find("Wallpaper")!.GetComponentInChildren<PathShape>()!);
        Assert.True(wall.X < Pitch && wall.Max.X > Screen.width - Pitch && wall.Y < Pitch, $"wallpaper {wall} in a {Screen.width} x {Screen.height} screen");
        foreach (var floor in (ReadOnlySpan<Shape?>)[Room(room).Find("Floor/FloorPaint")?.GetComponent<RectangleShape>(), Room(room).Find("FloorPattern")?.GetComponentInChildren<PathShape>()])
        {
            var r = floor is null ? default : Extent(floor);
            Assert.True(floor is null || (r.X <= 0f && r.Max.X >= Screen.width && r.Max.Y >= Screen.height), $"{floor?.name} over {r} in a {Screen.width} x {Screen.height} screen");
        }
    }

    [Fact]
    public void AtSixteenByNineThePatternIsTheLayoutAlone()
    {
        Show(RoomGallery.Prefix + 0);
        var hearts = Room(0).Find("Wallpaper")!.GetComponentInChildren<PathShape>()!;
        var before = Extent(hearts);
        Frames(3);

        Assert.Equal(before, Extent(hearts));
        Assert.True(before.X > -2f * Pitch && before.Max.X < Screen.width + (2f * Pitch), $"hearts drawn over {before}");
    }

    /// <summary>Where the shape's triangles land on the screen (y down).</summary>
    private static RectF Extent(Shape shape)
    {
        var recorder = new RecordingContext();
        var view = Camera.main!.worldToDrawMatrix;
        shape.Draw(new DrawFrame(recorder, new DrawTransform(shape.transform.localToWorldMatrix * view, false), 1f));
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in recorder.Vertices)
        {
            min = Vector2.Min(min, v);
            max = Vector2.Max(max, v);
        }

        return new RectF(min, max - min);
    }
}
