using System.Collections;
using PetHome.Engine;
using PetHome.Game.Care.Food;
using PetHome.Game.Core;
using PetHome.Game.Host;
using PetHome.Game.Pet;
using PetHome.Game.Progress;
using PetHome.Game.Scenes;
using PetHome.Game.UI;

namespace PetHome.Game.Home;

/// <summary>
/// The hub of the home: every room change goes through <see cref="GoToRoom"/>, which shows the room, places
/// the pet, lights its meter, schedules a meter update and refreshes lights and hints. It also opens the
/// side scenes and leaves the home for the mini-games.
/// </summary>
public sealed partial class RoomManager : Behaviour
{
    public const int KitchenLowMeter = 20;

    /// <summary>Seconds in the living room before the cross-promotion panel opens.</summary>
    public const float PromoDelay = 1f;

    /// <summary>Seconds the living room's controls take to fade in.</summary>
    public const float CaseFade = 0.2f;

    /// <summary>Where the promotion of our other apps is shown from the home.</summary>
    public const string PromoPlace = "Living";

    public static RoomManager? instance;

    /// <summary>The rooms in index order: living room, kitchen, bathroom, bedroom, wardrobe.</summary>
    public List<Room> Rooms = [];

    /// <summary>The pet.</summary>
    public CharacterControll? Main;

    /// <summary>The head-up display.</summary>
    public GameObject? HUD;

    /// <summary>The top bar of the head-up display (the balances).</summary>
    public GameObject? CaseUp;

    /// <summary>The panel promoting our other apps.</summary>
    public GameObject? PromoPanel;

    /// <summary>The loading card shown over the home while a mini-game is built behind it.</summary>
    public GameObject? LoadingPanel;

    /// <summary>What makes way for the advert in the sleep cloud while the pet sleeps.</summary>
    public List<GameObject> SleepCloudElementsForED = [];

    /// <summary>The object carrying the native advert panel of the sleep cloud; none until the host offers one.</summary>
    public GameObject? ParentNativeScript;

    // The home was built before in this run: a later build is a way back (from a game), behind the loading card.
    private static bool builtBefore;

    protected override void Awake()
    {
        SceneInstance.Claim(ref instance, this);
    }

    /// <summary>The home opens on the last room shown; the wardrobe opens as the bedroom.</summary>
    protected override void Start()
    {
        GoToRoom(OpeningRoom());
        Time.timeScale = 1f;
        if (builtBefore)
        {
            StartCoroutine(BehindTheCard());
        }

        builtBefore = true;

        // The intro is on its way (a first launch): the home waits behind it, so its HUD never flashes up first.
        if (SceneManager.IsLoading(SceneNames.Intro))
        {
            GoToIntro(1);
        }
        else
        {
            // A tour left unfinished at the last quit picks up at its step.
            TutorialManager.Begin();
        }
    }

    /// <summary>The gift box follows the host's answer: it shows while a video is ready.</summary>
    protected override void Update() => ShowGift();

    protected override void OnDestroy()
    {
        SceneInstance.Release(ref instance, this);
    }

    private static int OpeningRoom()
    {
        PrefsSave.LastRoom = StoreRepair.InRange(SaveKeys.LastRoom, SaveStore.GetInt(SaveKeys.LastRoom), ValueManager.Living, ValueManager.Wardrobe, ValueManager.Living, SaveStore.SetInt);
        return PrefsSave.LastRoom == ValueManager.Wardrobe ? ValueManager.Bedroom : PrefsSave.LastRoom;
    }

