using System.Collections;
using System.Globalization;
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Host;
using PetHome.Game.Pet;
using PetHome.Game.Scenes;

namespace PetHome.Game.Care.MakeUp;

/// <summary>
/// The make-up studio over the home, opened from the living room: the pet faces the mirror in its own
/// coat; the category buttons show their tools three to a page with price tags, video badges and the free
/// hour's timer; a locked tool is bought with coins or a video; closing bakes the painting into the
/// pet's face and gives the living room back.
/// </summary>
public sealed class MakeUpManager : Behaviour
{
    /// <summary>The pet's spot and animation set in the studio.</summary>
    public const int Placement = 11;
    public const int AnimationSet = 6;

    /// <summary>Tools on a page.</summary>
    public const int PageSize = 3;

    /// <summary>How long a lent tool stays, in seconds.</summary>
    public const float FreeSeconds = 3600f;

    /// <summary>The tools a task can lend: the first nine of a category.</summary>
    public const int Lendable = 9;

    /// <summary>The rewarded-video reason of a locked tool.</summary>
    public const string VideoReason = "MakeUpTimer";

    /// <summary>The task key the studio's strokes count for.</summary>
    public const string TaskKey = "MakeUp";

    public static MakeUpManager? instance;

    /// <summary>The brush has been over the face with a tool held since the last stroke was counted.</summary>
    public static bool IsPaintedForTask;

    /// <summary>The page on show offers videos instead of prices.</summary>
    public static bool isWvMakeUp;

    /// <summary>The tool waiting for its video.</summary>
    public static int which;

    /// <summary>Seconds left of the free hour at the last check.</summary>
    public static float DifferenceMinutes;

    public int CounterPage;
    public int WhatSelect;
    public List<Button> ListOfButtons = [];

    /// <summary>Per category, the parent of its pages; each page holds three tools.</summary>
    public List<GameObject> Cases = [];
    public GameObject? Arrows;

    /// <summary>The badges of the page's three slots: child 0 the price tag, 1 the free hour's timer, 2 the video badge.</summary>
    public List<GameObject> PricesCase = [];
    public List<PriceMakeUp> PriceMakeUpp = [];
    public ColorSelector? ColorSel;
    public TexturePainter? TexturePaint;
    public GUIManager? Gui;
    public Camera? Cam;

    /// <summary>Touch zones around the eyes, hidden while a tool is held.</summary>
    public List<GameObject> EyeColls = [];

    public DateTime currentDate;
    public DateTime oldDate;
    public TimeSpan difference;
    public string displayTime = "01:00";

    /// <summary>The balance at the top of the studio (the home's counter is hidden here).</summary>
    public Text? CoinCount;

    private readonly SideScene side = new(SceneNames.MakeUp, ValueManager.Living);
    private Coroutine? check;
    private bool videoShown;
    private int shownCoins = int.MinValue;

    private static CharacterControll? Pet => RoomManager.instance is { } rooms && rooms ? rooms.Main : null;

    protected override void Awake()
    {
        SceneInstance.Claim(ref instance, this);
        if (instance != this)
        {
            Destroy(gameObject);
        }
    }

    protected override void Start()
    {
        Arrows?.SetActive(false);
        if (side.Enter(this, Close) is { } rooms)
        {
            rooms.SetTutorialFinish(1);
            EnumControl.CurrectState = EnumControl.What.UI;
            rooms.Undress();
        }

        if (Pet is { } pet && pet)
        {
            pet.SetCollidersMakeUp(-1);
            pet.GoToRoom(Placement);
            pet.SetAnimator(AnimationSet);
            pet.EDColl(0);
        }

        Ads.HaveWW();
        SoundManager.instance?.PlayGlobal(0, 0f, 1f);
        if (SaveStore.KeyExists(SaveKeys.TempMakeup))
        {
            check = StartCoroutine(WaitCheck());
        }

        for (var c = 0; c < PriceMakeUpp.Count; c++)
        {
            SaveStore.SetInt(SaveKeys.MakeUp(Class(c), 0), 1);
        }

        GoToCase(0);
    }

    protected override void Update()
    {
        if (CoinCount is not null && shownCoins != PrefsSave.Coins)
        {
            shownCoins = PrefsSave.Coins;
            CoinCount.text = shownCoins.ToString(CultureInfo.InvariantCulture);
        }

        if (videoShown != Ads.IHaveWW)
        {
            CheckPrice();
        }
    }

    protected override void OnDestroy() => SceneInstance.Release(ref instance, this);

    /// <summary>Leaves the studio once the painting is baked, for the living room.</summary>
    public void Close()
    {
        if (side.BeginLeave())
        {
            StartCoroutine(Leaving());
        }
    }

