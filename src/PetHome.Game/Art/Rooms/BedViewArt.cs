using PetHome.Engine;
using PetHome.Game.Home;

namespace PetHome.Game.Art.Rooms;

/// <summary>
/// The close view of the bed ("BedView", built hidden): the headboard and a big pillow behind the pet,
/// the blanket and the bed's frame in front of it, so the pet sits tucked in up to its tummy; the
/// nightstand with its lamp at the side. Its night ("Night", built hidden) dims the whole view, the pet
/// too, with the bedside lamp lit and star stickers glowing on the wall.
/// </summary>
public static class BedViewArt
{
    public const string Name = "BedView";

    /// <summary>The blanket and the frame, drawn over the pet.</summary>
    public const string Covers = "Covers";

    /// <summary>Where the bed stands: its foot on the bottom of the screen, centred.</summary>
    private const float BedY = -4.6f;

    /// <summary>Before the pet (at z 0): the covers; before them, the night.</summary>
    private const float CoversZ = -1f;

    private const float NightZ = -2f;

    private static readonly Vector3 NightstandAt = new(7.4f, -3.0f, 1.2f);

    public static GameObject Build(Transform? parent)
    {
        var root = new GameObject(Name, parent);
        RoomShell.Build(root.transform, ValueManager.Bedroom);
        BedroomArt.Wallpaper(root.transform);
        BuildCanopy(root.transform);
        BuildHeadboard(root.transform);
        BuildCovers(root.transform);
        BuildNightstand(root.transform);
        BuildNight(root.transform);
        root.AddComponent<BedViewLook>();
        root.SetActive(false);
        return root;
    }

    private static void BuildHeadboard(Transform root)
    {
        var bed = Sketch.Piece(root, "Bed", 0f, BedY, Depth.Furniture);
        Sketch.Shadow(bed, 0f, -0.45f, 5.6f, 0.35f);
        var head = Sketch.Path(bed, "Headboard", 0f, 0f, BedroomArt.Headboard);
        BedroomArt.Arch(head, 4.6f, 0f, 6.3f, 8.3f);
        var panel = Sketch.Path(bed, "HeadboardPanel", 0f, 0f, BedroomArt.HeadboardLight, 0f);
        BedroomArt.Arch(panel, 3.85f, 1.2f, 6.15f, 7.75f);
        Sketch.Polygon(bed, "StarLeft", -3.1f, 6.9f, BedroomArt.Starlight, Sketch.Detail, Patterns.Star(0.36f, 0.17f));
        Sketch.Polygon(bed, "StarRight", 3.1f, 6.9f, BedroomArt.Starlight, Sketch.Detail, Patterns.Star(0.36f, 0.17f));
        Sketch.Rounded(bed, "Pillow", 0f, 5.0f, 5.8f, 1.8f, 0.8f, Color.white);
    }

    /// <summary>The posts and scalloped drape of a canopy bed, just behind the headboard; shown only for a canopy bed.</summary>
    private static void BuildCanopy(Transform root)
    {
        var canopy = Sketch.Piece(root, BedViewLook.Canopy, 0f, BedY, Depth.Furniture + 0.05f);
        foreach (var x in (ReadOnlySpan<float>)[-5.0f, 5.0f])
        {
            Sketch.Rounded(canopy, "Post", x, 4.6f, 0.45f, 9.4f, 0.2f, BedroomArt.Frame, Sketch.Detail);
            Sketch.Circle(canopy, "Knob", x, 9.4f, 0.36f, BedroomArt.Frame, Sketch.Detail);
        }

        BedroomArt.Drape(Sketch.Path(canopy, "Drape", 0f, 0f, BedroomArt.Blanket), 5.3f, 9.2f, 7, 7.6f, 8.3f);
        canopy.gameObject.SetActive(false);
    }

