namespace PetHome.Game.Scenes;

/// <summary>
/// The close view of the bed and its controls: the light switch on the wall at the right, above the lamp ("Toggle"), the
/// way back to the room top left ("GoToRoom0"), the moon bubble by the switch that invites the player to
/// put the pet to bed, the offer to end a short night with a video ("SkipSleep", bottom centre), and the
/// sleeping pet's dream cloud with its advert ("SleepCloud", top left).
/// </summary>
public static class BedViewBuilder
{
    public const string Toggle = "Toggle";
    public const string Back = "GoToRoom0";
    public const string Skip = "SkipSleep";
    public const string SleepHint = "SleepHint";
    public const string SleepCloudName = "SleepCloud";

    // The ad place is laid out for a panel; in the corner of the bed view it is a dream above the pillow.
    private const float CloudScale = 0.5f;

    private static readonly Color Moon = Palette.Game["hud.moon.badge"];
    private static readonly Color SwitchOn = Palette.Game["hud.glow"];
    private static readonly Color SwitchOff = Color.Hex("#5B5F9E");

    /// <summary>Builds the view beside <paramref name="room"/> (the room view) and wires it to a new controller.</summary>
    public static BedroomControl Build(Transform managers, Transform canvas, GameObject room, ValueManager meters, RoomManager rooms)
    {
        var bedroom = new GameObject(nameof(BedroomControl), managers).AddComponent<BedroomControl>();
        var view = BedViewArt.Build(null);
        bedroom.Rooms = [room, view];
        meters.NightMode = view.transform.Find(RoomArt.Night)!.gameObject;
        Controls(canvas, bedroom, meters, rooms);
        return bedroom;
    }

    /// <summary>The bed view's controls on the canvas, built hidden as the view is.</summary>
    public static GameObject Controls(Transform canvas, BedroomControl bedroom, ValueManager meters, RoomManager rooms)
    {
        var bedCase = GameObject.CreateUI("BedCase", canvas);
        ((RectTransform)bedCase.transform).StretchFull();
        var rt = (RectTransform)bedCase.transform;

        var back = Ui.Pill(rt, Back, new Vector2(0f, 1f), new Vector2(28f, -24f), new Vector2(130f, 130f), Ui.Rose);
        back.onClick.AddListener(() => bedroom.GoToRoom(BedroomControl.RoomView));
        var arrow = Ui.Centred("BackArrow", (RectTransform)back.transform, new Vector2(-4f, 0f), new Vector2(60f, 60f));
        arrow.localEulerAngles = new Vector3(0f, 0f, 180f);
        arrow.gameObject.AddComponent<HudIcon>().kind = HudIconKind.Play;
        bedroom.BackButton = back.gameObject;

        var light = Ui.Pill(rt, Toggle, new Vector2(1f, 0.5f), new Vector2(-90f, 250f), new Vector2(150f, 220f), Color.white);
        light.GetComponent<Image>()!.cornerRadius = 36f;
        light.onClick.AddListener(meters.Toggle);
        var lightRt = (RectTransform)light.transform;
        bedroom.ImgToogle = light.gameObject;
        bedroom.LightSp = [Face(lightRt, "LightOn", SwitchOn, 34f), Face(lightRt, "LightOff", SwitchOff, -34f)];
        bedroom.SetImg(1);

        // A thought bubble by the switch: the pet would like to sleep.
        var hint = Ui.Rect(SleepHint, rt, new Vector2(1f, 0.5f), new Vector2(-270f, 330f), new Vector2(120f, 120f));
        Ui.Panel(hint, Moon, 60f, outline: 6f).raycastTarget = false;
        Ui.Centred(SleepHint + "Moon", hint, Vector2.Zero, new Vector2(70f, 70f)).gameObject.AddComponent<HudIcon>().kind = HudIconKind.Moon;
        var tail = Ui.Rect(SleepHint + "Tail", rt, new Vector2(1f, 0.5f), new Vector2(-256f, 300f), new Vector2(30f, 30f));
        tail.SetParent(hint, worldPositionStays: true);
        Ui.Panel(tail, Moon, 15f, outline: 5f, shadow: false).raycastTarget = false;
        rooms.SleepCloudElementsForED.Add(hint.gameObject);
        SleepCloud(rt, rooms);

        var skip = Ui.Pill(rt, Skip, new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(300f, 150f), Color.white);
        skip.onClick.AddListener(bedroom.SkipSleep);
        var skipRt = (RectTransform)skip.transform;
        var badge = Ui.Rect(Skip + "Moon", skipRt, new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(110f, 110f));
        Ui.Panel(badge, Moon, 55f, outline: 6f, shadow: false).raycastTarget = false;
        Ui.Centred(Skip + "MoonIcon", badge, Vector2.Zero, new Vector2(64f, 64f)).gameObject.AddComponent<HudIcon>().kind = HudIconKind.Moon;
        var video = Ui.Rect(Skip + "Video", skipRt, new Vector2(0f, 0.5f), new Vector2(150f, 0f), new Vector2(120f, 100f));
        Ui.Panel(video, Ui.Green, 30f, outline: 5f, shadow: false).raycastTarget = false;
        Ui.Centred(Skip + "Play", video, Vector2.Zero, new Vector2(64f, 64f)).gameObject.AddComponent<HudIcon>().kind = HudIconKind.Play;
        skip.gameObject.SetActive(false);
        bedroom.SkipBttn = skip.gameObject;

        bedCase.SetActive(false);
        bedroom.BedCase = bedCase;
        return bedCase;
    }

    /// <summary>
    /// The sleeping pet's dream cloud at the top left: it holds a native ad place, which shows only while the pet
    /// sleeps (the meters switch it through <see cref="RoomManager.SleepCloudElementED"/>).
    /// </summary>
    private static void SleepCloud(RectTransform bedCase, RoomManager rooms)
    {
        // Beside the way back and above the sleep potion's offer, whose price it must not cover.
        var cloud = Ui.Rect(SleepCloudName, bedCase, new Vector2(0f, 1f), new Vector2(200f, -140f), NativeAdPanelBuilder.Size);
        cloud.localScale = new Vector3(CloudScale, CloudScale, 1f);
        rooms.ParentNativeScript = NativeAdPanelBuilder.Build(cloud, SleepCloudName + "Ad", Vector2.Zero, disableCrossPromo: false).gameObject;
    }

    /// <summary>One face of the switch: its rocker up (the light on) or down (off) in a coloured plate.</summary>
    private static GameObject Face(RectTransform plate, string name, Color colour, float rocker)
    {
        var face = Ui.Centred(name, plate, Vector2.Zero, new Vector2(90f, 150f));
        Ui.Panel(face, colour, 24f, outline: 6f, shadow: false).raycastTarget = false;
        var knob = Ui.Centred(name + "Rocker", face, new Vector2(0f, rocker), new Vector2(62f, 58f));
        Ui.Panel(knob, Color.white, 18f, outline: 5f, shadow: false).raycastTarget = false;
        return face.gameObject;
    }
}
