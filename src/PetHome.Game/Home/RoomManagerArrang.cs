using System.Collections;
using PetHome.Engine;
using PetHome.Game.Art;
using PetHome.Game.Core;
using PetHome.Game.Host;
using PetHome.Game.Pet;
using PetHome.Game.Pet.Animation;
using PetHome.Game.Progress;
using PetHome.Game.Scenes;
using PetHome.Game.UI;
using static PetHome.Game.Art.Outfits.OutfitCatalogue;

namespace PetHome.Game.Home;

/// <summary>
/// The rooms' items and the wardrobe: each class of a room's catalogue shows its selected item at its
/// creation points, and the arranging mode lets the player browse, buy and select them. In the wardrobe the
/// classes dress the pet: clothes (0), a special outfit (1) that replaces them, glasses (2) or a hat (3),
/// eyes (4) and fur (5).
/// </summary>
public sealed partial class RoomManager
{

    /// <summary>Seconds between a tap on an arranging control and the mode changing.</summary>
    public const float ArrangDelay = 0.2f;

    /// <summary>What the wardrobe reports to the task list when the pet leaves it dressed up.</summary>
    public const string WardrobeAll = "wardrobeall";

    /// <summary>Where the pet stands in the wardrobe.</summary>
    public const int WardrobePlacement = 8;

    /// <summary>The item panel: arrows, name, the selected mark, select and buy.</summary>
    public GameObject? ChangeItemUI;

    public Text? NameText;

    /// <summary>0 the "selected" mark, 1 the select button, 2 the buy button.</summary>
    public List<GameObject> ButtonsState = [];

    /// <summary>The buy button's currency picture.</summary>
    public HudIcon? ImgSetBuy;

    /// <summary>The currency pictures: 0 coins, 1 diamonds.</summary>
    public List<HudIconKind> ImgBuy = [HudIconKind.Coin, HudIconKind.Diamond];

    public Text? PriceCount;

    /// <summary>The tint slider of items that can be tinted.</summary>
    public Slider? Slid;

    /// <summary>The class and item the panel shows.</summary>
    public int CurrectClass;
    public int CurrectAsset;

    /// <summary>The template of the last item spawned, and its copy.</summary>
    public GameObject? Prefab;
    public GameObject? item;

    private static bool InWardrobe => PrefsSave.LastRoom == ValueManager.Wardrobe;

    /// <summary>
    /// The arranging mode is open in the room on screen. A panel that opened over it (the daily reward, our
    /// other apps) hands the pointer back as plain when it closes, so the mode is known by its layer too.
    /// </summary>
    public bool Arranging =>
        EnumControl.CurrectState == EnumControl.What.Arrang
        || (PrefsSave.LastRoom >= 0 && PrefsSave.LastRoom < Rooms.Count && Rooms[PrefsSave.LastRoom].ArrangCanvas is { Count: > 0 } layers && layers[0].activeSelf);

    private static bool IsSpecial => SaveStore.GetInt(SaveKeys.IsSpecial) == 1;

    /// <summary>1 opens the arranging mode of the room on screen, 0 leaves it.</summary>
    public void GoToArrang(int on) => GoToArr(on, 0);

    /// <summary>As <see cref="GoToArrang"/>; <paramref name="z"/> = 1 without the tap sound.</summary>
    public void GoToArr(int i, int z)
    {
        if (z != 1)
        {
            SoundManager.instance?.PlayGlobal(0, 0f, 1f);
        }

        StartCoroutine(GoToAr(i));
    }

    /// <summary>The selected item of every class of the room on screen, at its creation points.</summary>
    public void RefreshAll()
    {
        if (CatalogueOf(PrefsSave.LastRoom) is not { } catalogue)
        {
            return;
        }

        for (var c = 0; c < catalogue.Classes.Count; c++)
        {
            CreateAsset(c, Selected(PrefsSave.LastRoom, c), 0);
        }
    }

    /// <summary>The pet wears what the wardrobe has selected, with the tint of its eyes.</summary>
    public void RefreshWard()
    {
        if (CatalogueOf(ValueManager.Wardrobe) is not { } catalogue)
        {
            return;
        }

        for (var c = 0; c < catalogue.Classes.Count; c++)
        {
            CreateWard(c, Selected(ValueManager.Wardrobe, c), 0);
        }

        Main?.LoadHue();
    }

