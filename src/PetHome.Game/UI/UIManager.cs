using System.Collections;
using PetHome.Engine;
using PetHome.Game.Art.Promo;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Host;
using PetHome.Game.Pet;

namespace PetHome.Game.UI;

/// <summary>
/// The overlay panels of the home (settings, mini-game chooser, to-do list, exit panel; the daily reward
/// and the rate panel in its other part), the settings' switches with their mixers, the language choice,
/// the pet's name, the community links, the cross promotion and the bedroom's sleep potion. While <see cref="InUI"/> is set a panel or side scene covers
/// the home.
/// </summary>
public sealed partial class UIManager : Behaviour
{
    public const int PotionMeter = 20;
    public const int PotionPrice = 150;
    public const float PotionSleep = 50f;
    public const int CommunityReward = 10;
    public const int ShareLink = 4;
    public const float OtherGamesTurn = 10f;
    public const string ExitPlace = "Exit";
    public const string SleepPotionReason = "SleepPotionAd";

    /// <summary>Seconds a copy of the potion's sparkles lives: they are over by then.</summary>
    private const float PotionEffectLife = 3f;

    /// <summary>A panel or side scene covers the home: room, pet and voice input is refused.</summary>
    public static bool InUI;

    public static UIManager? instance;

    /// <summary>The music is on.</summary>
    public static bool IsSound;

    /// <summary>The effects (and the pet's voice) are on.</summary>
    public static bool IsFx;

    /// <summary>Reminders are wanted.</summary>
    public static bool IsNotif;

    public GameObject? SettingsPanel;

    /// <summary>The settings' pages: 0 main, 1 languages, 2 community, 3 the information overlay.</summary>
    public List<GameObject> Cases = [];

    public InputField? InputName;

    /// <summary>The pet's name as the home shows it, in the level pill.</summary>
    public PetNameTag? PetName;

    /// <summary>Each switch's two icons: 0 on, 1 off.</summary>
    public List<GameObject> Sound = [];

    public List<GameObject> Fxs = [];

    public List<GameObject> Notif = [];

    public List<GameObject> Mic = [];

    public AudioMixer? SoundMixer;

    public AudioMixer? FxMixer;

    /// <summary>One button a language, named after its id; child 0 is its highlight.</summary>
    public List<GameObject> LanguagesBttns = [];

    /// <summary>One button a community link; child 2 is the badge of a reward not yet taken.</summary>
    public List<GameObject> CommunityBttns = [];

    /// <summary>The community pages, in the order of their buttons; the share button's entry is not used.</summary>
    public List<string> LinksCommunity = [];

    public GameObject? MiniGamePanel;

    /// <summary>Our other games, shown one at a time in the chooser's strip.</summary>
    public List<OtherGames> OtherGamess = [];

    /// <summary>The strip's picture; its parent is the strip's button.</summary>
    public PromoPicture? ImgOther;

    public Text? TextOther;

    public GameObject? TaskToDo;

    public Transform? CaseForTask;

    /// <summary>The list's words for a day with no task to offer.</summary>
    public GameObject? NoTasks;

    /// <summary>The number of tasks left, on the to-do button's badge (its parent).</summary>
    public Text? CountTasksText;

    /// <summary>The sleep potion's two buttons under one parent: 0 pays coins, 1 watches a video.</summary>
    public List<GameObject> CaseWhatPotion = [];

    public GameObject? PrefabPotionEff;

    /// <summary>Our other apps, for the cross promotion.</summary>
    public List<Links> Links = [];

    /// <summary>The cross-promotion panel's big app picture, a button.</summary>
    public Button? PromoAppBtn;

    /// <summary>The cross-promotion panel's app logo.</summary>
    public PromoPicture? PromoLogoImg;

    /// <summary>The cross-promotion panel's download button.</summary>
    public Button? PromoDownload;

    /// <summary>The cross-promotion name label (filled with the app's name).</summary>
    public Text? PromoName;

    /// <summary>The exit panel's copies of the promotion: picture button, logo, download button.</summary>
    public Button? ClickLink;

    public PromoPicture? Logo;

    public Button? DownloadBtn;

    /// <summary>The panel that plays the how-to-play video; without one the settings offer no video.</summary>
    public GameObject? VideoPanel;

