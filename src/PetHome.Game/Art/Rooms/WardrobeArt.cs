/*
 * Draws the wardrobe room in one pass as a tree of named objects under the room's transform. Build
 * lays the wallpaper and floor, then calls one method per piece; each makes a Sketch.Piece at a
 * Depth and places shapes in that piece's own units. Parts of a piece share its depth, so the
 * order of statements is the order from back to front, and moving a line can hide a part.
 * Furniture has its origin at floor level, while flags, scarf and clothes have theirs where they
 * hang, because the Swing added to them turns them about that point.
 */
using PetHome.Engine;

namespace PetHome.Game.Art.Rooms;

/// <summary>
/// The wardrobe, a little dressing room off the bedroom: pink striped wallpaper with bunting across the
/// top, a hat stand and a pouf on the left, a tall standing mirror beside the spot where the pet is
/// dressed at (-2.4, -3.3), and the open wardrobe with its clothes, shoes and hat boxes on the right.
/// </summary>
internal static class WardrobeArt
{
    /// <summary>
    /// Hex colours are set here, while the others are looked up by key in Palette.Game and so
    /// follow the shared palette. Each is read once, when the class is initialised.
    /// </summary>
    private static readonly Color Stripes = Color.Hex("#F9D6E8");
    private static readonly Color Boards = Color.Hex("#C791B0");
    private static readonly Color Cabinet = Color.Hex("#FFF7FB");
    private static readonly Color Inside = Color.Hex("#E7D3F6");
    private static readonly Color InsideDeep = Color.Hex("#D4BDEE");
    private static readonly Color Chrome = Palette.Game["furniture.steel"];
    private static readonly Color Gold = Palette.Game["furniture.gold"];
    private static readonly Color GoldDeep = Palette.Game["furniture.goldDeep"];
    private static readonly Color Glass = Color.Hex("#DDF1FB");
    private static readonly Color Pink = Palette.Game["pet.ear"];
    private static readonly Color Rose = Color.Hex("#F48FB1");
    private static readonly Color Mint = Palette.Game["furniture.mint"];
    private static readonly Color Butter = Palette.Game["furniture.butter"];
    private static readonly Color Sky = Color.Hex("#8EC5F2");
    private static readonly Color Coral = Color.Hex("#F7A07A");
    private static readonly Color Lilac = Palette.Game["furniture.lilacSoft"];
    private static readonly Color Wood = Palette.Game["furniture.wood"];
    private static readonly Color Red = Palette.Game["pet.nose"];

    /// <summary>
    /// Adds a full set of children on each call and does not look for an earlier set, so a second
    /// call on the same room would double everything.
    /// </summary>
    public static void Build(Transform room)
    {
        // The stripes are passed as a callback, so PatternReach supplies the path and the reach
        // they are drawn with. The lambda captures no locals and depends only on its arguments and
        // the shared wall area.
        PatternReach.Follow(RoomShell.Wallpaper(room, Stripes), RoomShell.WallArea, (path, reach) => Patterns.Stripes(path, RoomShell.WallArea, reach, 0.42f, 1.1f));
        RoomShell.Boards(room, Boards);

        BuildBunting(room);
        BuildPicture(room);
        BuildHatStand(room);
        BuildPouf(room);
        BuildMirror(room);
        BuildWardrobe(room);
        BuildRug(room);
    }

