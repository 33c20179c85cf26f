using PetHome.Game.Progress;

namespace PetHome.Game.Scenes;

/// <summary>
/// The level map over the home: a sandy road winding up a green hillside, trees
/// beside it, thirty round markers on it from level 1 at the bottom up to 30, each level still to come
/// tagged with what it gives, and a header with the title and the close button ("Close"). The player can
/// drag the map up and down under the header.
/// </summary>
public static class MapLevelSceneBuilder
{
    public const string Heading = "Levels";
    public const int Levels = LevelManager.MaxLevel;
    public const float MarkerSize = 110f;
    public const float Sway = 260f;

    private static readonly Color Sky = Palette.Game["map.sky"];
    private static readonly Color PathColour = Palette.Game["map.path"];
    private static readonly Color Road = Palette.Game["map.road"];
    private static readonly Color Hill = Palette.Game["map.hill"];
    private static readonly Color Tree = Palette.Game["map.tree"];
    private static readonly Color Trunk = Palette.Game["map.trunk"];

    /// <summary>The header's height: the title and the close button, with the map scrolling under it, never behind the title.</summary>
    public const float HeaderHeight = 160f;

    private const float RoadWidth = 96f;

    /// <summary>The present tag's icons: the coin keeps its own colours; the living room's heart, the bedroom's moon.</summary>
    private static readonly Color[] TagColours = [Color.white, Palette.Game["hud.heart.badge"], Palette.Game["hud.moon.badge"]];
    private const int RoadDiscs = 5;
    private static readonly Color Passed = Palette.Game["map.passed"];
    private static readonly Color Current = Palette.Game["map.current"];
    private static readonly Color Ahead = Palette.Game["map.ahead"];

    public static void Build(Scene scene)
    {
        var canvas = GameObject.CreateUI(SceneNames.MapLevel);
        canvas.AddComponent<Canvas>();
        var map = canvas.AddComponent<MapLevelManager>();

        var sky = GameObject.CreateUI("MapSky", canvas.transform);
        var skyRect = (RectTransform)sky.transform;
        skyRect.StretchFull();
        skyRect.sizeDelta = new Vector2(0f, -HeaderHeight);
        skyRect.anchoredPosition = new Vector2(0f, -HeaderHeight * 0.5f);
        sky.AddComponent<Image>().color = Sky;
        sky.AddComponent<RectMask>();

        var content = Ui.Centred(nameof(MapLevelManager.Case), sky.transform, Vector2.Zero, new Vector2(900f, (Levels * MapLevelManager.Step) + 1200f));
        var scroll = sky.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = (RectTransform)sky.transform;
        map.Case = content;

        // The hill the path starts from fills the sky below the first level, as wide as any window.
        var hill = Ui.Centred("MapHill", content, new Vector2(0f, -MapLevelManager.Top - 700f), new Vector2(8000f, 1000f));
        Ui.Panel(hill, Palette.Game["map.hill"], 400f, outline: 8f, shadow: false).raycastTarget = false;

        // The hillside the road climbs.
        var slope = Ui.Centred("MapSlope", content, Vector2.Zero, new Vector2(8000f, (Levels * MapLevelManager.Step) + 400f));
        Ui.Panel(slope, Hill, 0f, outline: 0f, shadow: false).raycastTarget = false;

        // The road: an outlined band of overlapping discs from each marker to the next, the outlines first so the fill joins up.
        foreach (var (colour, width) in (ReadOnlySpan<(Color, float)>)[(Ui.Ink, RoadWidth + 14f), (Road, RoadWidth)])
        {
            for (var i = 0; i + 1 < Levels; i++)
            {
                for (var k = 0; k < RoadDiscs; k++)
                {
                    var at = Vector2.Lerp(Place(i), Place(i + 1), k / (float)RoadDiscs);
                    var disc = Ui.Centred("Road" + i, content, at, new Vector2(width, width));
                    Ui.Panel(disc, colour, width * 0.5f, outline: 0f, shadow: false).raycastTarget = false;
                }
            }
        }

        // Stepping stones on the road between each marker and the next, and a tree beside every other level.
        for (var i = 0; i + 1 < Levels; i++)
        {
            var stone = Ui.Centred("Path" + i, content, Vector2.Lerp(Place(i), Place(i + 1), 0.5f), new Vector2(28f, 28f));
            Ui.Panel(stone, PathColour, 14f, outline: 4f, shadow: false).raycastTarget = false;
            if (i % 2 == 1)
            {
                TreeAt(content, Place(i) + new Vector2(330f, 30f), i);
            }
        }

        for (var i = 0; i < Levels; i++)
        {
            map.ListOfLevels.Add(Marker(content, Place(i)));
        }

        map.SetIt();

        var header = Ui.Rect("MapHeader", canvas.transform, new Vector2(0f, 1f), Vector2.Zero, new Vector2(0f, HeaderHeight));
        header.anchorMax = Vector2.One;
        Ui.Panel(header, Sky, 0f, outline: 0f, shadow: false);
        var title = Ui.Rect("MapTitle", canvas.transform, new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(520f, 110f));
        Ui.Panel(title, Color.white, 55f);
        Ui.Localised(Ui.Fit(Ui.Label(Ui.Centred("MapTitleText", title, Vector2.Zero, new Vector2(480f, 100f)), Heading, 64f, FontStyle.Bold, TextAnchor.MiddleCenter)));
        Ui.Close((RectTransform)canvas.transform, nameof(MapLevelManager.Close), map.Close, new Vector2(-24f, -24f));
    }

