using PetHome.Game.Audio;
using PetHome.Game.MiniGames.CountGates;

namespace PetHome.Game.Scenes;

/// <summary>
/// The crowd runner's scene: a lane running away to the horizon between meadows, the player's crowd of
/// little pets near the bottom, and down the lane each section's two gates marked "+" and the grey crowd
/// behind them; the count floats over each crowd. The end card, the home button and the sounds.
/// </summary>
public static class CountGatesSceneBuilder
{
    public const string Title = "CountGates";
    public const string Label = "Crowd Run";
    public const string Hint = "Drag left or right to run through the bigger gate, then beat the crowd behind it!";

    /// <summary>Names to play by: the player's crowd (drag it), the end card's buttons, the home button.</summary>
    public const string Crowd = "Crowd";
    public const string Again = "CountAgain";
    public const string HomeButton = "CountHome";
    public const string Close = "CountClose";

    /// <summary>Figures each crowd has to show.</summary>
    public const int MostFigures = 60;

    /// <summary>Where a section's gates and its enemy crowd stand, ahead of its start.</summary>
    public const float GatesAt = 10f;
    public const float EnemyAt = 20f;

    private const float CameraSize = 5f;
    private const float WorldPixels = Screen.referenceHeight / (2f * CameraSize);

    private static readonly Color Sky = Color.Hex("#BFE6FF");
    private static readonly Color Meadow = Palette.Game["minigame.grass"];
    private static readonly Color Lane = Palette.Game["food.bread"];
    private static readonly Color Gate = Palette.Game["minigame.blue"];
    private static readonly Color Enemy = Color.Hex("#9AA3C7");

    public static void Build(Scene scene)
    {
        MiniGameSceneKit.Keepers();
        var manager = Layout();
        var sound = manager.gameObject;
        var music = sound.AddComponent<AudioSource>();
        music.clip = SoundBank.Shared.HomeMusic;
        music.loop = true;
        music.volume = 0.5f;
        music.outputAudioMixerGroup = SoundMixers.SoundGroup;
        music.playOnAwake = true;
        manager.GateSound = Effect(sound, ArcadeSoundRecipes.CoinClip);
        manager.OverSound = Effect(sound, ArcadeSoundRecipes.CrashClip);
        manager.gameObject.SetActive(true);
    }

    /// <summary>The lane, the player's crowd, the section template and the canvas; the manager asleep.</summary>
    public static CountManager Layout()
    {
        var cam = Camera.CreateMain(Sky, CameraSize);
        cam.transform.position = new Vector3(0f, 0f, -10f);
        var root = new GameObject(Title);
        Backdrop(root.transform);

        var holder = new GameObject(nameof(CountManager));
        holder.SetActive(false);
        var manager = holder.AddComponent<CountManager>();
        manager.Move = new GameObject(nameof(CountManager.Move), root.transform).transform;
        var drag = new GameObject(nameof(CountManager.DragObj), manager.Move);
        drag.tag = CountManager.PlayerTag;
        manager.DragObj = drag.transform;
        manager.MainChar = CrowdOf(drag.transform, Crowd, manager.Move, true);
        manager.CaseFor = new GameObject(nameof(CountManager.CaseFor), root.transform).transform;
        var templates = new GameObject("Templates", root.transform);
        templates.SetActive(false);
        manager.Prefab = Section(templates.transform, manager.Move);
        Canvas(manager);
        return manager;
    }

