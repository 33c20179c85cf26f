using PetHome.Game.Progress;

namespace PetHome.Game.Scenes;

/// <summary>
/// The guided tour's template (a hint a step: a bubble with a short line and a pointing finger, the closing
/// words and the skip button, on a canvas over the side scenes) and the rooms' own hints shown after it
/// (a finger with its line on what a room offers that the player has not tried yet).
/// </summary>
public static class TutorialBuilder
{
    /// <summary>Over the side scenes and the prize wheel: the bath's steps show over the bath.</summary>
    public const int SortingOrder = SpinnerPanelBuilder.SortingOrder + 1;

    public const string SkipLabel = "Skip";
    public const string Next = "Let's go!";
    public const string LastWords = "Well done! Look after your pet every day.";

    /// <summary>The hint's object name of step <paramref name="step"/>.</summary>
    public static string HintName(int step) => "Tut" + step.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static readonly Vector2 BubbleSize = new(1240f, 150f);
    private static readonly Vector2 FirstBubbleSize = new(1240f, 290f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>Below the top bar (and the bath's own line, which shows at the very top), clear of the pet's face.</summary>
    private const float TopGap = -180f;

    private readonly record struct Step(string Text, string Target, string To, Vector2 Rest, int Room);

    private static readonly Step[] Steps =
    [
        new("Each bar shows a need of your pet. Keep them all full!", "RoomButton0", string.Empty, new(300f, 110f), ValueManager.Living),
        new("Your pet is hungry! Open the kitchen.", "RoomButton1", string.Empty, new(740f, 110f), ValueManager.Living),
        new("Drag the food to your pet's mouth.", "Food0", "EatColl", new(1300f, 520f), ValueManager.Kitchen),
        new("Yummy! Now off to the bathroom.", "RoomButton2", string.Empty, new(1180f, 110f), ValueManager.Kitchen),
        new("Tap the sink to brush your pet's teeth.", GoToCollider.Teeths, string.Empty, new(560f, 470f), ValueManager.Wc),
        new("Sparkling! Now tap the bathtub for a bath.", GoToCollider.Bathroom, string.Empty, new(1240f, 360f), ValueManager.Wc),
        new("Rub the soap over your pet.", "DragSoap", "Stomach", new(520f, 300f), ValueManager.Wc),
        new("Rinse the foam off with the shower.", "DragShower", "Stomach", new(1500f, 600f), ValueManager.Wc),
        new("Your pet is sleepy. Go to the bedroom.", "RoomButton3", string.Empty, new(1620f, 110f), ValueManager.Bedroom),
        new("Tap the bed.", GoToCollider.Bedroom2, string.Empty, new(960f, 420f), ValueManager.Bedroom),
        new("Switch the light off to put your pet to bed.", BedViewBuilder.Toggle, string.Empty, new(1780f, 790f), ValueManager.Bedroom),
    ];

    /// <summary>The rooms' hints in order: room, the hotspot or control pointed at, the line.</summary>
    private static readonly (int Room, string Target, string Text)[] RoomHintList =
    [
        (ValueManager.Living, GoToCollider.MiniGames, "Play games with your pet!"),
        (ValueManager.Kitchen, GoToCollider.Supermarket, "Buy more food in the shop."),
        (ValueManager.Kitchen, nameof(RoomManager.GoToCooking), "Bake a cake in the oven!"),
        (ValueManager.Bedroom, GoToCollider.Wardrobe, "Open the wardrobe to dress your pet."),
    ];

    /// <summary>One gallery item a step of the tour, the closing words, and one a room hint.</summary>
    public static IEnumerable<(string Name, Action<Scene> Build)> GalleryItems =>
    [
        .. Steps.Select((_, i) => ("tutorial/step" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), (Action<Scene>)(scene => StepGallery(scene, i)))),
        ("tutorial/last-word", scene => StepGallery(scene, TutorialManager.End)),
        .. RoomHintList.Select((h, i) => ("tutorial/room-hint" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), (Action<Scene>)(_ => RoomHintGallery(h.Room, h.Target, h.Text)))),
    ];