    /// <summary>
    /// Hangs twelve flags on two swags that meet at x = -3.8, using room coordinates because the
    /// piece sits at (0, 0).
    /// </summary>
    private static void BuildBunting(Transform room)
    {
        var bunting = Sketch.Piece(room, "Bunting", 0f, 0f, Depth.OnWall);
        Color[] flags = [Pink, Butter, Mint, Lilac, Coral];
        (Vector2 From, Vector2 To)[] swags = [(new(-8.9f, 3.55f), new(-3.8f, 3.55f)), (new(-3.8f, 3.55f), new(1.9f, 3.55f))];
        var line = Sketch.Strokes(bunting, "String", Sketch.Ink, 5f);
        // Runs on across both swags (0 to 11), which keeps object names unique and carries the
        // colour cycle past the middle pin: flag 5 is Pink again and flag 6, the first of the
        // second swag, is Butter.
        var flag = 0;
        foreach (var (from, to) in swags)
        {
            // This is the curve's control point, not its lowest point. A quadratic curve drops
            // half as far, so the string hangs 0.35 down, to y = 3.2.
            var sag = new Vector2((from.X + to.X) * 0.5f, from.Y - 0.7f);
            line.MoveTo(from).QuadTo(sag, to);
            // Each swag pins only its start, so the shared point gets one pin; the far end of the
            // last swag gets its own after the loop.
            Sketch.Circle(bunting, "Pin" + flag, from.X, from.Y, 0.08f, Gold, Sketch.Detail);
            const int perSwag = 6;
            for (var i = 1; i <= perSwag; i++)
            {
                // The half step keeps flags off the pins: t runs from 1/12 to 11/12. On the first
                // swag, 5.1 wide, flags are 0.85 apart and 0.6 wide, leaving gaps of 0.25.
                var t = (i - 0.5f) / perSwag;
                // The same quadratic curve that QuadTo draws, worked out by hand so each flag sits
                // on the string; change both together. For the first flag, t = 0.083 gives about
                // (-8.48, 3.44).
                var at = ((1f - t) * (1f - t) * from) + (2f * (1f - t) * t * sag) + (t * t * to);
                var pennant = Sketch.Piece(bunting, "Flag" + flag, at.X, at.Y);
                // The top edge lies on the pennant's origin, so the flag turns about the string
                // and its tip moves most.
                Sketch.Polygon(pennant, "Cloth", 0f, 0f, flags[flag % flags.Length], Sketch.Detail, [new(-0.3f, 0f), new(0.3f, 0f), new(0f, -0.6f)]);
                var flutter = pennant.gameObject.AddComponent<Swing>();
                flutter.amplitude = 4f;
                // Periods cycle through 2.4, 2.7 and 3.0 seconds, and the phase shifts by 0.13 per
                // flag, so neighbours do not move together. A phase above 1, from flag 8 on,
                // simply wraps round in the sine.
                flutter.period = 2.4f + (flag % 3 * 0.3f);
                flutter.phase = flag * 0.13f;
                flag++;
            }
        }

        Sketch.Circle(bunting, "PinEnd", swags[^1].To.X, swags[^1].To.Y, 0.08f, Gold, Sketch.Detail);
    }

    private static void BuildPicture(Transform room)
    {
        // The frame's top edge is at 1.9 + 0.625 = 2.525, just below the lowest flag tips at about
        // 2.61, so there is little room to raise or enlarge it.
        var picture = Sketch.Piece(room, "Picture", -6.4f, 1.9f, Depth.OnWall);
        Sketch.Rounded(picture, "Frame", 0f, 0f, 1.6f, 1.25f, 0.16f, Gold);
        Sketch.Rounded(picture, "Canvas", 0f, 0f, 1.2f, 0.85f, 0.08f, Color.white, Sketch.Detail);
        // Two triangles in one path, meeting at the centre; the knot is made afterwards to cover
        // the point where they touch.
        var bow = Sketch.Path(picture, "Bow", 0f, 0f, Rose, Sketch.Detail);
        bow.MoveTo(Vector2.Zero).LineTo(new Vector2(-0.4f, 0.22f)).LineTo(new Vector2(-0.4f, -0.22f)).Close();
        bow.MoveTo(Vector2.Zero).LineTo(new Vector2(0.4f, 0.22f)).LineTo(new Vector2(0.4f, -0.22f)).Close();
        Sketch.Circle(picture, "Knot", 0f, 0f, 0.09f, Rose, Sketch.Detail);
    }

    private static void BuildHatStand(Transform room)
    {
        var stand = Sketch.Piece(room, "HatStand", -7.85f, -2.35f, Depth.Furniture);
        Sketch.Shadow(stand, 0f, 0.03f, 0.75f, 0.16f);
        Sketch.Rect(stand, "Pole", 0f, 2.05f, 0.14f, 4.0f, Wood, Sketch.Detail);
        Sketch.Ellipse(stand, "Foot", 0f, 0.08f, 0.55f, 0.14f, Wood, Sketch.Detail);
        Sketch.Circle(stand, "Top", 0f, 4.1f, 0.12f, Wood, Sketch.Detail);
        Sketch.Line(stand, "Pegs", 0f, 0f, 0.08f, Wood, [new(-0.45f, 3.75f), new(0f, 3.45f), new(0.45f, 3.75f)], Sketch.Detail);

        // A piece of its own, with its origin close to the right peg, so the cloth and both
        // stripes swing together from there.
        var scarf = Sketch.Piece(stand, "Scarf", 0.35f, 3.65f);
        var sway = scarf.gameObject.AddComponent<Swing>();
        sway.amplitude = 3f;
        sway.period = 3.3f;
        var cloth = Sketch.Path(scarf, "Cloth", 0f, 0f, Red);
        cloth.MoveTo(new Vector2(-0.16f, 0.05f)).LineTo(new Vector2(0.16f, 0.05f)).LineTo(new Vector2(0.2f, -1.55f)).LineTo(new Vector2(-0.14f, -1.5f)).Close();
        // The stripes have no outline and are sized to the cloth, which widens slightly downwards;
        // reshaping the cloth means refitting them.
        Sketch.Rect(scarf, "StripeA", 0.02f, -0.9f, 0.32f, 0.1f, Color.white, 0f);
        Sketch.Rect(scarf, "StripeB", 0.03f, -1.2f, 0.33f, 0.1f, Color.white, 0f);

        var hat = Sketch.Piece(stand, "Hat", 0f, 3.95f);
        // Tilting the piece rather than its shapes keeps brim, crown and ribbon aligned. Being
        // made last, the hat covers the knob on top of the pole.
        hat.localEulerAngles = new Vector3(0f, 0f, -8f);
        Sketch.Ellipse(hat, "Brim", 0f, 0f, 0.8f, 0.16f, Gold);
        var crown = Sketch.Path(hat, "Crown", 0f, 0f, Gold);
        crown.MoveTo(new Vector2(-0.42f, 0.05f)).CubicTo(new Vector2(-0.42f, 0.6f), new Vector2(0.42f, 0.6f), new Vector2(0.42f, 0.05f)).Close();
        Sketch.Rect(hat, "Ribbon", 0f, 0.14f, 0.84f, 0.14f, Rose, 0f);
    }