    /// <summary>Shows item <paramref name="Asset"/> of class <paramref name="Class"/> of the room on screen.</summary>
    public void CreateAsset(int Class, int Asset, int IsFromCode)
    {
        var room = PrefsSave.LastRoom;
        if (room == ValueManager.Wardrobe)
        {
            CreateWard(Class, Asset, IsFromCode);
            return;
        }

        if (ItemOf(room, Class, Asset) is not { } shown || Class >= Rooms[room].CreatePoint.Count)
        {
            return;
        }

        if (ShowAll(Rooms[room].CreatePoint[Class].CreatePoint, shown, straight: false, out var template) is { } copy)
        {
            Prefab = template;
            item = copy;
        }
    }

    /// <summary>Item <paramref name="shown"/> at creation point <paramref name="i"/>, in place of what hung there; null when it has no template for it.</summary>
    public static GameObject? Show(Transform point, Item shown, int i)
    {
        Clear(point);
        if (Template(shown, i) is not { } template)
        {
            return null;
        }

        var copy = Instantiate(template, template.transform.position, template.transform.eulerAngles, point);
        copy.transform.localPosition = Vector3.Zero;
        copy.AddComponent<ItemCopy>();
        copy.SetActive(true);
        return copy;
    }

    /// <summary>
    /// Dresses the pet in item <paramref name="Asset"/> of wardrobe class <paramref name="Class"/>. While the
    /// special outfit is worn the clothes wait, and the outfit itself only shows while it is worn, unless the
    /// call comes from code that previews or resets the look.
    /// </summary>
    public void CreateWard(int Class, int Asset, int IsFromCode)
    {
        if (Class is < Clothes or > Fur || ItemOf(ValueManager.Wardrobe, Class, Asset) is not { } worn)
        {
            return;
        }

        var fromCode = IsFromCode != 0;
        if ((Class == Clothes && IsSpecial && !fromCode) || (Class == Special && !IsSpecial && !fromCode))
        {
            return;
        }

        if (Wear(Main, Rooms[ValueManager.Wardrobe].CreatePoint, Class, worn, out var template) is { } copy)
        {
            Prefab = template;
            item = copy;
        }
    }

    /// <summary>
    /// Puts wardrobe item <paramref name="worn"/> of class <paramref name="c"/> on <paramref name="pet"/>, its
    /// objects under the class's <paramref name="points"/>; nothing is stored. Returns the last object hung
    /// and its template, or null for the classes that only retexture the pet.
    /// </summary>
    public static GameObject? Wear(CharacterControll? pet, IReadOnlyList<TransformToCreate> points, int c, Item worn, out GameObject? template)
    {
        template = null;
        switch (c)
        {
            case Clothes:
                pet?.SetTex(PetShader.Wardrobe, Picture(worn, 0), null);
                return null;
            case Special:
                pet?.SetTex(PetShader.Wardrobe, Picture(worn, 0), null);
                return Hang(points, c, worn, out template);
            case Glasses or Hats:
                return Hang(points, c, worn, out template);
            case Eyes:
                pet?.SetTex("eyes", Picture(worn, 0), null);
                return null;
            default:
                pet?.SetTex(PetShader.Fur, Picture(worn, 0), Picture(worn, 1));
                return null;
        }
    }

    /// <summary>The pet in its own coat for a bath, a brushing or make-up: no clothes, outfit, glasses or hat.</summary>
    public void Undress()
    {
        for (var c = Clothes; c <= Hats; c++)
        {
            CreateWard(c, 0, 1);
        }
    }

    /// <summary>Takes class <paramref name="c"/> off the pet: its plain item 0.</summary>
    public void DestroySomething(int c) => CreateWard(c, 0, 1);

    /// <summary>Opens the item panel on class <paramref name="c"/> of the room on screen, showing its selected item.</summary>
    public void ArrangSelection(int c)
    {
        var room = PrefsSave.LastRoom;
        if (ItemOf(room, c, Selected(room, c)) is not { } shown)
        {
            return;
        }

        CurrectClass = c;
        CurrectAsset = Selected(room, c);
        ShowName(shown);
        var buttons = Rooms[room].Buttons;
        for (var i = 0; i < buttons.Count; i++)
        {
            buttons[i].interactable = i != c;
        }

        ChangeItemUI?.SetActive(true);
        ButtonStateSet();
        RefreshAll();
        if (InWardrobe)
        {
            PreviewPlain(c);
        }

        CreateAsset(c, CurrectAsset, 1);
        SoundManager.instance?.PlayGlobal(5, 0f, 1f);
    }