    /// <summary>A crowd of little pets with its count, as a picture on a card or a button.</summary>
    public static void Picture(RectTransform parent, string name, float size)
    {
        var holder = Ui.Centred(name, parent, Vector2.Zero, new Vector2(size, size));
        Ui.Panel(holder, Sky, size * 0.5f, outline: 6f, shadow: false).raycastTarget = false;
        var gate = Ui.Centred(name + "Gate", holder, new Vector2(0f, size * 0.14f), new Vector2(size * 0.56f, size * 0.3f));
        Ui.Panel(gate, Gate, size * 0.06f, outline: 5f, shadow: false).raycastTarget = false;
        var plus = Ui.Label(Ui.Centred(name + "Plus", gate, Vector2.Zero, new Vector2(size * 0.5f, size * 0.28f)), "+5", size * 0.2f, FontStyle.Bold, TextAnchor.MiddleCenter);
        plus.color = Color.white;
        plus.raycastTarget = false;
        foreach (var x in (ReadOnlySpan<float>)[-0.18f, 0f, 0.18f])
        {
            var pet = Ui.Centred(name + "Pet", holder, new Vector2(x * size, -size * 0.22f), new Vector2(size * 0.16f, size * 0.16f));
            Ui.Panel(pet, PetPalette.Fur, size * 0.08f, outline: 4f, shadow: false).raycastTarget = false;
        }
    }

    /// <summary>The sky, the meadows and the lane narrowing to the horizon.</summary>
    private static void Backdrop(Transform root)
    {
        var back = Sketch.Piece(root, "Backdrop", 0f, 0f, 200f);
        Sketch.Rect(back, "Meadow", 0f, CountView.Horizon - 20f, 80f, 40f, Meadow, 0f).sortingOrder = -2;
        const float edge = 4.4f;
        Sketch.Polygon(back, "Lane", 0f, 0f, Lane, 6f, [new Vector2(-edge, -CameraSize - 0.5f), new Vector2(edge, -CameraSize - 0.5f), new Vector2(0.15f, CountView.Horizon), new Vector2(-0.15f, CountView.Horizon)]).sortingOrder = -1;
    }

    /// <summary>
    /// A crowd on the ground object <paramref name="ground"/>: its count and its figures in a view that
    /// follows the ground down the lane; the player's are the pet, the enemy's a grey crowd.
    /// </summary>
    private static CountCharacter CrowdOf(Transform ground, string name, Transform eye, bool main)
    {
        var crowd = ground.gameObject.AddComponent<CountCharacter>();
        crowd.IsMain = main;
        var view = new GameObject(name, ground);
        var follow = view.AddComponent<CountView>();
        follow.Ground = ground;
        follow.Eye = eye;
        var figures = new GameObject("Figures", view.transform);
        crowd.Figures = figures.transform;
        for (var k = 0; k < MostFigures; k++)
        {
            // A sunflower's spiral: each figure a little farther out, evenly spread.
            var r = 0.22f * MathF.Sqrt(k);
            var a = k * 2.39996f;
            var figure = new GameObject("Figure" + k.ToString(CultureInfo.InvariantCulture), figures.transform);
            figure.transform.localPosition = new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r * 0.45f, -MathF.Sin(a) * r * 0.01f);
            var look = PetFigure.Show(figure.transform, "Look", WorldPixels);
            if (!main)
            {
                look.color = Enemy;
            }

            figure.SetActive(false);
        }