    private static void BuildPouf(Transform room)
    {
        var pouf = Sketch.Piece(room, "Pouf", -6.1f, -2.55f, Depth.Furniture);
        Sketch.Shadow(pouf, 0f, 0.03f, 1.15f, 0.2f);
        Sketch.Rounded(pouf, "Body", 0f, 0.5f, 1.9f, 0.95f, 0.4f, Pink);
        Sketch.Ellipse(pouf, "Seat", 0f, 0.9f, 0.9f, 0.22f, Color.Lerp(Pink, Color.white, 0.35f), Sketch.Detail);
        for (var i = 0; i < 3; i++)
        {
            Sketch.Circle(pouf, "Button" + i, -0.5f + (i * 0.5f), 0.45f, 0.06f, Rose, 0f);
        }

        // The fold's lower edge comes to 0.95, below the seat's top at 1.12, so the sweater rests
        // on the cushion instead of floating above it.
        var sweater = Sketch.Piece(pouf, "Sweater", 0.1f, 1.0f);
        Sketch.Rounded(sweater, "Fold", 0f, 0.1f, 0.95f, 0.3f, 0.1f, Sky, Sketch.Detail);
        Sketch.Rect(sweater, "Stripe", 0f, 0.1f, 0.95f, 0.07f, Color.white, 0f);
    }

    private static void BuildMirror(Transform room)
    {
        var mirror = Sketch.Piece(room, "Mirror", 1.15f, -2.4f, Depth.Furniture);
        Sketch.Shadow(mirror, 0f, 0.03f, 1.1f, 0.2f);
        Sketch.Line(mirror, "Legs", 0f, 0f, 0.13f, Gold, [new(-0.75f, 0.05f), new(0f, 1.3f), new(0.75f, 0.05f)], Sketch.Detail);
        Sketch.Rect(mirror, "Post", 0f, 0.95f, 0.13f, 0.7f, Gold, Sketch.Detail);
        // Reaches down to 1.15 and is made after the legs and post, so it hides their upper ends
        // at 1.3. The glass is 0.2 smaller in both radii, which leaves an even gold rim.
        Sketch.Ellipse(mirror, "Frame", 0f, 2.75f, 0.98f, 1.6f, Gold);
        Sketch.Ellipse(mirror, "Glass", 0f, 2.75f, 0.78f, 1.4f, Glass, Sketch.Detail);
        var shine = Sketch.Strokes(mirror, "Shine", Color.white, 12f);
        shine.MoveTo(new Vector2(-0.35f, 2.5f)).LineTo(new Vector2(0.25f, 3.5f));
        shine.MoveTo(new Vector2(-0.4f, 2.05f)).LineTo(new Vector2(-0.25f, 2.3f));
        Sketch.Circle(mirror, "Crest", 0f, 4.42f, 0.14f, GoldDeep, Sketch.Detail);
    }