    /// <summary>The next (1) or previous (0) item of the class, wrapping round; a preview only, nothing is saved.</summary>
    public void LR(int next)
    {
        if (ItemsOf(PrefsSave.LastRoom, CurrectClass) is not { Count: > 0 } items)
        {
            return;
        }

        CurrectAsset = next == 1 ? (CurrectAsset + 1) % items.Count : (CurrectAsset - 1 + items.Count) % items.Count;
        ShowName(items[CurrectAsset]);
        CreateAsset(CurrectClass, CurrectAsset, 1);
        ButtonStateSet();
        SoundManager.instance?.PlayGlobal(2, 0f, 1f);
        if (InWardrobe)
        {
            Main?.PlayAnim(PetAnimationSets.ArrowIddle, 0f, 0, 0);
        }
    }

    /// <summary>The panel shows "selected", the select button or the buy button with its price, and the tint slider for tintable items.</summary>
    public void ButtonStateSet()
    {
        var room = PrefsSave.LastRoom;
        if (ItemOf(room, CurrectClass, CurrectAsset) is not { } shown)
        {
            return;
        }

        ChangeItemsScriptable.BuyIt(room, CurrectClass, 0);
        ShowButtons(shown, CurrectAsset == Selected(room, CurrectClass), Owned(room, CurrectClass, CurrectAsset));
        if (shown.Hue.Count > 0)
        {
            CharacterControll.CanHue = true;
            Slid?.gameObject.SetActive(true);
            Slid?.value = HueOf(room, CurrectClass, CurrectAsset, shown);
        }
        else
        {
            CharacterControll.CanHue = false;
            Slid?.gameObject.SetActive(false);

            // Quietly: the eyes keep their tint while another class is on show.
            Slid?.SetValueWithoutNotify(0f);
        }
    }

    /// <summary>"Selected", the select button, or the buy button with <paramref name="shown"/>'s price in its currency; no store is read or written.</summary>
    public void ShowButtons(Item shown, bool selected, bool owned)
    {
        Show(0, selected);
        Show(1, !selected && owned);
        Show(2, !selected && !owned);
        if (!owned)
        {
            PriceCount?.text = shown.Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
            ImgSetBuy?.kind = ImgBuy[shown.IsDiamond ? 1 : 0];
        }
    }

    /// <summary>Pays for the item on show and selects it; a balance that cannot cover the price buys nothing.</summary>
    public void Buy()
    {
        var room = PrefsSave.LastRoom;
        if (ItemOf(room, CurrectClass, CurrectAsset) is not { } shown || Owned(room, CurrectClass, CurrectAsset)
            || PrefsSave.instance is not { } prefs || !prefs.TryPay(shown.Price, shown.IsDiamond))
        {
            return;
        }

        ChangeItemsScriptable.BuyIt(room, CurrectClass, CurrectAsset);
        Select();
        SoundManager.instance?.PlayGlobal(1, 0f, 1f);
        if (InWardrobe)
        {
            Main?.PlayAnim(PetAnimationSets.BuyIddle, 0f, 0, 0);
            UIManager.instance?.CreateParticlePotion();
            SoundManager.instance?.PlayGlobal(19, 0f, 1f);
        }

        Ads.Flurry2(Rooms[room].Roomm?.name ?? "Room" + room, shown.NameOfAsset);
    }

    /// <summary>
    /// The item on show becomes the class's selected one. In the wardrobe what cannot be worn with it goes
    /// back to item 0: clothes and the special outfit exclude each other, glasses and hats too.
    /// </summary>
    public void Select()
    {
        var room = PrefsSave.LastRoom;
        if (!Owned(room, CurrectClass, CurrectAsset))
        {
            return;
        }

        ChangeItemsScriptable.Select(room, CurrectClass, CurrectAsset);
        if (InWardrobe)
        {
            int[] excluded = CurrectClass switch
            {
                Clothes => [Special],
                Special => [Clothes, Glasses, Hats],
                Glasses => [Special, Hats],
                Hats => [Special, Glasses],
                _ => [],
            };
            foreach (var c in excluded)
            {
                ChangeItemsScriptable.Select(room, c, 0);
            }

            if (CurrectClass <= Hats)
            {
                SaveStore.SetInt(SaveKeys.IsSpecial, CurrectClass == Special ? 1 : 0);
            }
        }

        ButtonStateSet();
        SoundManager.instance?.PlayGlobal(5, 0f, 1f);
    }

    /// <summary>Leaves the wardrobe for the bedroom, the pet dressed as selected.</summary>
    public void ExitWard() => StartCoroutine(WaitSecWard());

    /// <summary>Leaves the arranging mode as the room's done button (or the wardrobe's) does.</summary>
    public void LeaveArrang()
    {
        if (InWardrobe)
        {
            ExitWard();
        }
        else
        {
            GoToArrang(0);
        }
    }