    private static void BuildCovers(Transform root)
    {
        var covers = Sketch.Piece(root, Covers, 0f, BedY, CoversZ);
        Sketch.Rounded(covers, "LegLeft", -4.3f, -0.3f, 0.55f, 0.7f, 0.16f, BedroomArt.Frame, Sketch.Detail);
        Sketch.Rounded(covers, "LegRight", 4.3f, -0.3f, 0.55f, 0.7f, 0.16f, BedroomArt.Frame, Sketch.Detail);
        Sketch.Rounded(covers, "Frame", 0f, 0.3f, 10.4f, 0.9f, 0.32f, BedroomArt.Frame);
        Sketch.Rounded(covers, "Blanket", 0f, 1.75f, 9.9f, 2.9f, 0.4f, BedroomArt.Blanket);
        var dots = Sketch.Path(covers, "BlanketDots", 0f, 0f, BedroomArt.BlanketDots, 0f);
        var blanket = new RectF(-4.6f, 0.6f, 9.2f, 2.2f);
        Patterns.Dots(dots, blanket, blanket, 0.11f, new Vector2(0.8f, 0.6f), staggered: true);
        Sketch.Rounded(covers, "Fold", 0f, 3.25f, 10.3f, 0.75f, 0.34f, Color.white);
    }

    /// <summary>The bedroom's own nightstand, lamp and clock, a little nearer.</summary>
    private static void BuildNightstand(Transform root)
    {
        BedroomArt.BuildNightstand(root);
        BedroomArt.BuildLamp(root);
        var scale = NightstandAt.Z;
        var top = NightstandAt.Y + (1.97f * scale);
        Place(root, "Nightstand", NightstandAt.X, NightstandAt.Y, scale);
        Place(root, "Lamp", NightstandAt.X - 0.3f, top, scale);
        Place(root, "AlarmClock", NightstandAt.X + 0.55f, top, scale);
    }

    private static void Place(Transform root, string piece, float x, float y, float scale)
    {
        var t = root.Find(piece)!;
        t.localPosition = new Vector3(x, y, t.localPosition.Z);
        t.localScale = new Vector3(scale, scale, 1f);
    }

    private static void BuildNight(Transform root)
    {
        var night = Sketch.Piece(root, RoomArt.Night, 0f, 0f, NightZ);
        var dark = Sketch.Rect(night, "Dark", RoomShell.Reach.Center.X, RoomShell.Reach.Center.Y, RoomShell.Reach.Width, RoomShell.Reach.Height, BedroomArt.Navy.WithAlpha(BedroomArt.NightDarkness * 0.85f), 0f);
        dark.transform.localPosition = new Vector3(0f, 0f, 0.1f);

        (float X, float Y, float R)[] stickers = [(-6.4f, 3.6f, 0.24f), (-4.2f, 4.3f, 0.17f), (-7.6f, 1.4f, 0.15f), (5.2f, 4.1f, 0.22f), (7.4f, 3.2f, 0.16f), (4.0f, 2.6f, 0.13f), (-5.0f, 1.9f, 0.12f)];
        for (var i = 0; i < stickers.Length; i++)
        {
            BedroomArt.Twinkling(night, "Sticker" + i, stickers[i].X, stickers[i].Y, stickers[i].R, i);
        }

        var lampAt = root.Find("Lamp")!.localPosition;
        var lamp = Sketch.Piece(night, "LampOn", lampAt.X, lampAt.Y);
        lamp.localScale = new Vector3(NightstandAt.Z, NightstandAt.Z, 1f);
        var glow = Sketch.Glow(lamp, "Glow", 0f, 0.8f, 4.6f, BedroomArt.LampLight.WithAlpha(0.55f));
        glow.transform.localPosition = new Vector3(0f, 0.8f, 0.05f);
        var breathe = glow.gameObject.AddComponent<Pulse>();
        breathe.low = 0.4f;
        breathe.high = 0.55f;
        breathe.period = 3f;
        BedroomArt.LampShade(lamp, BedroomArt.Shade);
        night.gameObject.SetActive(false);
    }
}
