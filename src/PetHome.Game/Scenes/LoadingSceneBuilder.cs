/*
 * Puts the opening screen together in code and hands its moving parts to a LoadingManager. Build
 * lays down camera, floor, paw and title, then creates the manager and gives it the sound pool,
 * the spinner from BuildSpinner, the start button and the delete label. From then on control
 * reaches the manager through the two buttons' click listeners. BuildPaw keeps nothing, as its
 * animation runs by itself, while BuildSpinner returns its object so that the manager can reach
 * it.
 */
namespace PetHome.Game.Scenes;

/// <summary>
/// The first scene: the game's paw mark and name, a turning spinner, then the start button. It shows before
/// the sounds are made; its manager hands them to the sound manager once they are.
/// </summary>
public static class LoadingSceneBuilder
{
    public const string SceneName = SceneNames.Loading;

    private static readonly Color Fur = PetPalette.Fur;
    private static readonly Color FurShade = PetPalette.Shade;
    private static readonly Color Cream = PetPalette.Cream;
    private static readonly Color Ear = PetPalette.Ear;
    private static readonly Color Play = Palette.Game["stage.play"];

    public static void Build(Scene scene)
    {
        Camera.CreateMain(Palette.Game["stage.wall"]);

        // The floor's top edge is at y -3.5; it runs out to the edges of a window of any shape, as the rooms do.
        var floor = new GameObject("Floor").AddComponent<RectangleShape>();
        var ground = RoomShell.GroundBelow(-3.5f);
        // The z of 5 puts the floor behind the paw at z 0 and the paw's shadow at z 1, so both
        // show in front of it.
        floor.transform.position = new Vector3(ground.Center, 5);
        floor.size = ground.Size;
        floor.fillColor = Palette.Game["stage.floor"];
        floor.outlineWidth = 0;

        BuildPaw(new Vector3(0, 1.3f, 0));

        var title = new GameObject("Title").AddComponent<WorldText>();
        title.transform.position = new Vector3(0, -1.5f, 0);
        title.text = "PetHome";
        title.fontSize = 1.1f;
        title.fontStyle = FontStyle.Bold;
        title.color = Ui.Ink;

        // The manager has to exist before the canvas is built, because both buttons bind their
        // listeners to this instance and its fields are filled as each control is made.
        var manager = new GameObject(nameof(LoadingManager)).AddComponent<LoadingManager>();
        manager.Sounds = SoundSetup.BuildPool(null);
        manager.CircleLoading = BuildSpinner(new Vector3(0, -2.85f, 0));

        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var button = Ui.Rect("ButtonClick", canvas.transform, new Vector2(0.5f, 0f), new Vector2(0f, 175f), new Vector2(420f, 130f));
        var face = Ui.Panel(button, Play, 65f, outline: 8f);
        var start = button.gameObject.AddComponent<Button>();
        start.targetGraphic = face;
        start.onClick.AddListener(manager.ClickButton);
        var label = Ui.Label(Ui.Centred("ButtonClickLabel", button, Vector2.Zero, new Vector2(380f, 110f)), "Play", 64f, FontStyle.Bold, TextAnchor.MiddleCenter);
        label.gameObject.AddComponent<tx_LOC>();
        label.color = Color.white;
        label.outlineColor = Ui.Ink;
        label.outlineWidth = 3f;
        manager.ButtonClick = button.gameObject;

        var delete = Ui.Rect("DeleteSave", canvas.transform, new Vector2(1f, 0f), new Vector2(-24f, 20f), new Vector2(480f, 60f));
        // The fully transparent image draws nothing but gives the button a 480 by 60 area that
        // takes clicks; the visible text is a separate child.
        delete.gameObject.AddComponent<Image>().color = Color.clear;
        delete.gameObject.AddComponent<Button>().onClick.AddListener(manager.DeleteSave);
        manager.DeleteLabel = Ui.Label(Ui.Centred("DeleteSaveLabel", delete, Vector2.Zero, new Vector2(480f, 60f)), "Delete save", 36f, FontStyle.Bold, TextAnchor.MiddleRight);

        // Small beside the start button, yet readable on the floor in the smallest window; a long
        // translation shrinks to the box.
        manager.DeleteLabel.resizeTextForBestFit = true;
        manager.DeleteLabel.resizeTextMaxSize = 36f;
        manager.DeleteLabel.resizeTextMinSize = 24f;
        manager.DeleteLabel.gameObject.AddComponent<tx_LOC>();
        new GameObject(nameof(TextManager)).AddComponent<TextManager>();
    }