    /// <summary>The eyes item the tint belongs to: the one on show while the eyes are browsed, else the selected one.</summary>
    public Item? TintedEyes(out int n)
    {
        var browsing = InWardrobe && CurrectClass == Eyes && EnumControl.CurrectState == EnumControl.What.Arrang;
        n = browsing ? CurrectAsset : Selected(ValueManager.Wardrobe, Eyes);
        return ItemOf(ValueManager.Wardrobe, Eyes, n);
    }

    /// <summary>The tint of tintable item <paramref name="n"/>: as the player left it, else as the catalogue gives it.</summary>
    public static float HueOf(int room, int c, int n, Item tinted) =>
        ChangeItemsScriptable.Class(room, c) is { } cls
            ? SaveStore.GetFloat(SaveKeys.RoomClassAssetHue(room, cls.NameOfClass, n), tinted.Hue[0])
            : 0f;

    /// <summary>The selected item of class <paramref name="c"/> of room <paramref name="room"/>; a stored index past the class reads as 0.</summary>
    public static int Selected(int room, int c)
    {
        if (ChangeItemsScriptable.Class(room, c) is not { } cls)
        {
            return 0;
        }

        var n = SaveStore.GetInt(SaveKeys.RoomClass(room, cls.NameOfClass));
        return n >= 0 && n < cls.Items.Count ? n : 0;
    }

    public static bool Owned(int room, int c, int n) =>
        ChangeItemsScriptable.Class(room, c) is { } cls && (n == 0 || SaveStore.GetInt(SaveKeys.RoomClassAsset(room, cls.NameOfClass, n)) == 1);

    private ChangeItemsScriptable? CatalogueOf(int room) => room >= 0 && room < Rooms.Count ? Rooms[room].Assets : null;

    private static List<Item>? ItemsOf(int room, int c) => ChangeItemsScriptable.Class(room, c)?.Items;

    private static Item? ItemOf(int room, int c, int n) => ItemsOf(room, c) is { } items && n >= 0 && n < items.Count ? items[n] : null;

    private static Texture? Picture(Item worn, int i) => i < worn.Clothes.Count ? worn.Clothes[i].Textures : null;

    /// <summary>Element <paramref name="i"/> of the item's templates, or its only one.</summary>
    private static GameObject? Template(Item shown, int i) =>
        shown.AssetPrefab.Count == 1 ? shown.AssetPrefab[0] : i < shown.AssetPrefab.Count ? shown.AssetPrefab[i] : null;

    /// <summary>Takes away the items shown at the point; whatever else hangs there (a pet's own parts) stays.</summary>
    private static void Clear(Transform point)
    {
        for (var k = point.childCount - 1; k >= 0; k--)
        {
            var child = point.GetChild(k).gameObject;
            if (child.GetComponent<ItemCopy>() is not null)
            {
                DestroyImmediate(child);
            }
        }
    }

    /// <summary>The wardrobe item's object hangs on the pet at the class's points, straight and at its own size.</summary>
    private static GameObject? Hang(IReadOnlyList<TransformToCreate> classes, int c, Item worn, out GameObject? template)
    {
        if (c >= classes.Count)
        {
            template = null;
            return null;
        }

        return ShowAll(classes[c].CreatePoint, worn, straight: true, out template);
    }

    /// <summary>
    /// Item <paramref name="shown"/> at each of <paramref name="points"/>, turned and sized as the point when
    /// <paramref name="straight"/>; returns the last object shown and its template, or null when none was.
    /// </summary>
    private static GameObject? ShowAll(List<Transform> points, Item shown, bool straight, out GameObject? template)
    {
        template = null;
        GameObject? last = null;
        for (var i = 0; i < points.Count; i++)
        {
            if (Show(points[i], shown, i) is not { } copy)
            {
                continue;
            }

            if (straight)
            {
                copy.transform.localEulerAngles = Vector3.Zero;
                copy.transform.localScale = Vector3.One;
            }

            template = Template(shown, i);
            last = copy;
        }

        return last;
    }

    /// <summary>A wardrobe class is tried on a plain pet: what it cannot be worn with comes off for the preview.</summary>
    private void PreviewPlain(int c)
    {
        switch (c)
        {
            case Special:
                CreateWard(Clothes, 0, 1);
                CreateWard(Glasses, 0, 1);
                CreateWard(Hats, 0, 1);
                break;
            case Glasses or Hats:
                CreateWard(Special, 0, 1);
                if (!IsSpecial)
                {
                    CreateWard(Clothes, Selected(ValueManager.Wardrobe, Clothes), 1);
                }

                CreateWard(c == Glasses ? Hats : Glasses, 0, 1);
                break;
            case Clothes:
                CreateWard(Special, 0, 1);
                break;
            default:
                if (!IsSpecial)
                {
                    CreateWard(Special, 0, 1);
                }

                break;
        }
    }

