using System.Collections;
using System.Globalization;
using PetHome.Engine;
using PetHome.Game.Art.Cooking;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Host;
using PetHome.Game.Pet;
using PetHome.Game.Progress;
using PetHome.Game.Scenes;
using PetHome.Game.UI;

namespace PetHome.Game.Care.Cooking;

/// <summary>
/// The cooking scene over the home, opened from the kitchen: the pet in its apron at the counter, the recipe
/// list three at a time, the paid cooking (two ingredients into the bowl, the mixer, the cake flying to the
/// sales button), the cake sales and the free hour a task can give a recipe.
/// </summary>
public sealed class CookingManager : Behaviour
{
    /// <summary>The pet's spot and animation set at the counter.</summary>
    public const int Placement = 10;
    public const int AnimationSet = 5;

    /// <summary>How many recipes the list shows at once.</summary>
    public const int Window = 3;

    /// <summary>How long a free hour lasts, in seconds.</summary>
    public const float FreeSeconds = 3600f;

    /// <summary>The rewarded-video reason of a video recipe.</summary>
    public const string VideoReason = "Cooking";

    /// <summary>The pet's states at the counter.</summary>
    public const string Idle = "FoodMixIddle";
    public const string Begin = "FoodMixIddle1";
    public const string Reaction = "FoodMixReaction";
    public const string Reaction2 = "FoodMixReaction2";

    public static CookingManager? instance;

    /// <summary>Seconds left of the free hour at the last check.</summary>
    public static float DifferenceMinutes;

    public GameObject? ListFood;
    public List<GameObject> ListOfOptions = [];
    public List<Transform> CaseForChilds = [];
    public CookingScriptable CookingList = new();

    /// <summary>The finished cake, a picture on the scene's canvas.</summary>
    public CookImage? FinalCake;

    public GameObject? GoTo;
    public GameObject? GoToFirst;
    public int Counter;
    public GameObject? Shop;
    public List<GameObject> Cakes = [];
    public List<GameObject> Cases = [];
    public GameObject? GoToShop;
    public GameObject? Can;
    public int Currect;
    public GameObject? item;
    public Vector3 Pos;
    public Vector3 scalee;
    public int NewValue;
    public DateTime currentDate;
    public DateTime oldDate;
    public TimeSpan difference;

    /// <summary>The balance at the top of the scene (the home's counter is hidden here).</summary>
    public Text? CoinCount;

    /// <summary>How far apart the list's three recipes stand, in canvas pixels.</summary>
    public float OptionPitch = 360f;

    private readonly SideScene side = new(SceneNames.Cooking, ValueManager.Kitchen);
    private Coroutine? check;
    private Texture? clothesBefore;
    private int shownCoins = int.MinValue;
    private bool videoShown;

    private static CharacterControll? Pet => RoomManager.instance?.Main;

    /// <summary>The mixer runs or the cake is out: the cooking has been used up and its cake is on its way.</summary>
    public bool Busy => MixerRunning || (FinalCake is not null && FinalCake.gameObject.activeSelf);

    /// <summary>The bowl of the recipe under way on the counter, or null when the counter is bare.</summary>
    public Transform? CurrentBowl => CaseForChilds.Count > 2 && CaseForChilds[2].childCount > 0 ? CaseForChilds[2].GetChild(0) : null;

    private bool MixerRunning => CurrentBowl?.GetComponent<Bowl>() is { Mixing: true };

    protected override void Awake()
    {
        // A second scene's copy goes, and the first stays the one everybody reaches.
        SceneInstance.Claim(ref instance, this);
        if (instance != this)
        {
            Destroy(gameObject);
        }
    }

    protected override void Start()
    {
        if (side.Enter(this, Close) is { } rooms)
        {
            rooms.SetTutorialFinish(1);
            EnumControl.CurrectState = EnumControl.What.UI;
        }

        // The video recipes offer their video once the host says one is ready.
        Ads.HaveWW();
        StartCoroutine(WaitList(1));
        if (Pet is { } pet && pet)
        {
            pet.GoToRoom(Placement);
            pet.SetAnimator(AnimationSet);
            if (pet.Meshes.Count > 6)
            {
                var clothes = pet.Meshes[6].material;
                clothesBefore = clothes.GetTexture(PetShader.BaseMap);
                clothes.SetTexture(PetShader.BaseMap, ApronArt.Texture);
            }
        }

        Cases.Clear();
        foreach (var slot in Cakes)
        {
            if (slot.transform.childCount > 2)
            {
                Cases.Add(slot.transform.GetChild(2).gameObject);
            }
        }

        if (SaveStore.KeyExists(SaveKeys.TempCookie))
        {
            check = StartCoroutine(WaitCheck());
        }

        if (FinalCake is not null)
        {
            Pos = FinalCake.transform.position;
            scalee = FinalCake.transform.localScale;
        }

        CheckCakes();
    }

