/*
 * Builds one hidden canvas with the seven panels of a mini-game and the MiniGameControl that
 * switches between them. Build adds the control first, then hands it to the card builders, which
 * store the texts and buttons that change into its fields while Build stores the panel roots they
 * return. A panel comes back inactive, so an activated copy shows nothing until its control opens
 * one. Presses go the other way: the handlers look up MiniGameControl.instance when pressed and
 * call it. LoadingCard needs no control and can be used on its own.
 */
namespace PetHome.Game.Scenes;

/// <summary>
/// The panel set every mini-game copies when it starts: the pause button over the game, the pause card,
/// the game-over card with its count-down and continue choices, the result card beside a native ad, the
/// offer to double the coins and the loading screen. The template stays hidden; its buttons reach the live
/// copy, so one template serves every game.
/// </summary>
public static class MiniGamePanelsBuilder
{
    /// <summary>
    /// These constants name the objects, not the words on them. ShiftLabel looks a caption up by
    /// its pill's name, so a name is more than decoration.
    /// </summary>
    public const string Template = "MiniGamePanels";
    public const string Pause = "Pause";
    public const string Resume = "Resume";
    public const string PauseHome = "PauseHome";
    public const string ContinueCoins = "ContinueCoins";
    public const string ContinueVideo = "ContinueVideo";
    public const string NoThanks = "NoThanks";
    public const string PlayAgain = "PlayAgain";
    public const string ResultHome = "ResultHome";
    public const string DoubleCoins = "DoubleCoins";
    public const string CloseDoubleCoins = nameof(MiniGameControl.CloseDoubleCoins);
    public const string GoToTut = nameof(MiniGameControl.GoToTut);

    /// <summary>The how-to clips, by game index; an index with no game has none (an empty name).</summary>
    public static readonly IReadOnlyList<string> Clips =
    [
        .. Enumerable.Range(0, MiniGameCatalogue.Games.Max(static g => g.Index) + 1).Select(static i => MiniGameCatalogue.ByIndex(i)?.Clip ?? string.Empty),
    ];

    /// <summary>Every game's splash card, and its play button: the opener of the how-to clip stands at its right.</summary>
    public static readonly Vector2 SplashSize = new(1100f, 820f);
    /// <summary>
    /// Opener works out its own place from this position and the size below, so moving or widening
    /// the play button moves the "?" with it.
    /// </summary>
    public static readonly Vector2 SplashPlayAt = new(0f, -270f);
    public static readonly Vector2 SplashPlaySize = new(520f, 150f);

    /// <summary>
    /// From here on the constants are words the player sees; most go through Ui.Localised or a text
    /// pill, so a changed word also changes what is looked up for translation.
    /// </summary>
    public const string Paused = "Paused";
    public const string ResumeLabel = "Resume";
    public const string HomeLabel = "Home";
    public const string GameOver = "Game over";
    public const string Score = "SCORE";
    public const string ContinueLabel = "Continue";
    public const string NoThanksLabel = "No, thanks";
    public const string WellDone = "Well done!";
    public const string PlayAgainLabel = "Play again";
    public const string DoubleHeading = "Double your coins?";
    public const string WatchLabel = "Watch";
    public const string LoadingLabel = "Loading...";

    private static readonly Color Count = Color.Hex("#FFD36B");

    /// <summary>
    /// Read anew at every press. The handlers are static lambdas and cannot capture the control
    /// built here, which belongs to the hidden template; with no instance the press does nothing.
    /// </summary>
    private static MiniGameControl? Live => MiniGameControl.instance;

    /// <summary>The hidden template, a canvas of its own over the game.</summary>
    public static GameObject Build()
    {
        var root = GameObject.CreateUI(Template);
        root.AddComponent<Canvas>().sortingOrder = 20;
        // The control has to exist before the cards, because their builders write into its fields
        // as they go.
        var control = root.AddComponent<MiniGameControl>();
        var canvas = root.transform;

        control.EnterGamePanel = InGame(canvas);
        control.PauseMeny = PauseCard(canvas, control);
        control.GameOverPanel = GameOverCard(canvas, control);
        control.YouWonPanel = ResultCard(canvas, control);
        control.DoubleCoinsPanel = DoubleCard(canvas);
        control.LoadingPanel = Loading(canvas, control);
        control.Tutorial = Opener(canvas);
        // A clip's position in the list is its game's index, gaps included: with games 0 and 2
        // alone the list would hold three entries, the middle one empty. Dropping the empty
        // entries would shift the later clips to the wrong game.
        control.Videos.AddRange(Clips);
        root.SetActive(false);
        return root;
    }

