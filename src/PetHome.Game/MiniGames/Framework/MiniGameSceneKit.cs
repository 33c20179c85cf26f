using PetHome.Game.Audio;

namespace PetHome.Game.MiniGames.Framework;

/// <summary>
/// What every mini-game's scene has besides its own field: the keepers of coins and sounds, the camera, the
/// sleeping manager with the shared panel set, the canvas with the score pill and the splash card (the
/// game's name, picture and one-line rule, <c>Play</c>, the <c>Home</c> close; the panel set adds the "?"
/// of the how-to clip beside Play), a steps-or-lives badge, the video panel the how-to film plays in, and the music with the game's effects. A game's
/// builder states only its own scene between <see cref="Manager{T}"/> and <see cref="Canvas"/>.
/// </summary>
public static class MiniGameSceneKit
{
    public const string Play = "Play";
    public const string Home = "Home";

    /// <summary>The game's canvas, over its field and under the panel set.</summary>
    private const int CanvasOrder = 5;

    /// <summary>
    /// The whole scene: the keepers of coins and sounds, the game's <paramref name="layout"/> (which leaves its
    /// manager asleep), the music and effects, then the game wakes.
    /// </summary>
    public static void Build(Func<MiniGameManager> layout, AudioClip music, float musicVolume, params AudioClip[] effects)
    {
        Keepers();
        // Awake before the game's panel set, which asks for it as it wakes.
        VideoPanelBuilder.Build();
        var manager = layout();
        Sound(music, musicVolume, effects);
        manager.gameObject.SetActive(true);
    }

    /// <summary>The keepers of coins and sounds every game's scene has, its own panels or not.</summary>
    public static void Keepers()
    {
        SoundSetup.Build(null);
        new GameObject(nameof(PrefsSave)).AddComponent<PrefsSave>();
    }

    /// <summary>The main camera, clearing to <paramref name="clear"/>, showing <paramref name="size"/> world units above and below <paramref name="at"/>.</summary>
    public static Camera MainCamera(Color clear, float size, Vector2 at)
    {
        var cam = Camera.CreateMain(clear, size);
        cam.transform.position = new Vector3(at.X, at.Y, -10f);
        return cam;
    }

    /// <summary>
    /// The game's manager, asleep until <see cref="Build"/> wakes it (the gallery leaves it asleep, so nothing
    /// there reads or writes a store), with the panel set, the record's continue price and the points of one
    /// scoring event.
    /// </summary>
    public static T Manager<T>(MiniGameRecord game, int pointsPerScore)
        where T : MiniGameManager, new()
    {
        var holder = new GameObject(typeof(T).Name);
        holder.SetActive(false);
        var manager = holder.AddComponent<T>();
        manager.HowMuchCoins = game.ContinuePrice;
        manager.CollectPoints = pointsPerScore;
        manager.MiniGamePanels = MiniGamePanelsBuilder.Build();
        return manager;
    }

    /// <summary>
    /// The game's canvas: the score pill at the top left (<see cref="MiniGameManager.CollectText"/>), the
    /// game's own pieces (<paramref name="hud"/>: a badge, buttons), and the splash card over everything until play.
    /// </summary>
    public static RectTransform Canvas(MiniGameRecord game, MiniGameManager manager, Action<RectTransform>? hud = null)
    {
        var canvas = GameObject.CreateUI(game.Title + "Canvas");
        canvas.AddComponent<Canvas>().sortingOrder = CanvasOrder;
        var rt = (RectTransform)canvas.transform;

        var score = Ui.Rect("ScorePill", rt, new Vector2(0f, 1f), new Vector2(28f, -28f), new Vector2(330f, 124f));
        Ui.Panel(score, Color.white, 62f);
        Ui.Rect("ScoreCoin", score, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(92f, 92f)).gameObject.AddComponent<HudIcon>().kind = HudIconKind.Coin;
        var points = Ui.Rect(nameof(MiniGameManager.CollectText), score, new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(190f, 100f));
        manager.CollectText = Ui.Fit(Ui.Label(points, "0", 64f, FontStyle.Bold, TextAnchor.MiddleCenter));

        hud?.Invoke(rt);
        manager.Splash = Splash(rt, game);
        return rt;
    }

    /// <summary>
    /// A badge at the top middle: <paramref name="label"/> (a text key, "Steps", "Lives") over a big count
    /// starting at <paramref name="start"/>; the count's text is returned for the game to keep current.
    /// </summary>
    public static Text Badge(RectTransform canvas, string name, string label, string countName, int start)
    {
        var badge = Ui.Rect(name, canvas, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(300f, 170f));
        Ui.Panel(badge, Ui.Glow, 60f);
        var heading = Ui.Rect(name + "Label", badge, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(260f, 56f));
        Ui.Localised(Ui.Fit(Ui.Label(heading, label, 40f, FontStyle.Bold, TextAnchor.MiddleCenter)));
        var count = Ui.Rect(countName, badge, new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(200f, 100f));
        return Ui.Label(count, start.ToString(CultureInfo.InvariantCulture), 90f, FontStyle.Bold, TextAnchor.MiddleCenter);
    }