    /// <summary>The how-to-play film, played from the settings and after the intro.</summary>
    public string DefaultVideo = Films.HowToPlay;

    /// <summary>The settings' entry to the how-to-play video.</summary>
    public GameObject? TutorialEntry;

    public GameObject? ExitPanel;

    /// <summary>The maker's privacy policy and store page.</summary>
    public string PrivacyPage = string.Empty;

    public string DeveloperPage = string.Empty;

    /// <summary>The language picked in the list, applied on confirm.</summary>
    public string lang = string.Empty;

    /// <summary>The entry of <see cref="OtherGamess"/> on show.</summary>
    public int countimg;

    /// <summary>Where the cross promotion was last shown: "Living" or "Exit".</summary>
    public string loc = string.Empty;

    /// <summary>The name of the app on show, for analytics.</summary>
    public string AppNameToSend = string.Empty;

    private readonly HashSet<GameObject> closing = [];

    protected override void Awake()
    {
        // The first controller stays the one everybody reaches.
        SceneInstance.Claim(ref instance, this);
    }

    /// <summary>The settings come back first; on a launch after the first the launch sequence follows.</summary>
    protected override void OnEnable()
    {
        CheckSettings();
        if (SettingsStore.GetInt(SaveKeys.NotFirstLaunch) != 0)
        {
            StartCoroutine(CallStart());
        }
    }