    /// <summary>Shows room 0..4.</summary>
    public void GoToRoom(int room)
    {
        if (PrefsSave.LastRoom == ValueManager.Bedroom)
        {
            BedroomControl.instance?.GoToRoomDirect(BedroomControl.RoomView);
        }

        PrefsSave.LastRoom = room;
        SaveStore.SetInt(SaveKeys.LastRoom, room);
        ShowOnly(room);

        var tutorialDone = TutorialManager.Finished;
        ShowActionLayers(room, true);
        var r = Rooms[room];
        if (r.ArrangCanvas.Count > 0)
        {
            r.ArrangCanvas[0].SetActive(false);
        }

        PlacePet(room);
        if (room == ValueManager.Kitchen)
        {
            FoodManager.instance?.CheckFood();
        }

        ValueManager.instance?.EDLight(room);
        TimeManager.instance?.Check();
        RefreshAll();
        RefreshWard();
        EnumControl.CurrectState = EnumControl.What.None;
        SoundManager.instance?.PlayGlobal(0, 0f, 1f);
        EDLights(1);
        UIManager.instance?.CheckPotionButton();
        ShowGift();

        if (tutorialDone)
        {
            Ads.HaveWW();
            if (!UIManager.InUI && SettingsStore.GetInt(SaveKeys.NotFirstLaunch) == 1)
            {
                Ads.ShowInterstitial();
            }

            CheckTutorial();
        }
        else
        {
            TutorialManager.Entered(room);
        }

        NotificationManager.instance?.SetNotifs();
        Ads.RateOnBack();

        // Last, because the bed view takes the pointer and the HUD from the steps above.
        if (room == ValueManager.Bedroom)
        {
            BedroomControl.instance?.Enter();
        }
    }

    /// <summary>1 brings back what the sleep cloud covers and takes the advert away; 0 makes way and asks for the advert.</summary>
    public void SleepCloudElementED(int show)
    {
        foreach (var element in SleepCloudElementsForED)
        {
            element.SetActive(show == 1);
        }

        // The advert place answers by name, so the cloud asks nobody while no advert place is built.
        if (show == 1)
        {
            ParentNativeScript?.SendMessage("AdEnableDisable", 0);
        }
        else
        {
            ParentNativeScript?.SendMessage("DisplayAd");
        }
    }

    /// <summary>Updates (1) or switches off (0) the warning lights of the room on screen.</summary>
    public void EDLights(int on)
    {
        var room = PrefsSave.LastRoom;
        if (room < 0 || room >= Rooms.Count)
        {
            return;
        }

        var lights = Rooms[room].Lights;
        if (lights.Count == 0)
        {
            return;
        }

        var meters = ValueManager.instance;
        if (on == 1 && room == ValueManager.Kitchen)
        {
            lights[0].SetActive(meters is not null && meters && meters.RoomValues[ValueManager.Kitchen].Valuee < KitchenLowMeter);
        }
        else if (on == 1 && room == ValueManager.Wc)
        {
            lights[0].SetActive(ValueManager.IsInTeeths);
            if (lights.Count > 1)
            {
                lights[1].SetActive(ValueManager.IsDirty);
            }
        }
        else
        {
            foreach (var light in lights)
            {
                light.SetActive(on == 1);
            }
        }
    }

    /// <summary>Shows the first unfinished hint of the room on screen, and only that one.</summary>
    public void CheckTutorial()
    {
        var room = PrefsSave.LastRoom;
        if (room < 0 || room >= Rooms.Count)
        {
            return;
        }

        var hints = Rooms[room].Tutorials;
        foreach (var hint in hints)
        {
            hint.DisableAll();
        }

        for (var n = 0; n < hints.Count; n++)
        {
            if (SaveStore.GetInt(SaveKeys.RoomTutorial(room, n)) == 0)
            {
                hints[n].EnableAll();
                return;
            }
        }
    }

    /// <summary>Marks hint <paramref name="n"/> of the room on screen as done and shows the next one.</summary>
    public void SetTutorialFinish(int n)
    {
        SaveStore.SetInt(SaveKeys.RoomTutorial(PrefsSave.LastRoom, n), 1);
        CheckTutorial();
    }

    /// <summary>
    /// The gift box of the room on screen shows exactly while the host has a video ready, after the
    /// tutorial, and never while the room is being arranged.
    /// </summary>
    public void ShowGift()
    {
        var room = PrefsSave.LastRoom;
        if (room < 0 || room >= Rooms.Count || Rooms[room].GiftObj is not { } gift)
        {
            return;
        }

        var shown = Ads.IHaveWW && !Arranging && TutorialManager.Finished;
        if (gift.activeSelf != shown)
        {
            gift.SetActive(shown);
        }
    }

    /// <summary>The gift box of the room on screen goes (its video was asked for).</summary>
    public void HideGift()
    {
        var room = PrefsSave.LastRoom;
        if (room >= 0 && room < Rooms.Count)
        {
            Rooms[room].GiftObj?.SetActive(false);
        }
    }