    /// <summary>The game's splash and the same with the opener of the how-to clip, which a player sees only in a build with a video panel.</summary>
    public static IEnumerable<(string Name, Action<Scene> Build)> SplashGallery(string slug, Func<MiniGameManager> layout) =>
    [
        ("minigame/" + slug + "/splash", _ => layout()),
        ("minigame/" + slug + "/splash-tutorial", _ => GalleryPanels(layout()).Tutorial!.SetActive(true)),
    ];

    /// <summary>For the gallery: a copy of the game's panel set shown, its session switched off and its buttons unhooked.</summary>
    public static MiniGameControl GalleryPanels(MiniGameManager manager)
    {
        var copy = EngineObject.Instantiate(manager.MiniGamePanels!);
        var panels = copy.GetComponent<MiniGameControl>()!;
        panels.enabled = false;
        PanelGallery.Unhook(copy);
        copy.SetActive(true);
        return panels;
    }

    /// <summary>An invisible control over the whole field, under the score, for a game played by taps anywhere.</summary>
    public static RectTransform TapAnywhere(RectTransform canvas, string name, Action onTap)
    {
        var tap = Ui.Rect(name, canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        tap.StretchFull();
        tap.SetSiblingIndex(0);
        tap.gameObject.AddComponent<Image>().color = Color.white.WithAlpha(0f);
        tap.gameObject.AddComponent<Button>().onClick.AddListener(onTap);
        return tap;
    }

    /// <summary>
    /// An effect template: one burst of <paramref name="count"/> round specks of <paramref name="colour"/> from a
    /// circle of <paramref name="radius"/>, flying out at up to <paramref name="speed"/>, up to
    /// <paramref name="size"/> across, fading and shrinking, that clears itself away when done.
    /// </summary>
    public static ParticleSystem Burst(Transform templates, string name, Color colour, int count, float radius, float speed, float size)
    {
        var go = new GameObject(name, templates);
        var p = go.AddComponent<ParticleSystem>();
        p.loop = false;
        p.duration = 0.4f;
        p.emissionRate = 0f;
        p.bursts.Add(new ParticleBurst(0f, count));
        p.shape = EmitterShape.Circle(radius);
        p.startSpeed = new MinMax(speed * 0.5f, speed);
        p.startLifetime = new MinMax(0.3f, 0.6f);
        p.startSize = new MinMax(size * 0.4f, size);
        p.startColor = colour;
        p.colorOverLifetime = new ColorOverLifetime(colour, colour.WithAlpha(0f));
        p.sizeOverLifetime = new SizeOverLifetime(1f, 0.3f);
        p.simulationSpace = SimulationSpace.World;
        p.particleShape = ParticleShape.Circle;
        p.sortingOrder = 6;
        go.AddComponent<ParticleDestroyer>();
        return p;
    }

    /// <summary>The title, the picture, the rule, the play button and the way home.</summary>
    private static GameObject Splash(RectTransform canvas, MiniGameRecord game)
    {
        var card = Ui.Card(nameof(MiniGameManager.Splash), canvas, MiniGamePanelsBuilder.SplashSize, out var splash);
        Ui.Title(card, "SplashTitle", game.Label, 800f);
        Ui.Close(card, Home, static () => MiniGameControl.instance?.Close());
        game.Picture(card, "SplashPicture", 300f);
        ((RectTransform)card.Find("SplashPicture")!).anchoredPosition = new Vector2(0f, 120f);
        var hint = Ui.Centred("SplashHint", card, new Vector2(0f, -100f), new Vector2(900f, 120f));
        var hintText = Ui.Localised(Ui.Fit(Ui.Label(hint, game.Hint, 48f, FontStyle.Regular, TextAnchor.MiddleCenter)));
        hintText.horizontalOverflow = HorizontalWrapMode.Wrap;

        // The live game only: the gallery's sleeping one is no game to start.
        Ui.TextPill(card, Play, MiniGamePanelsBuilder.SplashPlayAt, MiniGamePanelsBuilder.SplashPlaySize, Ui.Green, Play, () => MiniGameManager.For(game.Title)?.EDSplash(false), 64f);
        return splash;
    }

    /// <summary>The music swelling in, and one player for each effect.</summary>
    private static void Sound(AudioClip music, float musicVolume, AudioClip[] effects)
    {
        var sound = new GameObject(nameof(MiniGameSound));
        var me = sound.AddComponent<AudioSource>();
        me.clip = music;
        me.loop = true;
        me.volume = musicVolume;
        me.outputAudioMixerGroup = SoundMixers.SoundGroup;
        var player = sound.AddComponent<MiniGameSound>();
        foreach (var effect in effects)
        {
            var source = sound.AddComponent<AudioSource>();
            source.playOnAwake = false;
            source.outputAudioMixerGroup = SoundMixers.FxGroup;
            player.AudioSrc.Add(source);
            player.ListOfClips.Add(effect);
        }
    }
}