    /// <summary>Over the game while it is played: the pause button at the top right.</summary>
    private static GameObject InGame(Transform canvas)
    {
        var panel = GameObject.CreateUI(nameof(MiniGameControl.EnterGamePanel), canvas);
        ((RectTransform)panel.transform).StretchFull();
        // Anchored at the top right corner, so the negative offset brings the button 28 in from
        // both edges whatever the window's size.
        var pause = Ui.Pill((RectTransform)panel.transform, Pause, Vector2.One, new Vector2(-28f, -28f), new Vector2(124f, 124f), Color.white);
        pause.onClick.AddListener(static () => Live?.PauseMenyED(true));
        // The two bars of the pause sign: 20 wide and centred at -17 and 17, they leave a gap of
        // 14 between them. They take no raycasts, so a press on a bar still reaches the button.
        foreach (var x in (ReadOnlySpan<float>)[-17f, 17f])
        {
            var bar = Ui.Centred(Pause + "Bar", (RectTransform)pause.transform, new Vector2(x, 0f), new Vector2(20f, 58f));
            Ui.Panel(bar, Ui.Ink, 8f, outline: 0f, shadow: false).raycastTarget = false;
        }

        panel.SetActive(false);
        return panel;
    }

    private static GameObject PauseCard(Transform canvas, MiniGameControl control)
    {
        // Ui.Card gives two things: the card that the contents are placed on, and through the out
        // parameter the panel around it. The panel is what gets hidden, returned and later
        // switched, so the contents go with it.
        var card = Ui.Card(nameof(MiniGameControl.PauseMeny), canvas, new Vector2(900f, 680f), out var panel);
        Ui.Title(card, "PauseTitle", Paused, 700f);
        control.ScoreTxt2 = Line(card, nameof(MiniGameControl.ScoreTxt2), new Vector2(0f, 110f), new Vector2(700f, 110f), 64f);
        // The same call as the pause button's, with false in place of true.
        Ui.TextPill(card, Resume, new Vector2(0f, -60f), new Vector2(520f, 140f), Ui.Green, ResumeLabel, static () => Live?.PauseMenyED(false), 58f);
        Ui.TextPill(card, PauseHome, new Vector2(0f, -230f), new Vector2(520f, 130f), Ui.Rose, HomeLabel, static () => Live?.Close(), 54f);
        panel.SetActive(false);
        return panel;
    }