    protected override void Update()
    {
        if (CoinCount is not null && shownCoins != PrefsSave.Coins)
        {
            shownCoins = PrefsSave.Coins;
            CoinCount.text = shownCoins.ToString(CultureInfo.InvariantCulture);
        }

        if (videoShown != Ads.IHaveWW && ListFood is { activeSelf: true })
        {
            ShowWindow();
        }
    }

    protected override void OnDestroy() => SceneInstance.Release(ref instance, this);

    /// <summary>Leaves the scene for the kitchen.</summary>
    public void Close()
    {
        if (!side.BeginLeave())
        {
            return;
        }

        if (Pet is { } pet && pet && pet.Meshes.Count > 6)
        {
            pet.Meshes[6].material.SetTexture(PetShader.BaseMap, clothesBefore);
        }

        side.Leave();
    }

    /// <summary>1 shows the recipe list, 0 hides it.</summary>
    public void ListFoodED(int i)
    {
        SoundManager.instance?.PlayGlobal(0, 0f, 1f);
        StartCoroutine(WaitList(i));
    }

    /// <summary>1 hides the list; 0 shows it, unless the cake is still flying.</summary>
    public void EnterFoodED(int i)
    {
        if (i == 1)
        {
            StartCoroutine(WaitList(0));
        }
        else if (FinalCake is null || !DOTween.IsTweening(FinalCake.transform))
        {
            StartCoroutine(WaitList(1));
        }
    }

    /// <summary>1 moves the window of three recipes on by one, 0 back; it wraps round at both ends.</summary>
    public void Arrows(int i)
    {
        Counter = Step(Counter, i, ListOfOptions.Count);
        SoundManager.instance?.PlayGlobal(2, 0f, 1f);
        ShowWindow();
    }

    /// <summary>The first recipe of the window after an arrow: 1 next, 0 previous, wrapping at both ends.</summary>
    public static int Step(int first, int i, int count)
    {
        var last = Math.Max(0, count - Window);
        return i == 1 ? (first + 1 > last ? 0 : first + 1) : (first - 1 < 0 ? last : first - 1);
    }

    /// <summary>Recipe <paramref name="i"/> is chosen: paid for unless it is ready or free, then its ingredients and bowl come out.</summary>
    public void SelectCurrect(int i)
    {
        if (i < 0 || i >= CookingList.ListCooking.Count || Busy)
        {
            return;
        }

        var recipe = CookingList.ListCooking[i];
        var ready = SaveStore.GetInt(SaveKeys.Cooking(i)) == 1;
        if (recipe.IsWW && !ready && recipe.Price > 0 && Ads.IHaveWW)
        {
            Currect = i;
            Ads.ShowVideo(VideoReason);
            return;
        }

        if (!ready && recipe.Price > 0)
        {
            if (PrefsSave.Coins - recipe.Price < 0 || PrefsSave.instance is not { } wallet)
            {
                SoundManager.instance?.PlayGlobal(6, 0f, 1f);
                return;
            }

            wallet.AdCoins(-recipe.Price);
        }

        Currect = i;
        ContinueIt();
        SoundManager.instance?.PlayGlobal(1, 0f, 1f);
    }

    /// <summary>Recipe <see cref="Currect"/> is ready and comes out: its video was watched, or it was paid for.</summary>
    public void ContinueIt()
    {
        if (Currect < 0 || Currect >= CookingList.ListCooking.Count)
        {
            return;
        }

        SaveStore.SetInt(SaveKeys.Cooking(Currect), 1);
        CheckState(Currect);
        StartCoroutine(WaitList(0));
        CreateAsset(Currect);
        Pet?.PlayAnim(Begin, 0.1f, 0, 0);
    }

    /// <summary>1 opens the cake sales, 0 closes them (and clears the counter).</summary>
    public void EDShop(int i)
    {
        if (i != 0 && Busy)
        {
            return;
        }

        StartCoroutine(WaitShop(i));
    }