    /// <summary>
    /// The tour's template, kept in a hidden holder under <paramref name="managers"/>; the meters spawn a copy
    /// when the tour begins. It reveals the room bar of <paramref name="hud"/> a room at a time.
    /// </summary>
    public static void Build(Transform managers, ValueManager meters, GameObject hud)
    {
        var holder = new GameObject("TutorialTemplate", managers);
        holder.SetActive(false);
        var (root, tour) = Layer(holder.transform);
        var bar = hud.transform.Find("RoomBar")!;
        for (var room = 0; room < ValueManager.Wardrobe; room++)
        {
            tour.HudRooms.Add(bar.Find(HudBuilder.RoomGroup(room))!.GetComponent<CanvasGroup>()!);
        }

        meters.Tutorial = root;
    }

    /// <summary>Each room's hints, in the room's own action layer: they show only once the tour is over.</summary>
    public static void RoomHints(IReadOnlyList<Room> rooms)
    {
        foreach (var (room, target, text) in RoomHintList)
        {
            var layer = (RectTransform)rooms[room].CanvasRoom[0].transform;
            var hint = RoomHint(layer, target, text);
            hint.SetActive(false);
            rooms[room].Tutorials.Add(new Tutoriall { Tutorials = [hint] });
        }
    }

    private static (GameObject Root, TutorialManager Tour) Layer(Transform? parent)
    {
        var root = GameObject.CreateUI(nameof(TutorialManager), parent);
        ((RectTransform)root.transform).StretchFull();
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var tour = root.AddComponent<TutorialManager>();
        tour.Layer = root.AddComponent<CanvasGroup>();
        var rt = (RectTransform)root.transform;
        for (var i = 0; i < Steps.Length; i++)
        {
            tour.ListOfTuts.Add(Hint(rt, i));
        }

        var last = Bubble(rt, "LastWord", LastWords, Top, new Vector2(0f, TopGap), BubbleSize);
        last.gameObject.SetActive(false);
        tour.LastWord = last.gameObject;

        var skip = Ui.Pill(rt, nameof(TutorialManager.SkipTut), Vector2.One, new Vector2(-284f, -24f), new Vector2(290f, 104f), Color.white);
        // The copy's own tour, not the template's: a listener is not pointed at the copy as fields are.
        skip.onClick.AddListener(static () => TutorialManager.instance?.SkipTut());
        var caption = Ui.Centred(nameof(TutorialManager.SkipTut) + "Label", (RectTransform)skip.transform, Vector2.Zero, new Vector2(250f, 84f));
        Ui.Localised(Ui.Fit(Ui.Label(caption, SkipLabel, 48f, FontStyle.Bold, TextAnchor.MiddleCenter))).raycastTarget = false;
        return (root, tour);
    }

    /// <summary>Step <paramref name="i"/>'s hint: its bubble below the top bar and its finger.</summary>
    private static GameObject Hint(RectTransform canvas, int i)
    {
        var step = Steps[i];
        var hint = GameObject.CreateUI(HintName(i), canvas);
        ((RectTransform)hint.transform).StretchFull();
        hint.SetActive(false);
        var first = i == 0;
        var bubble = Bubble((RectTransform)hint.transform, HintName(i) + "Bubble", step.Text, Top, new Vector2(0f, TopGap), first ? FirstBubbleSize : BubbleSize);
        if (first)
        {
            // The room bar is only shown, not used: the player goes on when ready.
            var text = bubble.Find(HintName(i) + "BubbleText")!;
            ((RectTransform)text).anchoredPosition = new Vector2(0f, 60f);
            Ui.TextPill(bubble, "GoTo1", new Vector2(0f, -66f), new Vector2(420f, 110f), Ui.Green, Next, () => TutorialManager.Reached(1));
        }

        Finger((RectTransform)hint.transform, HintName(i) + "Finger", step.Target, step.To, step.Rest);
        return hint;
    }

