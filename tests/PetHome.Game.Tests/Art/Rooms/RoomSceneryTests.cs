/*
 * Checks the scenery that RoomArt.Build makes: the names of its pieces, their shadows, depth,
 * outlines and wall colours. Most tests build rooms directly, with no scene and no frame, so the
 * pieces must be complete when Build returns. The colour tests load gallery scenes instead,
 * because they compare the painted wall with the palette or, in one case, with the camera too.
 * Hidden pieces are included in the depth and outline checks.
 */
using PetHome.Engine;
using PetHome.Game.Art.Rooms;

namespace PetHome.Game.Tests.Art.Rooms;

public sealed class RoomSceneryTests : RoomTest
{
    /// <summary>
    /// For each room, the first list names pieces that must exist; the second names those that
    /// stand on the floor and so need a shadow too. The names are looked up from the room's root,
    /// so renaming or re-parenting a piece in RoomArt means changing this table.
    /// </summary>
    public static TheoryData<int, string[], string[]> Pieces => new()
    {
        { 0, ["Wall", "Floor", "Window", "Curtains", "Clock", "Picture", "Lamp", "Rug"], ["Sofa", "Plant", "Bookcase"] },
        { 1, ["Wall", "Floor", "Rack", "KitchenLamp", "KitchenLight0"], ["Stove", "Shelf", "Fridge"] },
        { 2, ["Wall", "Floor", "Shower", "Window", "Mirror", "Towel", "Mat", "BathLight0", "BathLight1"], ["Bathtub", "Sink"] },
        { 3, ["Wall", "Floor", "Window", "Curtains", "Mobile", "Picture", "WardrobeDoor", "Lamp", "Rug", "Night"], ["Bed", "Nightstand"] },
        { 4, ["Wall", "Floor", "Bunting", "Picture", "Rug"], ["Wardrobe", "Mirror", "HatStand", "Pouf"] },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void EachRoomIsOneObjectWithItsPiecesNamedAndShadowsUnderWhatStands(int room, string[] pieces, string[] standing)
    {
        var parent = new GameObject("Rooms").transform;
        var root = RoomArt.Build(room, parent);

        // The doubled m is part of the name: RoomTest.Room finds rooms by the same spelling.
        Assert.Equal("Roomm" + room, root.name);
        Assert.Same(parent, root.transform.parent);
        foreach (var name in pieces)
        {
            Assert.True(root.transform.Find(name) is not null, $"Roomm{room} has no {name}");
        }

        foreach (var name in standing)
        {
            var piece = root.transform.Find(name);
            Assert.True(piece is not null, $"Roomm{room} has no {name}");
            // The shadow must be a child of the piece, so it moves and hides with it.
            var shadow = piece.Find("Shadow")?.GetComponent<SoftShadow>();
            Assert.True(shadow is not null, $"{name} in Roomm{room} stands on the floor without a shadow");
            Assert.Equal(Color.black.WithAlpha(0.15f), shadow.color);
        }
    }

    [Fact]
    public void EveryPieceOfEveryRoomDrawsBehindThePet()
    {
        for (var room = 0; room < RoomPalette.Count; room++)
        {
            foreach (var drawable in RoomArt.Build(room, null).GetComponentsInChildren<Drawable>(includeInactive: true))
            {
                // This is the world position, so the depth of all parents counts, and both 5 and
                // 10 are allowed.
                var z = drawable.transform.position.Z;
                Assert.True(z is >= 5f and <= 10f, $"{drawable.name} in Roomm{room} is drawn at z {z}");
            }
        }
    }

    [Fact]
    public void OutlinedPropsUseTheGamesInkAtSixToEightPixels()
    {
        for (var room = 0; room < RoomPalette.Count; room++)
        {
            foreach (var shape in RoomArt.Build(room, null).GetComponentsInChildren<Shape>(includeInactive: true))
            {
                // Strokes-only paths (wallpaper joints, floor boards, folds) are lines in their own colour.
                if (shape.outlineWidth > 0f && shape.fill && shape.outlineColor == Shape.DefaultOutlineColor)
                {
                    Assert.True(shape.outlineWidth is >= 6f and <= 8f, $"{shape.name} in Roomm{room} is outlined {shape.outlineWidth} px");
                }
            }
        }
    }

    [Theory]
    [InlineData(0, "#FFE9D6")]
    [InlineData(1, "#FFF4C8")]
    [InlineData(2, "#DDF3FF")]
    [InlineData(3, "#E6E0FF")]
    public void EachRoomIsPaintedInItsOwnColour(int room, string wall)
    {
        Assert.Equal(Color.Hex(wall), RoomPalette.Wall(room));
        Show(RoomGallery.Prefix + room);

        // Palette, painted wall and camera background must agree, so whatever the wall leaves
        // undrawn still shows its colour.
        Assert.Equal(Color.Hex(wall), Room(room).Find("Wall/WallPaint")!.GetComponent<RectangleShape>()!.fillColor);
        Assert.Equal(Color.Hex(wall), Camera.main!.backgroundColor);
    }

    [Fact]
    public void TheWardrobeIsASoftPinkOfItsOwn()
    {
        Show(RoomGallery.Prefix + 4);
        var wall = Room(4).Find("Wall/WallPaint")!.GetComponent<RectangleShape>()!.fillColor;
        Color.RgbToHsv(wall, out var hue, out var saturation, out var value);

        // Pink to lilac: between magenta and red, light and pale.
        Assert.True(hue is >= 0.75f and <= 0.99f, $"hue {hue}");
        Assert.True(saturation is > 0.05f and < 0.25f && value > 0.9f, $"saturation {saturation}, value {value}");
        // The colour must also differ from the walls of rooms 0 to 3, not just fall in the pink
        // range.
        for (var room = 0; room < 4; room++)
        {
            Assert.NotEqual(RoomPalette.Wall(room), wall);
        }
    }

    [Fact]
    public void AnUnknownRoomIsRefused()
    {
        // The two indexes just outside the valid range: one below 0, and Count, which is one past
        // the last room.
        Assert.Throws<ArgumentOutOfRangeException>(() => RoomArt.Build(-1, null));
        Assert.Throws<ArgumentOutOfRangeException>(() => RoomArt.Build(RoomPalette.Count, null));
    }
}