    /// <summary>1 sets the home up for the intro; 0 ends the intro and opens the living room.</summary>
    public void GoToIntro(int i)
    {
        if (i == 1)
        {
            DisableRooms();
            HUD?.SetActive(false);
            Main?.GoToRoom(0);
            Main?.SetAnimator(7);
            EnumControl.CurrectState = EnumControl.What.UI;
            CaseUp?.SetActive(false);
            Main?.EDColl(0);
            return;
        }

        SettingsStore.SetInt(SaveKeys.IsTutorial, 1);
        SettingsStore.Save();
        TutorialManager.Due();
        SettingsStore.SetInt(SaveKeys.NotFirstLaunch, 1);
        SettingsStore.Save();
        if (SceneManager.GetSceneByName(SceneNames.Intro) is not null)
        {
            SceneManager.UnloadSceneAsync(SceneNames.Intro);
        }

        EnumControl.CurrectState = EnumControl.What.None;
        HUD?.SetActive(true);
        Main?.SetAnimator(0);
        GoToRoom(ValueManager.Living);
        Main?.EDColl(1);
        CaseUp?.SetActive(true);
        if (VideoControl.instance is { } film)
        {
            film.Default = UIManager.instance?.DefaultVideo ?? Films.HowToPlay;
            film.Loop = false;
            film.EDPanel(1);
        }
        else
        {
            // Without a film the guided tour follows the intro at once; the film's first close starts it otherwise.
            TutorialManager.Begin();
        }

        Ads.instance?.CallTimerForBack();
    }

    /// <summary>
    /// Opens the panel promoting our other apps, once a run, and never over a panel, a side scene or the arranging mode.
    /// </summary>
    public void DisplayPromo()
    {
        if (UIManager.InUI || Arranging || SceneManager.sceneCount > 1 || Ads.PromoPanelShowed || PromoPanel is null || UIManager.instance is not { Links.Count: > 0 })
        {
            return;
        }

        Ads.PromoPanelShowed = true;
        UIManager.instance?.AddClassToButton(PromoPlace);
        Ads.HideBanner();
        BackStack.Show(PromoPanel, ClosePromoPanel);
        EnumControl.CurrectState = EnumControl.What.UI;
        UIManager.InUI = true;
        SoundManager.instance?.PlayGlobal(0, 0f, 1f);
    }

    public void ClosePromoPanel()
    {
        if (PromoPanel is not null)
        {
            BackStack.Hide(PromoPanel);
        }

        Ads.ShowBanner("UP");
        SoundManager.instance?.PlayGlobal(0, 0f, 1f);
        EnumControl.CurrectState = EnumControl.What.None;
        UIManager.InUI = false;
    }

    /// <summary>Brings the banner back at the top; side scenes call it as they close.</summary>
    public static void MoveCaseUp_DOWN() => Ads.ShowBanner("UP");

    /// <summary>The level-up party: the birthday scene opens over the home.</summary>
    public void EnterBirthday()
    {
        SoundManager.instance?.PlayGlobal(0, 0f, 1f);
        if (SceneManager.HasBuilder(SceneNames.Birthday))
        {
            SceneManager.LoadScene(SceneNames.Birthday, LoadSceneMode.Additive);
        }
    }

    /// <summary>1 makes room for the birthday (the pet alone, dancing); 0 ends it and brings the living room back.</summary>
    public void GoToBirthday(int on)
    {
        if (on == 1)
        {
            DisableRooms();
            HUD?.SetActive(false);
            Main?.GoToRoom(0);
            Main?.SetAnimator(CharacterControll.BirthdaySet);
            EnumControl.CurrectState = EnumControl.What.UI;
            CaseUp?.SetActive(false);
            return;
        }

        if (SceneManager.GetSceneByName(SceneNames.Birthday) is not null)
        {
            SceneManager.UnloadSceneAsync(SceneNames.Birthday);
        }

        LevelManager.AlreadyGoToBirthday = false;

        EnumControl.CurrectState = EnumControl.What.None;
        HUD?.SetActive(true);
        Main?.SetAnimator(0);
        Main?.BirthdayTex(1);
        GoToRoom(ValueManager.Living);
        CaseUp?.SetActive(true);
    }

    /// <summary>Opens the cooking scene over the home, unless a panel covers it or the pet sleeps (it stays in bed).</summary>
    public void GoToCooking()
    {
        if (!ValueManager.IsSleeping)
        {
            SideScene.Open(SceneNames.Cooking);
        }
    }