    /// <summary>The item's name in the chosen language.</summary>
    private void ShowName(Item shown) => NameText?.text = TextManager.GetText(shown.NameOfAsset) ?? shown.NameOfAsset;

    private void Show(int state, bool on)
    {
        if (state < ButtonsState.Count)
        {
            ButtonsState[state].SetActive(on);
        }
    }

    private IEnumerator GoToAr(int on)
    {
        yield return new WaitForSeconds(ArrangDelay);
        var room = PrefsSave.LastRoom;
        var r = Rooms[room];
        if (on == 1)
        {
            if (EnumControl.CurrectState != EnumControl.What.None)
            {
                yield break;
            }

            BalancesOnly(true);
            ShowActionLayers(room, false);
            if (r.ArrangCanvas.Count > 0)
            {
                r.ArrangCanvas[0].SetActive(true);
            }

            if (room != ValueManager.Wardrobe)
            {
                Main?.GoToRoom(CharacterControll.Aside);
            }

            CameraControl.instance?.MoveUnzoom();
            EnumControl.CurrectState = EnumControl.What.Arrang;
            BackStack.Push(gameObject, LeaveArrang, () => Arranging);
            EDLights(0);
            yield break;
        }

        // Only the mode itself is left: a panel open over it keeps the pointer.
        if (!UIManager.InUI && Arranging)
        {
            LeaveArrangNow();
        }
    }

    /// <summary>
    /// While arranging, the HUD keeps only the balances of the top bar, so the player sees what a purchase
    /// leaves; false gives the whole HUD back.
    /// </summary>
    private void BalancesOnly(bool arranging)
    {
        if (HUD is null || CaseUp is null)
        {
            return;
        }

        HUD.SetActive(true);
        var hud = HUD.transform;
        for (var i = 0; i < hud.childCount; i++)
        {
            hud.GetChild(i).gameObject.SetActive(!arranging || hud.GetChild(i) == CaseUp.transform);
        }

        var bar = CaseUp.transform;
        for (var i = 0; i < bar.childCount; i++)
        {
            var part = bar.GetChild(i);
            part.gameObject.SetActive(!arranging || part.name.EndsWith(HudBuilder.BalancePill, StringComparison.Ordinal));
        }
    }

    /// <summary>The room's own controls come back, its items show as selected and the pet and camera return.</summary>
    private void LeaveArrangNow()
    {
        BackStack.Pop(gameObject);
        var room = PrefsSave.LastRoom;
        var r = Rooms[room];
        BalancesOnly(false);
        ShowActionLayers(room, true);
        ChangeItemUI?.SetActive(false);
        if (r.ArrangCanvas.Count > 0)
        {
            r.ArrangCanvas[0].SetActive(false);
        }

        foreach (var button in r.Buttons)
        {
            button.interactable = true;
        }

        RefreshAll();
        Main?.GoToRoom(room == ValueManager.Wardrobe ? WardrobePlacement : room);
        CameraControl.instance?.MoveZoom();
        EnumControl.CurrectState = EnumControl.What.None;
        CharacterControll.IsInsideBedroom = false;
        EDLights(1);
    }

    /// <summary>
    /// Shows or hides room <paramref name="room"/>'s own buttons, its action layer and in the kitchen the
    /// second one with it (the bed view covers the bedroom's); they show only after the tutorial.
    /// </summary>
    public void ShowActionLayers(int room, bool on)
    {
        var layers = Rooms[room].CanvasRoom;
        var shown = on && SettingsStore.GetInt(SaveKeys.IsTutorial) != 0;
        for (var i = 0; i < layers.Count && i < (room == ValueManager.Kitchen ? 2 : 1); i++)
        {
            layers[i].SetActive(shown);
        }
    }

    private IEnumerator WaitSecWard()
    {
        // Left at once, not after the arranging delay, so the bedroom below never finds the mode still open.
        if (UIManager.InUI)
        {
            yield break;
        }

        if (Arranging)
        {
            LeaveArrangNow();
        }

        if (IsSpecial)
        {
            CreateWard(Glasses, 0, 1);
            CreateWard(Hats, 0, 1);
        }
        else
        {
            CreateWard(Special, 0, 1);
        }

        yield return new WaitForSeconds(ArrangDelay);
        Main?.SetAnimator(0);
        GoToRoom(ValueManager.Bedroom);
        if (TaskRewards.Dressed())
        {
            TaskCurrect.SendMessagee(WardrobeAll, 1);
        }

        Main?.LoadHue();
    }
}
