using PetHome.Game.Art.Promo;
using PetHome.Game.Pet;

namespace PetHome.Game.Scenes;

/// <summary>
/// Gallery items of the head-up display and the home's panels, made by the game's own builders over a
/// room with the pet in its place, showing sample values. The managers a builder wires to are asleep (on
/// an inactive object) and every button is unhooked, so a click in the gallery reads no store, writes none
/// and calls nobody: the player's save is safe while the look is checked.
/// </summary>
public static class PanelGallery
{
    private const int Coins = 2000;
    private const int Diamonds = 12;

    private static readonly float[] Everyday = [80f, 45f, 60f, 25f];

    // Full, nearly empty, empty and half: where the bar's rounded fill is most likely to go wrong.
    private static readonly float[] Extremes = [100f, 3f, 0f, 55f];

    /// <summary>The whole head-up display over the living room, the living room lit.</summary>
    public static void Hud(Scene scene) => ShowHud(Home(ValueManager.Living), ValueManager.Living, Everyday, balances: true);

    /// <summary>The room bar alone over the kitchen, the kitchen lit, its meters at their ends.</summary>
    public static void RoomBar(Scene scene) => ShowHud(Home(ValueManager.Kitchen), ValueManager.Kitchen, Extremes, balances: false);

    /// <summary>
    /// An item showing a panel open over the living room: <paramref name="build"/> makes the panel on the
    /// canvas it is given (wiring it to <see cref="Asleep{T}"/> managers) and returns the panel's object.
    /// </summary>
    public static Action<Scene> OverHome(Func<Transform, GameObject> build) => _ =>
    {
        var panel = build(Home(ValueManager.Living));
        Unhook(panel);
        panel.SetActive(true);
    };

    /// <summary>The microphone question as the talking builds it (on its own canvas, over the home's).</summary>
    public static GameObject MicConsent()
    {
        TalkSetup.Build(Asleep(nameof(TalkSetup)), null);
        return GameObject.Find(nameof(MicConsentPrompt))!.GetComponent<MicConsentPrompt>()!.Panel!;
    }

    /// <summary>The panel promoting our other apps, showing the first app of the list.</summary>
    public static GameObject Promo(Transform canvas)
    {
        var rooms = Asleep<RoomManager>();
        var ui = Asleep<UIManager>();
        PromoPanelBuilder.Build(canvas, rooms, ui);
        var app = Links.Load()[0];
        ui.PromoAppBtn!.GetComponent<PromoPicture>()!.picture = app.Sprt;
        ui.PromoLogoImg!.picture = app.SprtLogo;
        ui.PromoName!.text = app.AppName;
        return rooms.PromoPanel!;
    }

    /// <summary>A manager for a builder to wire to that never wakes: no Awake, no Start, no store read.</summary>
    public static T Asleep<T>()
        where T : Behaviour, new() => Asleep(typeof(T).Name).gameObject.AddComponent<T>();

    private static Transform Asleep(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go.transform;
    }

    /// <summary>The room with the pet idling where the game places it, and a canvas over them.</summary>
    internal static Transform Home(int room)
    {
        Camera.CreateMain(RoomPalette.Wall(room));
        RoomArt.Build(room, null);
        PetAt(room, null);

        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        return canvas.transform;
    }

    /// <summary>The pet drawn where placement <paramref name="placement"/> stands it, on animation set <paramref name="set"/> (or its home set).</summary>
    internal static PetParts PetAt(int placement, AnimatorController? set)
    {
        var place = CharacterRoomScriptable.Load().Rooms[placement];
        var pet = PetBuilder.Build(null);
        pet.Root.transform.position = place.Position;
        pet.Root.transform.eulerAngles = place.Rotation;
        pet.Root.transform.localScale = place.Scale;
        if (set is not null)
        {
            pet.Animator.runtimeAnimatorController = set;
        }

        return pet;
    }

    internal static void ShowHud(Transform canvas, int lit, float[] meters, bool balances)
    {
        var prefs = Asleep<PrefsSave>();
        var values = Asleep<ValueManager>();
        var rooms = Asleep<RoomManager>();
        foreach (var _ in meters)
        {
            rooms.Rooms.Add(new Room());
        }

        var hud = HudBuilder.Build(canvas, prefs, values, rooms);
        prefs.CoinCount!.text = Coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        prefs.DiamondCount!.text = Diamonds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (var room = 0; room < meters.Length; room++)
        {
            var meter = values.RoomValues[room];
            meter.Valuee = meters[room];
            meter.Img!.fillAmount = meters[room] / 100f;
            meter.Value!.text = ValueManager.Percent(meters[room]);
        }

        values.EDLight(lit);
        rooms.CaseUp!.SetActive(balances);
        Unhook(hud);
    }

    /// <summary>Takes every button under <paramref name="ui"/> off its listeners: a gallery click calls nobody.</summary>
    public static void Unhook(GameObject ui)
    {
        foreach (var button in ui.GetComponentsInChildren<Button>(includeInactive: true))
        {
            button.onClick.RemoveAllListeners();
        }
    }
}