    /// <summary>Sells every cake of recipe <paramref name="i"/>; the coins fly to the balance.</summary>
    public void SellIt(int i)
    {
        if (i < 0 || i >= CookingList.ListCooking.Count)
        {
            return;
        }

        var n = SaveStore.GetInt(SaveKeys.Cake(i));
        if (n <= 0)
        {
            return;
        }

        NewValue = CookingList.ListCooking[i].HowMuchCollect * n;
        if (i < Cases.Count)
        {
            var label = Cases[i];
            label.transform.localPosition = Vector3.Zero;
            label.transform.localScale = Vector3.One;
            if (label.transform.childCount > 0 && label.transform.GetChild(0).GetComponent<Text>() is { } text)
            {
                text.text = "+" + NewValue.ToString(CultureInfo.InvariantCulture);
            }

            label.SetActive(true);
            if (GoToShop is not null)
            {
                label.transform.DOMove(GoToShop.transform.position, 1f).SetEase(Ease.OutQuart).SetDelay(1f);
            }

            label.transform.DOScale(0f, 1f).SetDelay(1f);
        }

        PrefsSave.instance?.AdCoins(NewValue);
        SaveStore.SetInt(SaveKeys.Cake(i), 0);
        TaskCurrect.SendMessagee("Cooking", n);
        TaskCurrect.SendMessagee("CookingRoullete", n);
        Invoke(nameof(CheckCakes), 0.3f);
        SoundManager.instance?.PlayGlobal(1, 0f, 1f);
    }

    /// <summary>The task reward: the first locked recipe is free for an hour.</summary>
    public void AdTimeCake()
    {
        var free = FreeHour(CookingList);
        if (free < 0)
        {
            return;
        }

        CheckState(free);
        StartCoroutine(WaitShopTime());
        if (check is not null)
        {
            StopCoroutine(check);
        }

        check = StartCoroutine(WaitCheck());
    }