    private static void BuildPaw(Vector3 at)
    {
        // The shadow is a separate object and not a child of the paw, so the paw's pulsing scale
        // leaves it still. With the paw at y 1.3 it lies at y -0.45, one unit further back.
        var shadow = new GameObject("PawShadow").AddComponent<SoftShadow>();
        shadow.transform.position = at + new Vector3(0, -1.75f, 1);
        shadow.radii = new Vector2(1.9f, 0.35f);

        var paw = new GameObject("Paw");
        paw.transform.position = at;
        var pad = new GameObject("Pad", paw.transform).AddComponent<EllipseShape>();
        pad.transform.localPosition = new Vector3(0, -0.55f, 0);
        pad.radii = new Vector2(1.15f, 0.95f);
        pad.fillColor = Fur;
        var inner = new GameObject("PadInner", paw.transform).AddComponent<EllipseShape>();
        inner.transform.localPosition = new Vector3(0, -0.62f, 0);
        inner.radii = new Vector2(0.7f, 0.55f);
        inner.fillColor = Cream;
        inner.outlineWidth = 0;
        // The inner pad shares the outer pad's depth, so the higher sorting order is what keeps it
        // drawn on top. The beans on the toes rely on the same rule.
        inner.sortingOrder = 1;

        Span<Vector2> toes = [new(-1.15f, 0.55f), new(-0.42f, 1.1f), new(0.42f, 1.1f), new(1.15f, 0.55f)];
        for (var i = 0; i < toes.Length; i++)
        {
            var toe = new GameObject("Toe" + i, paw.transform).AddComponent<CircleShape>();
            toe.transform.localPosition = new Vector3(toes[i], 0);
            toe.radius = 0.42f;
            // The remainder is 0 for toes 0 and 3, so the two outer toes take the shade and the
            // two middle ones, 1 and 2, the plain fur colour.
            toe.fillColor = i % 3 == 0 ? FurShade : Fur;
            var bean = new GameObject("Bean" + i, toe.transform).AddComponent<CircleShape>();
            bean.radius = 0.2f;
            bean.fillColor = Ear;
            bean.outlineWidth = 0;
            bean.sortingOrder = 1;
        }

        // The punch acts on the parent, so pads, toes and beans swell together by up to about 6
        // percent. A loop count of -1 repeats it without end.
        paw.transform.DOPunchScale(new Vector3(0.06f, 0.06f, 0), 2f, 2, 0.5f).SetLoops(-1);
    }

    private static GameObject BuildSpinner(Vector3 at)
    {
        var spinner = new GameObject("CircleLoading");
        spinner.transform.position = at;
        const int dots = 8;
        for (var i = 0; i < dots; i++)
        {
            // Dots stand evenly on a circle of radius 0.45, counter-clockwise from the right: dot
            // 0 at (0.45, 0), dot 2 a quarter turn on at (0, 0.45). The cast keeps the division
            // from being a whole-number one, which would give 0 for each dot.
            var a = i / (float)dots * MathF.PI * 2f;
            var dot = new GameObject("Dot" + i, spinner.transform).AddComponent<CircleShape>();
            dot.transform.localPosition = new Vector3(MathF.Cos(a) * 0.45f, MathF.Sin(a) * 0.45f, 0);
            // Size and colour grow along the ring so that a turn can be seen: the radius goes from
            // 0.06 at dot 0 to about 0.121 at dot 7. The colour divides by dots - 1, so the last
            // dot reaches the full fur colour.
            dot.radius = 0.06f + (0.07f * i / dots);
            dot.fillColor = Color.Lerp(Cream, Fur, i / (float)(dots - 1));
            dot.outlineWidth = 3;
        }

        return spinner;
    }
}