        var label = new GameObject(name + "Count", view.transform).AddComponent<WorldText>();
        label.transform.localPosition = new Vector3(0f, 1.1f, -0.5f);
        label.fontSize = 0.6f;
        label.fontStyle = FontStyle.Bold;
        label.color = Palette.Ink;
        crowd.Label = label;
        return crowd;
    }

    /// <summary>The section template: lane marks, the two gates 10 ahead and the enemy crowd 20 ahead.</summary>
    private static GameObject Section(Transform templates, Transform eye)
    {
        var section = new GameObject("Section", templates);
        var prefab = section.AddComponent<CountPrefab>();
        for (var z = 0f; z < CountManager.Spacing; z += 5f)
        {
            var mark = new GameObject("Mark", section.transform);
            mark.transform.localPosition = new Vector3(0f, 0f, z);
            var view = Sketch.Piece(mark.transform, "MarkView", 0f, 0f);
            var follow = view.gameObject.AddComponent<CountView>();
            follow.Ground = mark.transform;
            follow.Eye = eye;
            Sketch.Rounded(view, "Stripe", 0f, 0f, 0.25f, 0.7f, 0.12f, Color.white.WithAlpha(0.8f), 0f).sortingOrder = -1;
        }

        var gates = new GameObject("Gates", section.transform);
        gates.transform.localPosition = new Vector3(0f, 0f, GatesAt);
        var trigger = gates.AddComponent<CountTrigger>();
        prefab.Trigger = trigger;
        for (var k = 0; k < 2; k++)
        {
            var side = k == 0 ? -1f : 1f;
            var gate = new GameObject(k == 0 ? "GateLeft" : "GateRight", gates.transform);
            gate.transform.localPosition = new Vector3(side * 0.5f, 0f, 0f);
            var view = Sketch.Piece(gate.transform, "GateView", 0f, 0f);
            var follow = view.gameObject.AddComponent<CountView>();
            follow.Ground = gate.transform;
            follow.Eye = eye;
            Sketch.Rounded(view, "Panel", 0f, 1.2f, 2.4f, 2f, 0.3f, Gate.WithAlpha(0.55f), 6f);
            var text = new GameObject("GateText", view).AddComponent<WorldText>();
            text.transform.localPosition = new Vector3(0f, 1.2f, -0.1f);
            text.fontSize = 1f;
            text.fontStyle = FontStyle.Bold;
            text.color = Color.white;
            trigger.Texts[k] = text;
        }

        var enemy = new GameObject("Enemies", section.transform);
        enemy.transform.localPosition = new Vector3(0f, 0f, EnemyAt);
        prefab.CaseForEnemies = CrowdOf(enemy.transform, "EnemyCrowd", eye, false);
        return section;
    }

    /// <summary>The home button and the end card (sections passed, the best run, again, home).</summary>
    private static void Canvas(CountManager manager)
    {
        var canvas = GameObject.CreateUI(Title + "Canvas");
        canvas.AddComponent<Canvas>().sortingOrder = 5;
        var rt = (RectTransform)canvas.transform;
        Ui.Close(rt, Close, manager.Home, new Vector2(-90f, -90f));

        var card = Ui.Card("CountEnd", rt, new Vector2(900f, 760f), out var panel);
        Ui.Title(card, "CountEndTitle", "Run over", 800f);
        (string Name, string Label, float Y)[] lines = [("Passed", "Sections passed", 120f), ("Best", "Best run", -10f)];
        var values = new Text[2];
        for (var k = 0; k < lines.Length; k++)
        {
            var (name, label, y) = lines[k];
            var caption = Ui.Centred(name + "Label", card, new Vector2(-120f, y), new Vector2(520f, 100f));
            Ui.Localised(Ui.Fit(Ui.Label(caption, label, 52f, FontStyle.Regular, TextAnchor.MiddleLeft)));
            values[k] = Ui.Label(Ui.Centred(name + "Text", card, new Vector2(280f, y), new Vector2(200f, 100f)), "0", 72f, FontStyle.Bold, TextAnchor.MiddleCenter);
        }

        manager.PassedText = values[0];
        manager.BestText = values[1];
        Ui.TextPill(card, Again, new Vector2(-200f, -230f), new Vector2(340f, 130f), Ui.Green, MiniGamePanelsBuilder.PlayAgainLabel, manager.Restart, 56f);
        Ui.TextPill(card, HomeButton, new Vector2(200f, -230f), new Vector2(340f, 130f), Ui.Glow, "Home", manager.Home, 56f);
        manager.EndCard = panel;
        panel.SetActive(false);
    }

    private static AudioSource Effect(GameObject on, AudioClip clip)
    {
        var source = on.AddComponent<AudioSource>();
        source.clip = clip;
        source.playOnAwake = false;
        source.outputAudioMixerGroup = SoundMixers.FxGroup;
        return source;
    }
}