    /// <summary>
    /// Starts a free hour for the first locked recipe of 0 to 8, in the stores (so it runs whether or not the
    /// scene is open); its index, or -1 when every one is ready. A recipe that costs nothing is never locked,
    /// so the hour never goes to one.
    /// </summary>
    public static int FreeHour(CookingScriptable catalogue)
    {
        for (var i = 0; i < CookingScriptable.Checked && i < catalogue.ListCooking.Count; i++)
        {
            if (SaveStore.GetInt(SaveKeys.Cooking(i)) == 0 && catalogue.ListCooking[i].Price > 0)
            {
                SaveStore.SetInt(SaveKeys.Cooking(i), 1);
                SaveStore.SetInt(SaveKeys.TempCookie, i);
                SettingsStore.SetString(SaveKeys.SysStringCooking, TimeStamp.Now());
                SettingsStore.Save();
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Both ingredients are in and the mixer starts: the paid cooking is used up and its cake is made in the
    /// same frame, so a quit or a crash while it whisks loses neither the coins nor the cake.
    /// </summary>
    public void StartMixer()
    {
        CurrentBowl?.GetComponent<Animator>()?.Play(Bowl.Mixer, 0, 0f);
        SaveStore.SetInt(SaveKeys.Cooking(Currect), 0);
        AddCake(Currect);
    }

    /// <summary>The task reward: the prize wheel, and the sales panel makes way for the list.</summary>
    public void AdRoulleteTask()
    {
        SpinnerControl.instance?.SpinnerED(1);
        StartCoroutine(WaitShopTime());
    }

    /// <summary>The end of the mixer: the cake shows, the pet is delighted, and the cake goes off to the sales button.</summary>
    public void CreateFinal()
    {
        if (FinalCake is not null && Currect < CookingList.CakeImgs.Count)
        {
            FinalCake.picture = CookingList.CakeImgs[Currect];
            FinalCake.gameObject.SetActive(true);
        }

        CheckCakes();
        Pet?.PlayAnim(RandomSource.Range(0, 100) < 50 ? Reaction : Reaction2, 0.02f, 0, 0);
        SoundManager.instance?.PlayGlobal(20, 5f, 1f);
        StartCoroutine(WaitFinal());
    }

    /// <summary>Each cake slot shows its count ("3X") and its cake in colour, or a dark cake when none waits.</summary>
    public void CheckCakes()
    {
        for (var j = 0; j < Cakes.Count; j++)
        {
            var slot = Cakes[j].transform;
            var n = SaveStore.GetInt(SaveKeys.Cake(j));
            if (slot.childCount > 1)
            {
                slot.GetChild(0).gameObject.SetActive(n > 0);
                var badge = slot.GetChild(1);
                badge.gameObject.SetActive(n > 0);
                if (badge.childCount > 0 && badge.GetChild(0).GetComponent<Text>() is { } count)
                {
                    count.text = n.ToString(CultureInfo.InvariantCulture) + "X";
                }
            }

            if (Cakes[j].GetComponent<Graphic>() is { } picture)
            {
                picture.color = n > 0 ? Color.white : Color.black;
            }
        }
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        instance = null;
        DifferenceMinutes = 0f;
    }

    private static void AddCake(int i) => SaveStore.SetInt(SaveKeys.Cake(i), SaveStore.GetInt(SaveKeys.Cake(i)) + 1);

    /// <summary>Shows the window of three recipes from <see cref="Counter"/>, side by side, each with its marks.</summary>
    private void ShowWindow()
    {
        videoShown = Ads.IHaveWW;
        for (var i = 0; i < ListOfOptions.Count; i++)
        {
            var shown = i >= Counter && i < Counter + Window;
            ListOfOptions[i].SetActive(shown);
            if (shown)
            {
                if (ListOfOptions[i].transform is RectTransform rt)
                {
                    rt.anchoredPosition = new Vector2((i - Counter - 1) * OptionPitch, rt.anchoredPosition.Y);
                }

                CheckState(i);
            }
        }
    }

    /// <summary>Recipe button <paramref name="i"/>: the price or the video offer while locked; the ready mark (and the free hour's timer) once ready.</summary>
    private void CheckState(int i)
    {
        if (i < 0 || i >= ListOfOptions.Count || i >= CookingList.ListCooking.Count)
        {
            return;
        }

        var marks = ListOfOptions[i].transform;
        if (marks.childCount < 5)
        {
            return;
        }

        var recipe = CookingList.ListCooking[i];
        var locked = SaveStore.GetInt(SaveKeys.Cooking(i)) != 1 && recipe.Price > 0;
        var video = locked && recipe.IsWW && Ads.IHaveWW;
        marks.GetChild(0).gameObject.SetActive(locked && !video);
        marks.GetChild(1).gameObject.SetActive(video);
        marks.GetChild(2).gameObject.SetActive(!locked);
        marks.GetChild(4).gameObject.SetActive(!locked && SaveStore.KeyExists(SaveKeys.TempCookie) && SaveStore.GetInt(SaveKeys.TempCookie) == i);
        var tag = marks.GetChild(0);
        if (tag.childCount > 0 && tag.GetChild(0).GetComponent<Text>() is { } price)
        {
            price.text = recipe.Price.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Spawns recipe <paramref name="i"/>'s two ingredients and its bowl on the counter.</summary>
    private void CreateAsset(int i)
    {
        ResetCounter();
        var recipe = CookingList.ListCooking[i];
        GameObject? bowl = null;
        for (var k = CaseForChilds.Count > 2 ? 2 : -1; k >= 0; k--)
        {
            if (recipe.Prefabs[k] is not { } template)
            {
                continue;
            }

            item = Instantiate(template, CaseForChilds[k]);
            item.name = template.name;
            item.transform.localPosition = Vector3.Zero;
            item.SetActive(true);
            if (k == 2)
            {
                bowl = item;
            }
            else if (item.GetComponent<DragCooking>() is { } drag && bowl is not null)
            {
                drag.Target = bowl.transform.Find(BowlArt.Mouth) ?? bowl.transform;
            }
        }

        FinalCake?.gameObject.SetActive(false);
    }

    /// <summary>Takes everything off the counter and starts the ingredient count afresh.</summary>
    private void ResetCounter()
    {
        DragCooking.CounterSteps = 0;
        DragCooking.CanControl = true;
        foreach (var parent in CaseForChilds)
        {
            for (var c = parent.childCount - 1; c >= 0; c--)
            {
                var child = parent.GetChild(c).gameObject;

                // Gone at once, so a name a scenario looks for next belongs to the new one.
                child.SetActive(false);
                Destroy(child);
            }
        }
    }

    private void ResetCoinLabels()
    {
        foreach (var label in Cases)
        {
            DOTween.Kill(label.transform);
            label.SetActive(false);
            label.transform.localPosition = Vector3.Zero;
            label.transform.localScale = Vector3.One;
        }
    }

    private void ResetCake()
    {
        if (FinalCake is not null)
        {
            DOTween.Kill(FinalCake.transform);
            FinalCake.gameObject.SetActive(false);
            FinalCake.transform.position = Pos;
            FinalCake.transform.localScale = scalee;
        }
    }

    private IEnumerator WaitList(int show)
    {
        if (ListFood is null)
        {
            yield break;
        }

        if (show != 0)
        {
            yield return new WaitForSeconds(0.3f);
            Counter = 0;

            // Over a cooking under way the back key goes back to the counter; over a bare one it leaves.
            ListFood.SetActive(true);
            BackStack.Push(ListFood, () => ListFoodED(0), () => CurrentBowl is not null);
            ShowWindow();
            yield break;
        }

        if (!ListFood.activeSelf)
        {
            yield break;
        }

        ListFood.GetComponentInChildren<PanelPop>()?.Exit();
        yield return new WaitForSeconds(0.3f);
        BackStack.Hide(ListFood);
    }

    private IEnumerator WaitShop(int i)
    {
        if (Shop is null)
        {
            yield break;
        }

        if (i != 0)
        {
            ResetCoinLabels();

            // The list makes way; closing the sales brings it back.
            StartCoroutine(WaitList(0));
            yield return new WaitForSeconds(0.2f);
            BackStack.Show(Shop, () => EDShop(0));
            CheckCakes();
            SoundManager.instance?.PlayGlobal(3, 0f, 1f);
            yield break;
        }

        if (!Shop.activeSelf)
        {
            yield break;
        }

        ResetCounter();
        ResetCoinLabels();
        ResetCake();
        Shop.GetComponentInChildren<PanelPop>()?.Exit();
        yield return new WaitForSeconds(0.3f);
        BackStack.Hide(Shop);
        SoundManager.instance?.PlayGlobal(3, 0f, 1f);

        // The counter is bare now: the list is what comes next.
        EnterFoodED(0);
    }

    private IEnumerator WaitFinal()
    {
        yield return new WaitForSeconds(5f);
        if (FinalCake is null || GoToFirst is null || GoTo is null)
        {
            yield break;
        }

        var cake = FinalCake.transform;
        cake.DOScale(0.15f, 0.3f).SetEase(Ease.OutQuart);
        cake.DOMove(GoToFirst.transform.position, 1f).SetEase(Ease.OutQuart).OnComplete(() =>
        {
            cake.DOMove(GoTo.transform.position, 0.4f).SetEase(Ease.OutQuart).SetDelay(0.4f).OnComplete(() =>
            {
                ResetCake();
                StartCoroutine(WaitList(1));
            });
            cake.DOScale(0f, 0.4f).SetDelay(0.4f);
            GoTo.transform.DOPunchScale(new Vector3(0.2f, 0.2f, 0f), 0.8f);
            SoundManager.instance?.PlayGlobal(3, 0.4f, 1f);
        });
    }

    private IEnumerator WaitShopTime()
    {
        yield return new WaitForSeconds(0.3f);
        EDShop(0);
        EnterFoodED(0);
    }

    /// <summary>Counts the free hour down on its recipe's timer, once a minute; at its end the recipe locks again.</summary>
    private IEnumerator WaitCheck()
    {
        while (true)
        {
            yield return new WaitForSeconds(0.2f);
            currentDate = Clock.Now;
            oldDate = TimeStamp.ReadSetting(SaveKeys.SysStringCooking);
            difference = currentDate - oldDate;
            var left = FreeSeconds - (float)difference.TotalSeconds;
            DifferenceMinutes = left;
            var free = SaveStore.GetInt(SaveKeys.TempCookie);
            if (left <= 1f)
            {
                Timer(free)?.gameObject.SetActive(false);
                SettingsStore.DeleteKey(SaveKeys.SysStringCooking);
                SaveStore.SetInt(SaveKeys.Cooking(free), 0);
                SaveStore.DeleteKey(SaveKeys.TempCookie);
                CheckState(free);
                check = null;
                yield break;
            }

            if (!SaveStore.KeyExists(SaveKeys.TempCookie))
            {
                check = null;
                yield break;
            }

            if (Timer(free) is { childCount: > 0 } timer && timer.GetChild(0).GetComponent<Text>() is { } text)
            {
                text.text = TimeSpan.FromSeconds(left).ToString(@"hh\:mm", CultureInfo.InvariantCulture);
            }

            yield return new WaitForSeconds(60f);
        }
    }

    private Transform? Timer(int i) =>
        i >= 0 && i < ListOfOptions.Count && ListOfOptions[i].transform.childCount > 4 ? ListOfOptions[i].transform.GetChild(4) : null;
}