    private static void BuildWardrobe(Transform room)
    {
        var wardrobe = Sketch.Piece(room, "Wardrobe", 5.55f, -2.45f, Depth.Furniture);
        Sketch.Shadow(wardrobe, 0f, 0.04f, 3.1f, 0.3f);
        Sketch.Rounded(wardrobe, "FootLeft", -1.9f, 0.1f, 0.3f, 0.3f, 0.08f, GoldDeep, Sketch.Detail);
        Sketch.Rounded(wardrobe, "FootRight", 1.9f, 0.1f, 0.3f, 0.3f, 0.08f, GoldDeep, Sketch.Detail);
        // Made after the feet, so it covers their tops, and before the interior, shelf, rail and
        // contents, which must lie over it.
        Sketch.Rounded(wardrobe, "Body", 0f, 2.75f, 4.6f, 5.1f, 0.3f, Cabinet);
        Sketch.Rounded(wardrobe, "Inside", 0f, 2.85f, 3.9f, 4.5f, 0.18f, Inside, Sketch.Detail);
        Sketch.Rounded(wardrobe, "ShoeShelf", 0f, 1.05f, 3.9f, 0.1f, 0f, InsideDeep, Sketch.Detail);
        Sketch.Rounded(wardrobe, "Rail", 0f, 4.55f, 3.7f, 0.12f, 0.06f, Chrome, Sketch.Detail);

        (float X, Color Color, bool Dress, float Phase)[] clothes =
        [
            (-1.35f, Mint, true, 0f), (-0.5f, Butter, false, 0.3f), (0.4f, Sky, true, 0.55f), (1.3f, Coral, false, 0.8f),
        ];
        // Dresses and shirts alternate so that they fit about 0.9 apart although both are up to
        // 1.24 wide: a dress is widest at its hem, 2.35 down, below the shirt's end at 1.75.
        for (var i = 0; i < clothes.Length; i++)
        {
            Garment(wardrobe, "Clothes" + i, clothes[i].X, clothes[i].Color, clothes[i].Dress, clothes[i].Phase);
        }

        Shoes(wardrobe, "Boots", -1.1f, Rose);
        Shoes(wardrobe, "Sneakers", 0.9f, Color.white);

        Door(wardrobe, "DoorLeft", -1.0f);
        Door(wardrobe, "DoorRight", 1.0f);
        // Made after the doors so that it covers the top of the body and the doors' inner upper
        // corners, both near 5.2 to 5.3. Its own top is at 5.5, where the boxes stand.
        Sketch.Rounded(wardrobe, "Crown", 0f, 5.35f, 4.9f, 0.3f, 0.14f, Cabinet);
        var heart = Sketch.Path(wardrobe, "Heart", 0f, 5.72f, Rose, Sketch.Detail);
        Patterns.Heart(heart, Vector2.Zero, 0.7f);

        Sketch.Rounded(wardrobe, "HatBox", -1.3f, 5.82f, 1.1f, 0.62f, 0.1f, Lilac, Sketch.Detail);
        Sketch.Rounded(wardrobe, "HatBoxLid", -1.3f, 6.14f, 1.22f, 0.16f, 0.06f, Color.Lerp(Lilac, Color.white, 0.3f), Sketch.Detail);
        Sketch.Rounded(wardrobe, "ShoeBox", 1.35f, 5.76f, 1.0f, 0.5f, 0.08f, Mint, Sketch.Detail);
    }

    /// <summary>An open door, folded back against the side of the wardrobe.</summary>
    private static void Door(Transform wardrobe, string name, float side)
    {
        // A side of -1 mirrors every x: the inner edge is at -2.28, just inside the body's edge at
        // -2.3, and the outer edge at -2.97. The outer edge is also taller (0.05 to 5.45 against
        // 0.3 to 5.2), which makes the door seem to open towards the viewer.
        var x = side * 2.55f;
        var door = Sketch.Path(wardrobe, name, 0f, 0f, Cabinet);
        door.MoveTo(new Vector2(side * 2.28f, 0.3f)).LineTo(new Vector2(x + (side * 0.42f), 0.05f))
            .LineTo(new Vector2(x + (side * 0.42f), 5.45f)).LineTo(new Vector2(side * 2.28f, 5.2f)).Close();
        Sketch.Circle(wardrobe, name + "Knob", x + (side * 0.12f), 2.75f, 0.09f, Gold, Sketch.Detail);
        var panel = Sketch.Path(wardrobe, name + "Panel", 0f, 0f, Color.Lerp(Cabinet, Pink, 0.35f), Sketch.Detail);
        panel.MoveTo(new Vector2(x - (side * 0.1f), 0.7f)).LineTo(new Vector2(x + (side * 0.28f), 0.55f))
            .LineTo(new Vector2(x + (side * 0.28f), 4.95f)).LineTo(new Vector2(x - (side * 0.1f), 4.8f)).Close();
    }