    /// <summary>Opens the make-up studio over the home, unless a panel covers it.</summary>
    public void GoToMakeUp() => SideScene.Open(SceneNames.MakeUp);

    /// <summary>Hides every room's scenery and controls, for a side scene that takes the screen.</summary>
    public void DisableRooms()
    {
        foreach (var r in Rooms)
        {
            r.Roomm?.SetActive(false);
            r.RoomCaseCanvas?.SetActive(false);
        }
    }

    /// <summary>Leaves the home for a mini-game after a short real-time pause.</summary>
    public void GoToMiniGame(string scene)
    {
        if (!SideScene.Built(scene))
        {
            return;
        }

        DOTween.KillAll();
        SoundManager.instance?.PlayGlobal(0, 0f, 1f);
        StartCoroutine(WaitForMini(scene));
    }

    /// <summary>Leaves the home for another scene at once.</summary>
    public void GoToScene(string scene)
    {
        DOTween.KillAll();
        SoundManager.instance?.PlayGlobal(0, 0f, 1f);
        SceneManager.LoadScene(scene);
        Ads.Flurry2("Scene", scene);
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        instance = null;
        builtBefore = false;
    }

    /// <summary>
    /// On the way back from a game the frame the home is built in draws the loading card alone; the room
    /// and the HUD, drawn for the first time, follow in the next, so building and first drawing do not land
    /// in one frame.
    /// </summary>
    private IEnumerator BehindTheCard()
    {
        if (LoadingPanel is null)
        {
            yield break;
        }

        GameObject?[] covered = [Rooms[PrefsSave.LastRoom].Roomm, Rooms[PrefsSave.LastRoom].RoomCaseCanvas, HUD];
        var shown = Array.ConvertAll(covered, static o => o is { activeSelf: true });
        for (var i = 0; i < covered.Length; i++)
        {
            covered[i]?.SetActive(false);
        }

        LoadingPanel.SetActive(true);
        yield return null;
        LoadingPanel.SetActive(false);
        for (var i = 0; i < covered.Length; i++)
        {
            covered[i]?.SetActive(shown[i]);
        }
    }

    private IEnumerator WaitForMini(string scene)
    {
        yield return new WaitForSecondsRealtime(0.3f);

        // The chooser goes with the home: nothing covers the home that comes back, and the chooser's key
        // stays set so that it can open again then. The banner stays away from the game; the way home brings it back.
        UIManager.InUI = false;
        Ads.HideBanner();
        EnumControl.CurrectState = EnumControl.What.None;

        // A game's first build paints its pictures, a long frame: the card is on screen before it starts.
        LoadingPanel?.SetActive(true);
        yield return null;
        SceneManager.LoadScene(scene);
        Ads.Flurry2("MiniGames", scene);
    }

    private void ShowOnly(int room)
    {
        for (var i = 0; i < Rooms.Count; i++)
        {
            var r = Rooms[i];
            var shown = i == room;
            r.Roomm?.SetActive(shown);
            r.RoomCaseCanvas?.SetActive(shown);
            if (r.RoomButton is not null)
            {
                r.RoomButton.interactable = !shown;
            }
        }
    }

    /// <summary>The wardrobe dresses the pet in its own set and spot; elsewhere it stands in the room (or lies in bed).</summary>
    private void PlacePet(int room)
    {
        if (Main is null || !Main)
        {
            return;
        }

        if (room == ValueManager.Wardrobe)
        {
            Main.SetAnimator(3);
            Main.GoToRoom(8);
        }
        else
        {
            Main.GoToRoom(ValueManager.IsSleeping ? CharacterControll.InBed : room);
        }

        if (room == ValueManager.Living)
        {
            EnterLiving();
        }
    }

    /// <summary>The living room's controls fade in; a player past the tutorial is offered our other apps a moment later.</summary>
    private void EnterLiving()
    {
        if (Rooms[ValueManager.Living].RoomCaseCanvas?.GetComponent<CanvasGroup>() is { } controls)
        {
            controls.DOFade(1f, CaseFade);
            controls.interactable = true;
        }

        UIManager.instance?.DailyReward();

        if (TutorialManager.Finished && !UIManager.InUI)
        {
            Invoke(nameof(DisplayPromo), PromoDelay);
        }
    }
}