    /// <summary>
    /// The back key closes what is open, as its own close button would; with nothing open it asks the
    /// host for its exit screen.
    /// </summary>
    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            Back();
        }
    }

    protected override void OnDestroy()
    {
        SceneInstance.Release(ref instance, this);
    }

    /// <summary>Restores the switches, mixers and the pet's name from the save store.</summary>
    public void CheckSettings()
    {
        if (PermissionsForTalking.hasRecPremission)
        {
            SceneControl.MicOn = SaveStore.GetInt(SaveKeys.IsMic) == 1;
            Show(Mic, SceneControl.MicOn);
            SaveStore.SetInt(SaveKeys.IsMic, SceneControl.MicOn ? 1 : 0);
            PlayGlobal(7);
        }
        else
        {
            // Not known yet at a cold start: the permission's own start step switches talking on when it is granted.
            SceneControl.MicOn = false;
            Show(Mic, false);
            SaveStore.SetInt(SaveKeys.IsMic, 0);
        }

        IsSound = SaveStore.GetInt(SaveKeys.IsSound, 1) == 1;
        Show(Sound, IsSound);
        SetMixer(SoundMixer, IsSound);

        IsFx = SaveStore.GetInt(SaveKeys.IsFx, 1) == 1;
        Show(Fxs, IsFx);
        SetMixer(FxMixer, IsFx);

        IsNotif = SaveStore.GetInt(SaveKeys.IsNotif, 1) == 1;
        Show(Notif, IsNotif);

        InputName?.SetTextWithoutNotify(SaveStore.GetString(SaveKeys.NameOfChar, string.Empty));
        PetName?.Show(SaveStore.GetString(SaveKeys.NameOfChar, string.Empty));
        TutorialEntry?.SetActive(VideoPanel is not null);
    }

    /// <summary>Opens (non-zero) or closes (zero) the settings.</summary>
    public void SettingsED(int i) => StartCoroutine(SettingsEDDelay(i));

    /// <summary>Shows settings page <paramref name="z"/>.</summary>
    public void GoToCase(int z) => StartCoroutine(GoToCaseS(z));

    /// <summary>Shows (non-zero) or hides (zero) the information overlay.</summary>
    public void InfoED(int i) => StartCoroutine(InfoEDDelay(i));

    /// <summary>Picks language button <paramref name="b"/>; nothing changes until the pick is confirmed.</summary>
    public void ClickLanguage(int b)
    {
        if (b < 0 || b >= LanguagesBttns.Count)
        {
            return;
        }

        foreach (var button in LanguagesBttns)
        {
            Highlight(button)?.SetActive(false);
        }

        lang = LanguagesBttns[b].name;
        PlayGlobal(0);
        SaveStore.SetInt(SaveKeys.LangLight, b);
        Highlight(LanguagesBttns[b])?.SetActive(true);
    }

    /// <summary>Applies the picked language and closes the settings.</summary>
    public void SetLanguageCurrect()
    {
        if (lang.Length == 0)
        {
            return;
        }

        SaveStore.SetString(SaveKeys.Language, lang);
        PlayGlobal(5);
        SettingsED(0);
        TextManager.SetLanguage("local_" + lang);
    }

    /// <summary>Opens community link <paramref name="b"/> (4 shares); each pays its coins once in the life of the save.</summary>
    public void ClickCommunity(int b)
    {
        if (b < 0 || b >= CommunityBttns.Count)
        {
            return;
        }

        if (SaveStore.GetInt(SaveKeys.Community(b)) == 0)
        {
            PrefsSave.instance?.AdCoins(CommunityReward);
            SaveStore.SetInt(SaveKeys.Community(b), 1);
        }

        if (b == ShareLink)
        {
            PlayGlobal(0);
            Ads.Share();
        }
        else if (b < LinksCommunity.Count)
        {
            GoToSite(LinksCommunity[b]);
        }

        CheckCommunity(1f);
    }

    /// <summary>Refreshes the community badges after <paramref name="b"/> seconds.</summary>
    public void CheckCommunity(float b) => StartCoroutine(WaitSecCheck(b));

    public void SoundBool()
    {
        IsSound = !IsSound;
        Show(Sound, IsSound);
        SaveStore.SetInt(SaveKeys.IsSound, IsSound ? 1 : 0);
        SetMixer(SoundMixer, IsSound);
        PlayGlobal(7);
    }

    public void FxBool()
    {
        IsFx = !IsFx;
        Show(Fxs, IsFx);
        SaveStore.SetInt(SaveKeys.IsFx, IsFx ? 1 : 0);
        SetMixer(FxMixer, IsFx);
        PlayGlobal(7);
    }

    public void NotifBool()
    {
        IsNotif = !IsNotif;
        Show(Notif, IsNotif);
        SaveStore.SetInt(SaveKeys.IsNotif, IsNotif ? 1 : 0);
        PlayGlobal(7);
    }

    /// <summary>
    /// The talking switch. Switching on asks for the recording permission first and takes what it is now:
    /// a permission still being asked switches talking on when the answer comes.
    /// </summary>
    public void MicBool()
    {
        if (SceneControl.MicOn)
        {
            SceneControl.MicOn = false;
        }
        else
        {
            PermissionsForTalking.instance?.AskForRecordingPremission();
            SceneControl.MicOn = PermissionsForTalking.hasRecPremission;
        }

        Show(Mic, SceneControl.MicOn);
        SaveStore.SetInt(SaveKeys.IsMic, SceneControl.MicOn ? 1 : 0);
        PlayGlobal(7);
    }

    /// <summary>Sets talking on (non-zero) or off, silently.</summary>
    public void SetMic(int i)
    {
        SceneControl.MicOn = i != 0;
        Show(Mic, SceneControl.MicOn);
        SaveStore.SetInt(SaveKeys.IsMic, SceneControl.MicOn ? 1 : 0);
    }

    /// <summary>Switches talking on, silently (the permission was granted).</summary>
    public void SetMicc() => SetMic(1);

    public void Privacy()
    {
        PlayGlobal(5);
        Application.OpenURL(PrivacyPage);
    }

    public void MoreGames()
    {
        PlayGlobal(5);
        Application.OpenURL(DeveloperPage);
    }

    public void GoToSite(string what)
    {
        PlayGlobal(0);
        Application.OpenURL(what);
    }

    /// <summary>Opens the how-to-play video over the home and closes the settings; nothing without a video panel.</summary>
    public void GoToTut()
    {
        if (VideoPanel is null || VideoControl.instance is not { } film)
        {
            return;
        }

        film.Default = DefaultVideo;
        film.Loop = false;
        film.EDPanel(1);
        SettingsED(0);
    }

    /// <summary>Opens (non-zero) or closes (zero) the mini-game chooser.</summary>
    public void MiniGameED(int i) => StartCoroutine(MiniED(i));

    /// <summary>Starts the chooser's strip of our other games at a random entry (never the last one first).</summary>
    public void SetImages()
    {
        if (OtherGamess.Count == 0)
        {
            ImgOther?.transform.parent?.gameObject.SetActive(false);
            return;
        }

        countimg = RandomSource.Range(0, OtherGamess.Count - 1);
        StartCoroutine(SetImagess());
    }

    /// <summary>Opens (non-zero) or closes (zero) the to-do list.</summary>
    public void EDToDoList(int i) => StartCoroutine(EDList(i));

    /// <summary>Opens (non-zero) or closes (zero) the exit panel.</summary>
    public void Exit(int i) => StartCoroutine(WaitExit(i));

    /// <summary>Leaves the game: the panel goes at once and the host takes the app away.</summary>
    public void AppQuit()
    {
        if (ExitPanel is not null)
        {
            BackStack.Hide(ExitPanel);
        }

        EnumControl.CurrectState = EnumControl.What.None;
        InUI = false;
        Ads.MoveToBack();
    }

    /// <summary>Binds one of our other apps, picked at random, to the cross-promotion controls shown at <paramref name="location"/>.</summary>
    public void AddClassToButton(string location)
    {
        if (Links.Count == 0)
        {
            return;
        }

        var entry = Links[RandomSource.Range(0, Links.Count)];
        loc = location;
        foreach (var button in (ReadOnlySpan<Button?>)[PromoAppBtn, ClickLink])
        {
            if (button?.GetComponent<PromoPicture>() is { } picture)
            {
                picture.picture = entry.Sprt;
            }
        }

        foreach (var logo in (ReadOnlySpan<PromoPicture?>)[PromoLogoImg, Logo])
        {
            if (logo is not null)
            {
                logo.picture = entry.SprtLogo;
            }
        }

        if (PromoName is not null)
        {
            PromoName.text = entry.AppName;
        }

        var link = entry.Link;
        foreach (var button in (ReadOnlySpan<Button?>)[PromoAppBtn, PromoDownload, ClickLink, DownloadBtn])
        {
            if (button is null)
            {
                continue;
            }

            button.onClick.RemoveAllListeners();
            button.onClick.AddListener(() => GoToLink(link));
        }

        AppNameToSend = entry.AppName;
        Ads.Flurry2("DisplayPromoApp " + location + " : ", AppNameToSend);
    }

    /// <summary>Opens the store page of the app on show; from the cross-promotion panel, the panel closes too.</summary>
    public void GoToLink(string url)
    {
        Application.OpenURL(url);
        if (RoomManager.instance is { PromoPanel.activeSelf: true } rooms)
        {
            rooms.ClosePromoPanel();
        }

        Ads.Flurry2("AppOpened " + loc + " : ", AppNameToSend);
    }

    /// <summary>Shows the sleep potion while the bedroom meter is at 20 or less: the video offer when one is ready.</summary>
    public void CheckPotionButton()
    {
        if (CaseWhatPotion.Count < 2 || ValueManager.instance is not { } meters || meters.RoomValues.Count <= ValueManager.Bedroom)
        {
            return;
        }

        var low = meters.RoomValues[ValueManager.Bedroom].Valuee <= PotionMeter;
        PotionHolder?.SetActive(low);
        if (low)
        {
            CaseWhatPotion[1].SetActive(Ads.IHaveWW);
            CaseWhatPotion[0].SetActive(!Ads.IHaveWW);
        }
    }

    /// <summary>0 asks for a video that pays the potion; any other value buys it for 150 coins.</summary>
    public void AdSleepPotion(int i)
    {
        if (i == 0)
        {
            Ads.ShowVideo(SleepPotionReason);
            return;
        }

        if (PrefsSave.Coins < PotionPrice)
        {
            return;
        }

        PrefsSave.instance?.AdCoins(-PotionPrice);
        CollectPotion();
    }

    /// <summary>The potion: the bedroom meter rises by 50 and the pet drinks it.</summary>
    public void CollectPotion()
    {
        ValueManager.instance?.AddToRoomx(PotionSleep, ValueManager.Bedroom);
        PotionHolder?.SetActive(false);
        CreateParticlePotion();
        RoomManager.instance?.Main?.PlayAnim("Potion", 0f, 0, 0);
        PlayGlobal(19);
    }

    /// <summary>
    /// Sparkles on the pet wherever it stands (the bedroom, the wardrobe): the template's position is their
    /// height above the pet's feet, grown with the pet.
    /// </summary>
    public void CreateParticlePotion()
    {
        if (PrefabPotionEff is null)
        {
            return;
        }

        var lift = PrefabPotionEff.transform.position;
        var at = RoomManager.instance?.Main?.transform is { } pet
            ? pet.position + new Vector3(lift.X * pet.localScale.X, lift.Y * pet.localScale.Y, lift.Z)
            : lift;
        var effect = Instantiate(PrefabPotionEff, at, PrefabPotionEff.transform.eulerAngles, PrefabPotionEff.transform.parent);
        effect.SetActive(true);
        Destroy(effect, PotionEffectLife);
    }

    private GameObject? PotionHolder => CaseWhatPotion.Count > 0 ? CaseWhatPotion[0].transform.parent?.gameObject : null;

    /// <summary>
    /// What the back key does: the topmost thing open over the home goes back as its own close button
    /// would; with nothing open (and no scene over the home) the host is asked for its exit screen.
    /// </summary>
    private static void Back()
    {
        if (!BackStack.Back() && !InUI && SceneManager.sceneCount == 1)
        {
            Ads.ShowExitPanel();
        }
    }

    private bool Open(GameObject? panel) => panel is not null && panel.activeSelf && !closing.Contains(panel);

    private IEnumerator SettingsEDDelay(int i)
    {
        if (SettingsPanel is null)
        {
            yield break;
        }

        if (i != 0)
        {
            yield return new WaitForSeconds(0.1f);
            BackStack.Show(SettingsPanel, () => SettingsED(0));
            StartCoroutine(GoToCaseS(0));
            EnumControl.CurrectState = EnumControl.What.UI;
            InUI = true;
            yield break;
        }

        if (!Open(SettingsPanel))
        {
            yield break;
        }

        PlayGlobal(0);
        yield return PlayExit(SettingsPanel, 0.8f);
        SaveStore.SetString(SaveKeys.NameOfChar, InputName?.text ?? string.Empty);
        PetName?.Show(InputName?.text ?? string.Empty);
        ShowPage(0);
        EnumControl.CurrectState = EnumControl.What.None;
        InUI = false;
    }

    private IEnumerator GoToCaseS(int z)
    {
        yield return new WaitForSeconds(0.2f);
        if (z < 0 || z >= Cases.Count)
        {
            yield break;
        }

        PlayGlobal(5);
        ShowPage(z);
        if (z != 0)
        {
            BackStack.Push(Cases[z], () => GoToCase(0));
        }

        PlayGlobal(2);
        if (z == 2)
        {
            StartCoroutine(WaitSecCheck(0f));
        }
        else if (z == 1)
        {
            ClickLanguage(SaveStore.GetInt(SaveKeys.LangLight));
        }
    }

    private IEnumerator InfoEDDelay(int i)
    {
        PlayGlobal(5);
        yield return new WaitForSeconds(0.2f);
        if (Cases.Count <= 3)
        {
            yield break;
        }

        if (i != 0)
        {
            BackStack.Show(Cases[3], () => InfoED(0));
        }
        else
        {
            BackStack.Hide(Cases[3]);
        }
    }

    private IEnumerator WaitSecCheck(float t)
    {
        yield return new WaitForSeconds(t);
        for (var a = 0; a < CommunityBttns.Count; a++)
        {
            var badge = CommunityBttns[a].transform.childCount > 2 ? CommunityBttns[a].transform.GetChild(2).gameObject : null;
            badge?.SetActive(SaveStore.GetInt(SaveKeys.Community(a)) != 1);
        }
    }

    private IEnumerator MiniED(int i)
    {
        if (MiniGamePanel is null)
        {
            yield break;
        }

        if (i != 0)
        {
            yield return new WaitForSeconds(0.2f);
            BackStack.Show(MiniGamePanel, () => MiniGameED(0));
            EnumControl.CurrectState = EnumControl.What.UI;
            SaveStore.SetInt(SaveKeys.MiniGame, 1);
            InUI = true;
            SetImages();
            yield return new WaitForSeconds(1f);
            RoomManager.instance?.SetTutorialFinish(0);
            yield break;
        }

        if (!Open(MiniGamePanel))
        {
            yield break;
        }

        PlayGlobal(0);
        yield return PlayExit(MiniGamePanel, 0.7f);
        EnumControl.CurrectState = EnumControl.What.None;
        SaveStore.SetInt(SaveKeys.MiniGame, 0);
        InUI = false;

        // The strip, and anything else still waiting, ends with the chooser.
        StopAllCoroutines();
    }

    /// <summary>One of our other games every 10 s, round and round, until the chooser closes.</summary>
    private IEnumerator SetImagess()
    {
        var button = ImgOther?.transform.parent?.GetComponent<Button>();
        var turn = new WaitForSeconds(OtherGamesTurn);
        while (true)
        {
            var entry = OtherGamess[countimg];
            button?.onClick.AddListener(() => GoToSite(entry.UrlTo));
            if (ImgOther is not null)
            {
                ImgOther.picture = entry.ImgFor;
            }

            if (TextOther is not null)
            {
                TextOther.text = entry.TextFor;
            }

            yield return turn;
            button?.onClick.RemoveAllListeners();
            countimg = (countimg + 1) % OtherGamess.Count;
        }
    }

    private IEnumerator EDList(int i)
    {
        if (TaskToDo is null)
        {
            yield break;
        }

        if (i != 0)
        {
            yield return new WaitForSeconds(0.1f);

            // Opened by a task done in a scene over the home (a cake sold), the list waits for the home.
            yield return new WaitUntil(() => SceneManager.sceneCount == 1);
            BackStack.Show(TaskToDo, () => EDToDoList(0));
            EnumControl.CurrectState = EnumControl.What.UI;
            InUI = true;
            PlayGlobal(0);
            yield break;
        }

        if (!Open(TaskToDo))
        {
            yield break;
        }

        PlayGlobal(0);
        EnumControl.CurrectState = EnumControl.What.UI;
        yield return PlayExit(TaskToDo, 0.7f);
        yield return new WaitForSeconds(0.1f);
        EnumControl.CurrectState = EnumControl.What.None;
        InUI = false;
    }

    private IEnumerator WaitExit(int i)
    {
        if (ExitPanel is null)
        {
            yield break;
        }

        if (i != 0)
        {
            if (Open(ExitPanel))
            {
                yield break;
            }

            AddClassToButton(ExitPlace);
            ShowExitPromotion(Links.Count > 0);
            BackStack.Show(ExitPanel, () => Exit(0));
            EnumControl.CurrectState = EnumControl.What.UI;
            InUI = true;
            PlayGlobal(0);
            yield break;
        }

        if (!Open(ExitPanel))
        {
            yield break;
        }

        PlayGlobal(0);
        yield return PlayExit(ExitPanel, 0.7f);
        EnumControl.CurrectState = EnumControl.What.None;
        InUI = false;
    }

    /// <summary>Without apps to promote, the exit panel shows no empty promotion.</summary>
    private void ShowExitPromotion(bool shown)
    {
        foreach (var part in (ReadOnlySpan<Component?>)[ClickLink, Logo, DownloadBtn])
        {
            part?.gameObject.SetActive(shown);
        }
    }

    /// <summary>The panel's "Exit" state, then it hides; a panel closing is not open for the back key.</summary>
    private IEnumerator PlayExit(GameObject panel, float seconds)
    {
        closing.Add(panel);
        foreach (var pop in panel.GetComponentsInChildren<PanelPop>())
        {
            pop.Exit();
        }

        yield return new WaitForSeconds(seconds);
        BackStack.Hide(panel);
        closing.Remove(panel);
    }

    private void ShowPage(int z)
    {
        for (var c = 0; c < Cases.Count; c++)
        {
            if (c == z)
            {
                Cases[c].SetActive(true);
            }
            else
            {
                BackStack.Hide(Cases[c]);
            }
        }
    }

    private static GameObject? Highlight(GameObject button) => button.transform.childCount > 0 ? button.transform.GetChild(0).gameObject : null;

    private static void Show(List<GameObject> icons, bool on)
    {
        if (icons.Count < 2)
        {
            return;
        }

        icons[0].SetActive(on);
        icons[1].SetActive(!on);
    }

    private static void SetMixer(AudioMixer? mixer, bool on)
    {
        if (mixer is not null)
        {
            SoundMixers.Set(mixer, on);
        }
    }

    private static void PlayGlobal(int n) => SoundManager.instance?.PlayGlobal(n, 0f, 1f);

    [ResetStatics]
    private static void ResetStatics()
    {
        InUI = false;
        instance = null;
        IsSound = false;
        IsFx = false;
        IsNotif = false;
        DifferenceDays = 0f;
        AutomationState.Register("InUI", static () => InUI);
    }
}