    /// <summary>Shows category <paramref name="i"/> at its first page.</summary>
    public void GoToCase(int i)
    {
        if (i < 0 || i >= Cases.Count)
        {
            return;
        }

        Arrows?.SetActive(true);
        for (var c = 0; c < Cases.Count; c++)
        {
            Cases[c].SetActive(c == i);
            if (c < ListOfButtons.Count)
            {
                ListOfButtons[c].interactable = c != i;
            }
        }

        WhatSelect = i;
        ShowPage(0);
        SoundManager.instance?.PlayGlobal(0, 0f, 1f);
    }

    /// <summary>1 the next page (the first after the last), 0 the previous (the last before the first).</summary>
    public void LR(int i)
    {
        var pages = Pages();
        if (pages == 0)
        {
            return;
        }

        var page = i == 1 ? CounterPage + 1 : CounterPage - 1;
        ShowPage(page >= pages ? 0 : page < 0 ? pages - 1 : page);
        SoundManager.instance?.PlayGlobal(3, 0f, 1f);
    }

    /// <summary>Unlocks tool <paramref name="i"/> of the category on show, or asks for its video on a video page.</summary>
    public void Buy(int i)
    {
        which = i;
        if (isWvMakeUp)
        {
            Ads.ShowVideo(VideoReason);
        }
        else
        {
            SaveStore.SetInt(SaveKeys.MakeUp(Class(WhatSelect), i), 1);
            CheckPrice();
        }

        SoundManager.instance?.PlayGlobal(1, 0f, 1f);
    }

    /// <summary>The video was watched: the tool that waited for it is the player's.</summary>
    public void RewardWatchVideo()
    {
        SaveStore.SetInt(SaveKeys.MakeUp(Class(WhatSelect), which), 1);
        CheckPrice();
    }

    /// <summary>The task reward: the first locked tool of <paramref name="category"/> is lent for an hour.</summary>
    public void AdTimeMakeUp(int category)
    {
        if (FreeHour(category, ToolsOf(category)) < 0)
        {
            return;
        }

        CheckPrice();
        if (check is not null)
        {
            StopCoroutine(check);
        }

        check = StartCoroutine(WaitCheck());
    }

    /// <summary>
    /// Lends the first locked tool of <paramref name="category"/> (of its first <paramref name="tools"/>, at most
    /// nine) for an hour, in the stores, so the hour runs whether or not the studio is open; its index, or -1
    /// when every one is the player's. A tool lent before goes back first: two hours never overlap.
    /// </summary>
    public static int FreeHour(int category, int tools)
    {
        var cls = Class(category);
        for (var i = 0; i < Math.Min(tools, Lendable); i++)
        {
            if (SaveStore.GetInt(SaveKeys.MakeUp(cls, i)) != 0)
            {
                continue;
            }

            EndFreeHour();
            SaveStore.SetInt(SaveKeys.TempMakeupClass, category);
            SaveStore.SetInt(SaveKeys.MakeUp(cls, i), 1);
            SaveStore.SetInt(SaveKeys.TempMakeup, i);
            SettingsStore.SetString(SaveKeys.SysStrinMakeup, TimeStamp.Now());
            SettingsStore.Save();
            return i;
        }

        return -1;
    }

    /// <summary>Shows (1) or hides (0) the touch zones around the eyes.</summary>
    public void EDEyes(int on)
    {
        foreach (var zone in EyeColls)
        {
            zone.SetActive(on != 0);
        }
    }

    /// <summary>The badges of the page on show, and which of its tools may paint.</summary>
    public void CheckPrice()
    {
        videoShown = Ads.IHaveWW;
        var prices = WhatSelect < PriceMakeUpp.Count ? PriceMakeUpp[WhatSelect].Prices : [];
        var lent = SaveStore.KeyExists(SaveKeys.TempMakeup) && SaveStore.GetInt(SaveKeys.TempMakeupClass) == WhatSelect ? SaveStore.GetInt(SaveKeys.TempMakeup) : -1;
        for (var s = 0; s < PageSize && s < PricesCase.Count; s++)
        {
            var p = s + (PageSize * CounterPage);
            var badge = PricesCase[s].transform;
            var tool = Tool(p);
            var price = p < prices.Length ? prices[p] : 0;
            var locked = SaveStore.GetInt(SaveKeys.MakeUp(Class(WhatSelect), p)) != 1 && price != 0;
            if (tool is null)
            {
                PricesCase[s].SetActive(false);
                continue;
            }

            if (locked)
            {
                PricesCase[s].SetActive(true);
                isWvMakeUp = Ads.IHaveWW;
                Badge(badge, 0, !isWvMakeUp, price.ToString(CultureInfo.InvariantCulture));
                Badge(badge, 1, false, null);
                Badge(badge, 2, isWvMakeUp, null);
                tool.Price = price;
                tool.IsBuyed = false;
                continue;
            }

            PricesCase[s].SetActive(p == lent);
            Badge(badge, 0, false, null);
            Badge(badge, 1, p == lent, displayTime);
            Badge(badge, 2, false, null);
            tool.IsBuyed = true;
        }
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        instance = null;
        IsPaintedForTask = false;
        isWvMakeUp = false;
        which = 0;
        DifferenceMinutes = 0f;
    }