    private static GameObject GameOverCard(Transform canvas, MiniGameControl control)
    {
        var card = Ui.Card(nameof(MiniGameControl.GameOverPanel), canvas, new Vector2(1100f, 860f), out var panel);
        Ui.Title(card, "GameOverTitle", GameOver, 800f);
        // The score line is two boxes meeting at the card's middle. The word's pivot is its right
        // edge and the points' pivot is their left edge, both at x 0, so the word runs from -360
        // to 0 and the points from 0 to 360. They stay joined however long the translated word or
        // the number is.
        var score = Ui.Rect("GameOverScore", card, new Vector2(0.5f, 0.5f), new Vector2(0f, 210f), new Vector2(360f, 100f));
        score.pivot = new Vector2(1f, 0.5f);
        Ui.Localised(Ui.Fit(Ui.Label(score, Score, 60f, FontStyle.Bold, TextAnchor.MiddleRight)));
        var points = Ui.Rect(nameof(MiniGameControl.ScoreTxt), card, new Vector2(0.5f, 0.5f), new Vector2(0f, 210f), new Vector2(360f, 100f));
        points.pivot = new Vector2(0f, 0.5f);
        // The colon belongs to this text, not to the translated word beside it; the result card
        // gives the colon a label of its own instead.
        control.ScoreTxt = Ui.Fit(Ui.Label(points, ": 0", 60f, FontStyle.Bold, TextAnchor.MiddleLeft));

        // The count-down in a big yellow coin-like disc.
        var disc = Ui.Centred("Count10Disc", card, new Vector2(0f, 40f), new Vector2(190f, 190f));
        Ui.Panel(disc, Count, 95f);
        control.Count10 = Ui.Label(Ui.Centred(nameof(MiniGameControl.Count10), disc, Vector2.Zero, new Vector2(170f, 150f)), "10", 100f, FontStyle.Bold, TextAnchor.MiddleCenter);

        // The argument tells the two continue buttons apart: true pays with coins, false goes by
        // the video.
        var coins = Ui.TextPill(card, ContinueCoins, new Vector2(0f, -170f), new Vector2(640f, 150f), Ui.Green, ContinueLabel, static () => Live?.PayToContinue(true), 54f);
        ShiftLabel(coins, 110f);
        // The price fills the pill's left end: a 90 wide coin and a 125 wide cost in a box of 220,
        // leaving 5 between them. A larger coin or cost needs a wider box and a larger label
        // shift.
        var price = Ui.Rect("ContinuePrice", (RectTransform)coins.transform, new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(220f, 110f));
        Icon(price, "ContinueCoin", HudIconKind.Coin, new Vector2(0f, 0.5f), 90f);
        var cost = Ui.Rect(nameof(MiniGameControl.CoinHowMuch), price, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(125f, 100f));
        control.CoinHowMuch = Ui.Fit(Ui.Label(cost, "0", 54f, FontStyle.Bold, TextAnchor.MiddleLeft));
        // The cost lies on the pill, so it must let presses through to it.
        control.CoinHowMuch.raycastTarget = false;

        // Same place and size as the coins pill, so the two cover each other exactly and only one
        // can be offered at a time.
        var video = Ui.TextPill(card, ContinueVideo, new Vector2(0f, -170f), new Vector2(640f, 150f), Ui.Glow, ContinueLabel, static () => Live?.PayToContinue(false), 54f);
        ShiftLabel(video, 70f);
        Icon((RectTransform)video.transform, "ContinueVideoIcon", HudIconKind.Play, new Vector2(0f, 0.5f), 96f, 40f);
        // The order matters to code that picks by index: 0 is the coins pill, 1 the video pill.
        control.Buttons.Add(coins.gameObject);
        control.Buttons.Add(video.gameObject);

        Ui.TextPill(card, NoThanks, new Vector2(0f, -330f), new Vector2(440f, 110f), Ui.Mist, NoThanksLabel, static () => Live?.PanelsED(true), 46f);
        panel.SetActive(false);
        return panel;
    }