    /// <summary>The map alone, at the level the gallery's player has (level 1).</summary>
    public static void BuildForGallery(Scene scene)
    {
        Camera.CreateMain(Sky);
        Build(scene);
    }

    /// <summary>Level <paramref name="i"/> + 1's place on the content: from the bottom up, swaying left and right.</summary>
    private static Vector2 Place(int i) => new(MathF.Sin(i * 0.9f) * Sway, -MapLevelManager.Top + (i * MapLevelManager.Step));

    /// <summary>A marker: child 0 the current level's gold with its pointer, 1 the green of a passed level, 2 the number.</summary>
    private static GameObject Marker(RectTransform content, Vector2 at)
    {
        var marker = Ui.Centred("Marker", content, at, new Vector2(MarkerSize, MarkerSize));
        Ui.Panel(marker, Ahead, MarkerSize * 0.5f, outline: 7f);

        var current = Ui.Centred("CurrentMark", marker, Vector2.Zero, new Vector2(MarkerSize, MarkerSize) * 1.2f);
        Ui.Panel(current, Current, MarkerSize * 0.6f, outline: 8f).raycastTarget = false;
        var pointer = Ui.Rect("CurrentPointer", current, new Vector2(1f, 0.5f), new Vector2(110f, 0f), new Vector2(90f, 90f));
        pointer.gameObject.AddComponent<HudIcon>().kind = HudIconKind.Heart;
        pointer.GetComponent<HudIcon>()!.color = Ui.Rose;
        pointer.DOLocalMoveX(pointer.localPosition.X + 20f, 0.5f).SetLoops(-1, LoopType.Yoyo);

        var passed = Ui.Centred("PassedMark", marker, Vector2.Zero, new Vector2(MarkerSize, MarkerSize));
        Ui.Panel(passed, Passed, MarkerSize * 0.5f, outline: 7f, shadow: false).raycastTarget = false;

        var number = Ui.Centred("Number", marker, Vector2.Zero, new Vector2(MarkerSize, MarkerSize) * 0.8f);
        Ui.Fit(Ui.Label(number, "0", 56f, FontStyle.Bold, TextAnchor.MiddleCenter)).raycastTarget = false;

        // What reaching the level gives: coins or diamonds, a piece for the living room and one for the bathroom or bedroom.
        var tag = Ui.Centred("PresentTag", marker, new Vector2(-(MarkerSize * 0.5f) - 120f, 0f), new Vector2(200f, 76f));
        Ui.Panel(tag, Color.white, 38f, outline: 6f, shadow: false).raycastTarget = false;
        var kinds = (ReadOnlySpan<HudIconKind>)[HudIconKind.Coin, HudIconKind.Heart, HudIconKind.Moon];
        for (var k = 0; k < kinds.Length; k++)
        {
            var icon = Ui.Centred("PresentTag" + kinds[k], tag, new Vector2((k - 1) * 58f, 0f), new Vector2(50f, 50f)).gameObject.AddComponent<HudIcon>();
            icon.kind = kinds[k];
            icon.color = TagColours[k];
        }

        return marker.gameObject;
    }

    /// <summary>A round tree on a short trunk.</summary>
    private static void TreeAt(RectTransform content, Vector2 at, int i)
    {
        var trunk = Ui.Centred("TreeTrunk" + i, content, at + new Vector2(0f, -60f), new Vector2(34f, 80f));
        Ui.Panel(trunk, Trunk, 10f, outline: 6f, shadow: false).raycastTarget = false;
        var crown = Ui.Centred("Tree" + i, content, at + new Vector2(0f, 10f), new Vector2(150f, 140f));
        Ui.Panel(crown, Tree, 70f, outline: 6f).raycastTarget = false;
    }
}