    /// <summary>A room hint: a finger on its target with the line riding above it.</summary>
    private static GameObject RoomHint(RectTransform layer, string target, string text)
    {
        var hint = GameObject.CreateUI("Hint" + target, layer);
        ((RectTransform)hint.transform).StretchFull();
        var finger = Finger((RectTransform)hint.transform, "Hint" + target + "Finger", target, string.Empty, new Vector2(960f, 540f));
        finger.GetComponent<TutorialPointer>()!.Tag = Bubble(finger, "Hint" + target + "Bubble", text, Bottom, new Vector2(0f, 250f), new Vector2(640f, 120f), 40f);
        return hint;
    }

    /// <summary>The game's white speech bubble with its ink outline and a short line, fitted to any language.</summary>
    private static RectTransform Bubble(RectTransform parent, string name, string text, Vector2 anchor, Vector2 at, Vector2 size, float fontSize = 52f)
    {
        var bubble = Ui.Rect(name, parent, anchor, at, size);
        Ui.Panel(bubble, Color.white, 48f).raycastTarget = false;
        var label = Ui.Centred(name + "Text", bubble, Vector2.Zero, new Vector2(size.X - 60f, MathF.Min(size.Y - 24f, 130f)));
        var line = Ui.Localised(Ui.Fit(Ui.Label(label, text, fontSize, FontStyle.Bold, TextAnchor.MiddleCenter)));
        line.raycastTarget = false;
        return bubble;
    }

    /// <summary>
    /// A gloved hand pointing down, its fingertip at the object's origin, tilted a little as a hand is; it
    /// takes no touches, so the player taps through it.
    /// </summary>
    private static RectTransform Finger(RectTransform parent, string name, string target, string to, Vector2 rest)
    {
        var pointer = Ui.Rect(name, parent, Vector2.Zero, rest, Vector2.Zero);
        var follow = pointer.gameObject.AddComponent<TutorialPointer>();
        follow.Target = target;
        follow.To = to;
        follow.Rest = rest;

        var hand = Ui.Rect(name + "Hand", pointer, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        hand.localEulerAngles = new Vector3(0f, 0f, -18f);
        Part(hand, "Cuff", new Vector2(28f, 236f), new Vector2(128f, 44f), 16f, Ui.Rose);
        Part(hand, "Palm", new Vector2(26f, 160f), new Vector2(124f, 112f), 44f, Color.white);
        Part(hand, "Index", new Vector2(0f, 64f), new Vector2(46f, 136f), 23f, Color.white);
        var thumb = Part(hand, "Thumb", new Vector2(-44f, 150f), new Vector2(42f, 84f), 21f, Color.white);
        thumb.localEulerAngles = new Vector3(0f, 0f, -38f);
        return pointer;
    }

    private static RectTransform Part(RectTransform hand, string name, Vector2 centre, Vector2 size, float radius, Color fill)
    {
        var part = Ui.Centred(hand.gameObject.name + name, hand, centre, size);
        Ui.Panel(part, fill, radius, outline: 6f, shadow: false).raycastTarget = false;
        return part;
    }

    /// <summary>Step <paramref name="i"/> over its room (the bath's over the bath scene), the room bar as the tour has revealed it.</summary>
    private static void StepGallery(Scene scene, int i)
    {
        var room = i < Steps.Length ? Steps[i].Room : ValueManager.Bedroom;
        if (i is 6 or 7)
        {
            BathSceneBuilder.BuildForGallery(scene);
        }
        else
        {
            PanelGallery.ShowHud(PanelGallery.Home(room), room, [0f, 50f, 50f, 50f], balances: true);
        }

        var (_, tour) = Layer(null);
        tour.enabled = false;
        PanelGallery.Unhook(tour.gameObject);
        if (i < tour.ListOfTuts.Count)
        {
            tour.ListOfTuts[i].SetActive(true);
        }
        else
        {
            tour.LastWord!.SetActive(true);
        }
    }

    private static void RoomHintGallery(int room, string target, string text)
    {
        var canvas = (RectTransform)PanelGallery.Home(room);
        RoomHint(canvas, target, text);
    }
}