    private static string Class(int category) => category.ToString(CultureInfo.InvariantCulture);

    /// <summary>Takes the lent tool back: it is locked again and no hour runs.</summary>
    private static void EndFreeHour()
    {
        if (SaveStore.KeyExists(SaveKeys.TempMakeup))
        {
            SaveStore.SetInt(SaveKeys.MakeUp(Class(SaveStore.GetInt(SaveKeys.TempMakeupClass)), SaveStore.GetInt(SaveKeys.TempMakeup)), 0);
            SaveStore.DeleteKey(SaveKeys.TempMakeup);
        }

        SettingsStore.DeleteKey(SaveKeys.SysStrinMakeup);
    }

    private static void Badge(Transform badge, int child, bool on, string? text)
    {
        if (badge.childCount <= child)
        {
            return;
        }

        var part = badge.GetChild(child);
        part.gameObject.SetActive(on);
        if (text is not null && part.childCount > 0 && part.GetChild(0).GetComponent<Text>() is { } label)
        {
            label.text = text;
        }
    }

    private int Pages() => WhatSelect < Cases.Count ? Cases[WhatSelect].transform.childCount : 0;

    private int ToolsOf(int category) => category >= 0 && category < PriceMakeUpp.Count ? PriceMakeUpp[category].Prices.Length : 0;

    /// <summary>Tool <paramref name="p"/> of the category on show, or null past its last.</summary>
    private MakeUpDrag? Tool(int p)
    {
        if (WhatSelect >= Cases.Count)
        {
            return null;
        }

        var pages = Cases[WhatSelect].transform;
        var page = p / PageSize;
        if (page >= pages.childCount || pages.GetChild(page).childCount <= p % PageSize)
        {
            return null;
        }

        return pages.GetChild(page).GetChild(p % PageSize).GetComponent<MakeUpDrag>();
    }

    private void ShowPage(int i)
    {
        if (WhatSelect < Cases.Count)
        {
            var pages = Cases[WhatSelect].transform;
            for (var k = 0; k < pages.childCount; k++)
            {
                pages.GetChild(k).gameObject.SetActive(k == i);
            }
        }

        CounterPage = i;
        CheckPrice();
    }

    /// <summary>The painting is baked first, so the file is on disk before the studio unloads; no frame waits for it.</summary>
    private IEnumerator Leaving()
    {
        if (TexturePaint is { } painter && painter)
        {
            painter.SaveTexture();
            while (painter.Baking)
            {
                yield return null;
            }
        }

        if (Pet is { } pet && pet)
        {
            pet.SetCollidersMakeUp(-2);
            pet.EDColl(1);
            pet.SetMakeUp();
            if (pet.GetComponent<Art.Pet.PetRig>() is { } rig)
            {
                rig.lookAt = Vector2.Zero;
            }
        }

        side.Leave();
    }

    /// <summary>Counts the free hour down on its tool's timer every second; at its end the tool locks again.</summary>
    private IEnumerator WaitCheck()
    {
        while (true)
        {
            yield return new WaitForSeconds(0.2f);
            currentDate = Clock.Now;
            oldDate = TimeStamp.ReadSetting(SaveKeys.SysStrinMakeup);
            difference = currentDate - oldDate;
            var left = FreeSeconds - (float)difference.TotalSeconds;
            DifferenceMinutes = left;
            if (left <= 1f)
            {
                EndFreeHour();
                CheckPrice();
                check = null;
                yield break;
            }

            if (!SaveStore.KeyExists(SaveKeys.TempMakeup))
            {
                check = null;
                yield break;
            }

            // The seconds still to go, not counting the one under way: an hour just begun reads 59:59.
            displayTime = TimeSpan.FromSeconds(Math.Ceiling(left) - 1d).ToString(@"mm\:ss", CultureInfo.InvariantCulture);
            CheckPrice();
            yield return new WaitForSeconds(1f);
        }
    }
}