    /// <summary>A dress or a shirt on a hanger from the rail, swaying a little.</summary>
    private static void Garment(Transform wardrobe, string name, float x, Color color, bool dress, float phase)
    {
        // The origin is at the rail's height, so everything below has negative y and sways about
        // the rail. Moving the rail means changing this 4.55 too.
        var hanger = Sketch.Piece(wardrobe, name, x, 4.55f);
        var sway = hanger.gameObject.AddComponent<Swing>();
        sway.amplitude = 1.6f;
        sway.period = 3.8f;
        sway.phase = phase;
        var wire = Sketch.Strokes(hanger, "Hanger", Sketch.Ink, 5f);
        // One unbroken stroke: the hook, then the triangle of the hanger, ending back at the neck.
        wire.MoveTo(new Vector2(0f, 0.12f)).QuadTo(new Vector2(0.12f, 0.12f), new Vector2(0f, -0.05f))
            .LineTo(new Vector2(-0.38f, -0.3f)).LineTo(new Vector2(0.38f, -0.3f)).LineTo(new Vector2(0f, -0.05f));
        // Made after the wire to hang in front of it. The wire reaches 0.38 to each side, so its
        // ends show beside a dress, 0.22 at the shoulder, but not beside a shirt, 0.4.
        var cloth = Sketch.Path(hanger, "Cloth", 0f, 0f, color, Sketch.Detail);
        if (dress)
        {
            cloth.MoveTo(new Vector2(-0.22f, -0.28f)).LineTo(new Vector2(0.22f, -0.28f)).LineTo(new Vector2(0.26f, -0.95f))
                .QuadTo(new Vector2(0.5f, -1.9f), new Vector2(0.62f, -2.35f)).QuadTo(new Vector2(0f, -2.5f), new Vector2(-0.62f, -2.35f))
                .QuadTo(new Vector2(-0.5f, -1.9f), new Vector2(-0.26f, -0.95f)).Close();
            Sketch.Rect(hanger, "Belt", 0f, -1.0f, 0.56f, 0.1f, Color.white, 0f);
        }
        else
        {
            cloth.MoveTo(new Vector2(-0.4f, -0.28f)).LineTo(new Vector2(0.4f, -0.28f)).LineTo(new Vector2(0.62f, -0.75f))
                .LineTo(new Vector2(0.44f, -0.85f)).LineTo(new Vector2(0.38f, -1.75f)).LineTo(new Vector2(-0.38f, -1.75f))
                .LineTo(new Vector2(-0.44f, -0.85f)).LineTo(new Vector2(-0.62f, -0.75f)).Close();
            Sketch.Circle(hanger, "ButtonTop", 0f, -0.7f, 0.05f, Color.white, 0f);
            Sketch.Circle(hanger, "ButtonLow", 0f, -1.1f, 0.05f, Color.white, 0f);
        }
    }

    /// <summary>
    /// Draws a pair standing at 1.1, the top edge of the shoe shelf. The two are 0.55 apart about
    /// x, so boots at -1.1 land at -1.37 and -0.82, with both toes pointing right.
    /// </summary>
    private static void Shoes(Transform wardrobe, string name, float x, Color color)
    {
        for (var i = 0; i < 2; i++)
        {
            var shoe = Sketch.Path(wardrobe, name + i, x + (i * 0.55f) - 0.27f, 1.1f, color, Sketch.Detail);
            shoe.MoveTo(new Vector2(-0.22f, 0f)).LineTo(new Vector2(0.32f, 0f)).QuadTo(new Vector2(0.34f, 0.18f), new Vector2(0.05f, 0.2f))
                .LineTo(new Vector2(0.02f, 0.45f)).LineTo(new Vector2(-0.22f, 0.45f)).Close();
        }
    }

    private static void BuildRug(Transform room)
    {
        // Centred on the spot where the pet is dressed, so the two should move together. It has a
        // depth of its own, so its place among the layers does not rest on being built last.
        var rug = Sketch.Piece(room, "Rug", -2.4f, -3.3f, Depth.Rug);
        Sketch.Ellipse(rug, "Edge", 0f, 0f, 2.6f, 0.72f, Lilac, Sketch.Detail);
        Sketch.Ellipse(rug, "Ring", 0f, 0f, 2.15f, 0.55f, Color.Lerp(Lilac, Color.white, 0.45f), 0f);
        var star = Sketch.Polygon(rug, "Star", 0f, 0f, Butter, 0f, Patterns.Star(0.5f, 0.24f));
        // Flattens the star to 0.3 of its height, close to the ovals' proportions (0.72 / 2.6 is
        // about 0.28), so it seems to lie on the floor.
        star.transform.localScale = new Vector3(1f, 0.3f, 1f);
    }
}