    private static GameObject ResultCard(Transform canvas, MiniGameControl control)
    {
        // The card is 1560 wide, from -780 to 780. The result column covers -740 to -20 and the
        // advert place, 760 wide around 360, covers -20 to 740. They touch without overlapping,
        // with 40 left at both sides, so widening either one means moving the other.
        var card = Ui.Card(nameof(MiniGameControl.YouWonPanel), canvas, new Vector2(1560f, 900f), out var panel);
        Ui.Title(card, "YouWonTitle", WellDone, 1200f);

        var left = Ui.Centred("YouWonResult", card, new Vector2(-380f, -40f), new Vector2(720f, 700f));
        var coins = Ui.Centred("YouWonCoins", left, new Vector2(0f, 170f), new Vector2(520f, 180f));
        Ui.Panel(coins, Ui.Mist, 90f, outline: 0f, shadow: false).raycastTarget = false;
        Icon(coins, "YouWonCoin", HudIconKind.Coin, new Vector2(0f, 0.5f), 140f, 30f);
        // The row is full: an inset of 30, the coin's 140, this sum's 320 and another 30 make the
        // 520 of the box.
        var sum = Ui.Rect(nameof(MiniGameControl.CoinsText), coins, new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(320f, 150f));
        control.CoinsText = Ui.Fit(Ui.Label(sum, "0", 110f, FontStyle.Bold, TextAnchor.MiddleCenter));
        // Word, colon and points are placed edge to edge around the column's middle: the word ends
        // at -16, the colon covers -16 to 8 and the points begin at 14. With the colon apart,
        // ScoreText holds the bare number.
        var score = Ui.Centred("YouWonScore", left, new Vector2(-16f, 20f), new Vector2(340f, 90f));
        score.pivot = new Vector2(1f, 0.5f);
        Ui.Localised(Ui.Fit(Ui.Label(score, Score, 52f, FontStyle.Bold, TextAnchor.MiddleRight)));
        Ui.Label(Ui.Centred("YouWonScoreColon", left, new Vector2(-4f, 20f), new Vector2(24f, 90f)), ":", 52f, FontStyle.Bold, TextAnchor.MiddleCenter);
        var points = Ui.Centred(nameof(MiniGameControl.ScoreText), left, new Vector2(14f, 20f), new Vector2(300f, 90f));
        points.pivot = new Vector2(0f, 0.5f);
        control.ScoreText = Ui.Fit(Ui.Label(points, "0", 52f, FontStyle.Bold, TextAnchor.MiddleLeft));

        Ui.TextPill(left, PlayAgain, new Vector2(0f, -140f), new Vector2(560f, 140f), Ui.Green, PlayAgainLabel, static () => Live?.PanelsED(false), 56f);
        Ui.TextPill(left, ResultHome, new Vector2(0f, -300f), new Vector2(560f, 130f), Ui.Rose, HomeLabel, static () => Live?.Close(), 52f);

        control.NativeAd = NativeAdPanelBuilder.Build(card, "NativeAd", new Vector2(360f, -40f), disableCrossPromo: true);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Takes no control, unlike the other cards, since nothing on this one is kept in a field: the
    /// coin and "x2" are fixed.
    /// </summary>
    private static GameObject DoubleCard(Transform canvas)
    {
        var card = Ui.Card(nameof(MiniGameControl.DoubleCoinsPanel), canvas, new Vector2(1000f, 720f), out var panel);
        Ui.Title(card, "DoubleTitle", DoubleHeading, 760f);
        Ui.Close(card, CloseDoubleCoins, static () => Live?.CloseDoubleCoins());
        var bonus = Ui.Centred("DoubleBonus", card, new Vector2(0f, 80f), new Vector2(440f, 200f));
        Icon(bonus, "DoubleCoin", HudIconKind.Coin, new Vector2(0f, 0.5f), 180f);
        Ui.Label(Ui.Rect("DoubleTimes", bonus, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(240f, 180f)), "x2", 130f, FontStyle.Bold, TextAnchor.MiddleCenter).raycastTarget = false;
        var watch = Ui.TextPill(card, DoubleCoins, new Vector2(0f, -190f), new Vector2(560f, 150f), Ui.Glow, WatchLabel, static () => Live?.MinigameDoubleCoins(), 56f);
        ShiftLabel(watch, 70f);
        Icon((RectTransform)watch.transform, "DoubleVideoIcon", HudIconKind.Play, new Vector2(0f, 0.5f), 96f, 40f);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// A round yellow "?" beside the splash's play button: how to play, shown as a clip. It keeps to the
    /// splash card as the card shrinks in a narrow window.
    /// </summary>
    private static GameObject Opener(Transform canvas)
    {
        var panel = GameObject.CreateUI(nameof(MiniGameControl.Tutorial), canvas);
        ((RectTransform)panel.transform).StretchFull();
        // A box of the splash card's size, scaled by FitInParent. The button's place is measured
        // inside it, so the offsets below are in the splash card's own units.
        var fit = Ui.Centred(nameof(MiniGameControl.Tutorial) + "Fit", panel.transform, Vector2.Zero, SplashSize);
        fit.gameObject.AddComponent<FitInParent>();
        const float size = 150f;
        // Half of both widths plus a gap of 50: (520 + 150) / 2 + 50 = 385. The play button ends
        // at 260 and the "?" runs from 310 to 460, inside the card's half width of 550.
        var at = SplashPlayAt + new Vector2((SplashPlaySize.X + size) * 0.5f + 50f, 0f);
        var button = Ui.Pill(fit, GoToTut, new Vector2(0.5f, 0.5f), at, new Vector2(size, size), Ui.Glow);
        button.onClick.AddListener(static () => Live?.GoToTut());
        button.gameObject.AddComponent<PanelPop>();
        var mark = Ui.Centred("TutorialMark", (RectTransform)button.transform, new Vector2(0f, 4f), new Vector2(120f, 120f));
        Ui.Label(mark, "?", 96f, FontStyle.Bold, TextAnchor.MiddleCenter).raycastTarget = false;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The whole screen while the home loads, a ring turning in its middle.</summary>
    private static GameObject Loading(Transform canvas, MiniGameControl control)
    {
        // The ring is passed on to the control, which needs the object itself to turn it.
        var panel = LoadingCard(canvas, out var ring);
        control.CircleLoading = ring;
        return panel;
    }

    /// <summary>The loading card, hidden: the whole screen in ink, a ring in its middle (<paramref name="ring"/>) over the word "Loading...".</summary>
    public static GameObject LoadingCard(Transform canvas, out GameObject ring)
    {
        var panel = GameObject.CreateUI(nameof(MiniGameControl.LoadingPanel), canvas);
        ((RectTransform)panel.transform).StretchFull();
        panel.AddComponent<Image>().color = Palette.Ink;
        var circle = Ui.Centred(nameof(MiniGameControl.CircleLoading), (RectTransform)panel.transform, new Vector2(0f, 60f), new Vector2(180f, 180f));
        // A clear fill leaves just the outline, which makes the disc a ring.
        var face = Ui.Panel(circle, Color.clear, 90f, outline: 16f, shadow: false);
        face.outlineColor = Ui.Mist;
        // A plain ring looks the same at any angle, so this dot is what makes the turning visible.
        // It is the ring's child and turns with it; 82 is the radius of 90 less half the 16 wide
        // outline, which puts it on the band.
        var dot = Ui.Centred("CircleLoadingDot", circle, new Vector2(0f, 82f), new Vector2(46f, 46f));
        Ui.Panel(dot, Ui.Glow, 23f, outline: 0f, shadow: false);
        ring = circle.gameObject;
        var label = Ui.Centred("LoadingLabel", (RectTransform)panel.transform, new Vector2(0f, -110f), new Vector2(700f, 100f));
        var text = Ui.Localised(Ui.Fit(Ui.Label(label, LoadingLabel, 56f, FontStyle.Bold, TextAnchor.MiddleCenter)));
        text.color = Color.white;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Starts empty, for a text that the control writes later.
    /// </summary>
    private static Text Line(RectTransform card, string name, Vector2 at, Vector2 size, float fontSize) =>
        Ui.Fit(Ui.Label(Ui.Centred(name, card, at, size), string.Empty, fontSize, FontStyle.Bold, TextAnchor.MiddleCenter));

    /// <summary>A pill's caption moves right to leave its left end to a picture.</summary>
    private static void ShiftLabel(Button pill, float by)
    {
        // Works on pills from Ui.TextPill, whose caption is a child named after the pill with
        // "Label" added. On a pill without that child the next line would throw.
        var caption = (RectTransform)pill.transform.Find(pill.name + "Label")!;
        // Moving the centre by the shift and narrowing by twice as much keeps the right edge
        // still. With 110 the left edge moves 220 to the right, while the right edge gains 110 and
        // loses 110.
        caption.anchoredPosition += new Vector2(by, 0f);
        caption.sizeDelta -= new Vector2(by * 2f, 0f);
    }

    /// <summary>
    /// The inset moves the picture sideways only; its height on the parent comes from the anchor.
    /// </summary>
    private static void Icon(RectTransform parent, string name, HudIconKind kind, Vector2 anchor, float size, float inset = 0f)
    {
        var icon = Ui.Rect(name, parent, anchor, new Vector2(inset, 0f), new Vector2(size, size)).gameObject.AddComponent<HudIcon>();
        icon.kind = kind;
    }
}
