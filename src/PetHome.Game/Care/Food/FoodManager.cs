using System.Collections;
using PetHome.Engine;
using PetHome.Game.Art.Food;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Host;
using PetHome.Game.Progress;
using PetHome.Game.UI;

namespace PetHome.Game.Care.Food;

/// <summary>
/// The kitchen's food: the shelf of plates built from the stock (it sits on this manager's own object), the
/// supermarket panel with its pages and purchases, and the plate that trades a video for a food.
/// </summary>
public sealed class FoodManager : Behaviour
{
    /// <summary>The watch-video plate: the one shelf slot that is never rebuilt.</summary>
    public const string WatchVideoSlot = "WW";

    public const string VideoReason = "FoodWV";

    /// <summary>How far apart the shelf's slots stand, in world units.</summary>
    public const float SlotSpacing = 1.45f;

    public const float SlideFrom = 2000f;
    public const float SlideTime = 0.4f;

    public static FoodManager? instance;

    /// <summary>A page slide is running; page requests wait for it.</summary>
    public static bool Moving;

    public FoodScriptable FoodCollection = new();
    public GameObject? FoodHold;
    public GameObject? Plate;
    public GameObject? CaseForFood;
    public GameObject? FoodWatchVideoButton;
    public List<GameObject> ArrowsBttns = [];
    public GameObject? SuperMark;
    public List<GameObject> CasesSuper = [];
    public GameObject? FallObject;
    public GameObject? CaseForFalled;
    public List<GameObject> FallPoints = [];
    public List<GameObject> ListEditor = [];
    public int CountSuper;
    public GameObject? FallObj;
    public int CaseFood;
    /// <summary>How the bought item falls into the basket.</summary>
    public Ease Curv = Ease.OutBounce;
    public int NewValue;
    public GameObject? item;
    public GameObject? item2;
    public int CountOfPlates;
    public List<GameObject> ListOfObj = [];

    /// <summary>Where a bought item falls to: the basket at the panel's foot, in canvas pixels from its centre.</summary>
    public Vector2 BasketPoint = new(0f, -420f);

    private Transform Shelf => (CaseForFood ?? gameObject).transform;

    protected override void Awake()
    {
        SceneInstance.Claim(ref instance, this);
    }

    protected override void OnDestroy()
    {
        SceneInstance.Release(ref instance, this);
    }

    protected override void OnEnable()
    {
        FoodWatchVideoButton?.SetActive(Ads.IHaveWW && TutorialDone);
        FoodCollection.SetCount();
    }

    /// <summary>Rebuilds the shelf from the stock: the video plate, a slot per stocked food, empty plates to make three.</summary>
    public void CheckFood()
    {
        CountOfPlates = 1;
        var shelf = Shelf;
        for (var i = shelf.childCount - 1; i >= 0; i--)
        {
            var child = shelf.GetChild(i);
            if (child.gameObject.name != WatchVideoSlot)
            {
                // Out of the row at once, so the new slots take their places in this frame.
                child.gameObject.SetActive(false);
                child.SetParent(null);
                Destroy(child.gameObject);
            }
        }

        var foods = FoodCollection.FoodCollection;
        for (var i = 0; i < foods.Count; i++)
        {
            if (foods[i].HowMuch <= 0 || FoodHold is null)
            {
                continue;
            }

            item = Instantiate(FoodHold, FoodHold.transform.position, FoodHold.transform.eulerAngles, shelf);
            item.name = FoodHold.name + SaveKeys.Food(i);
            item.SetActive(true);
            item.transform.localScale = Vector3.One;
            var food = item.transform.GetChild(1).GetChild(1).gameObject;
            food.name = SaveKeys.Food(i);
            item.GetComponent<FoodHolder>()?.SetIt(foods[i].Spritee[0], i, foods[i].HowMuch, foods[i].HowMuchAd);
            item.transform.localPosition = Vector3.Zero;
            CountOfPlates++;
        }

        for (var plates = 0; plates < 3 - CountOfPlates && Plate is not null; plates++)
        {
            item2 = Instantiate(Plate, shelf);
            item2.SetActive(true);
            item2.transform.localScale = Vector3.One;
            item2.transform.localPosition = Vector3.Zero;
        }

        foreach (var arrow in ArrowsBttns)
        {
            arrow.SetActive(CountOfPlates >= 4);
        }

        Layout();
    }

    /// <summary>Turns the shelf by one slot: 1 brings the last slot to the front, 0 sends the first to the end.</summary>
    public void Arrows(int R)
    {
        var shelf = Shelf;
        if (shelf.childCount > 3)
        {
            ListOfObj.Clear();
            for (var i = 0; i < shelf.childCount; i++)
            {
                ListOfObj.Add(shelf.GetChild(i).gameObject);
                shelf.GetChild(i).gameObject.SetActive(true);
            }

            if (R == 1)
            {
                for (var i = ListOfObj.Count - 1; i >= 0; i--)
                {
                    var t = ListOfObj[i].transform;
                    t.SetSiblingIndex(Math.Min(t.GetSiblingIndex() + 1, shelf.childCount - 1));
                }
            }
            else
            {
                foreach (var slot in ListOfObj)
                {
                    var t = slot.transform;
                    if (t.GetSiblingIndex() > 0)
                    {
                        t.SetSiblingIndex(t.GetSiblingIndex() - 1);
                    }
                }
            }

            ShowFirstThree();
        }

        SoundManager.instance?.PlayGlobal(2, 0f, 1f);
    }

    /// <summary>Shows the first three slots of the shelf and hides the rest.</summary>
    public void TryRefresh() => ShowFirstThree();

    /// <summary>One unit of entry <paramref name="i"/> was eaten: it leaves the stock and the shelf is rebuilt.</summary>
    public void RemoveFood(int i)
    {
        FoodCollection.RemoveItem(i);
        CheckFood();
    }

    /// <summary>1 opens the supermarket on a random page of foods, 0 closes it.</summary>
    public void EDSuper(int i)
    {
        SoundManager.instance?.PlayGlobal(0, 0f, 1f);
        var rooms = RoomManager.instance;
        if (i == 0)
        {
            Moving = false;
            StartCoroutine(WaitSuper());
            return;
        }

        if (UIManager.InUI || ValueManager.IsSleeping)
        {
            return;
        }

        SetTopButton(rooms, interactable: false);
        if (SuperMark is not null)
        {
            BackStack.Show(SuperMark, () => EDSuper(0));
        }

        CountSuper = RandomSource.Range(0, Math.Max(1, CasesSuper.Count - 2));
        GoToCaseSuper(CountSuper, false);
        EnumControl.CurrectState = EnumControl.What.UI;
        UIManager.InUI = true;
        rooms?.HUD?.SetActive(false);
    }

    /// <summary>The page arrows: 1 the next page (it enters from the left), 0 the previous one.</summary>
    public void ArrowSuper(int i)
    {
        SoundManager.instance?.PlayGlobal(2, 0f, 1f);
        var pages = Math.Max(1, CasesSuper.Count);
        if (i == 1)
        {
            CountSuper = CountSuper + 1 >= pages ? 0 : CountSuper + 1;
            GoToCaseSuper(CountSuper, true);
        }
        else
        {
            CountSuper = CountSuper - 1 < 0 ? pages - 1 : CountSuper - 1;
            GoToCaseSuper(CountSuper, false);
        }
    }

    /// <summary>Slides page <paramref name="i"/> in, from the left when <paramref name="n"/>; refused while a slide runs.</summary>
    public void GoToCaseSuper(int i, bool n)
    {
        if (Moving || i < 0 || i >= CasesSuper.Count)
        {
            return;
        }

        Moving = true;
        foreach (var page in CasesSuper)
        {
            page.SetActive(false);
        }

        var shown = CasesSuper[i];
        shown.SetActive(true);
        CaseFood = i;
        var t = shown.transform;
        t.localPosition = new Vector3(n ? -SlideFrom : SlideFrom, t.localPosition.Y, 0f);
        var content = t.childCount > 0 ? t.GetChild(0) : null;
        if (content is not null)
        {
            content.localScale = Vector3.Zero;
            content.DOScale(Vector3.One, SlideTime).SetDelay(0.2f).SetEase(Ease.OutCubic);
        }

        t.DOLocalMoveX(0f, SlideTime).SetEase(Ease.OutCubic).OnComplete(() => Moving = false);
        SoundManager.instance?.PlayGlobal(3, 0.15f, 1f);
    }

    /// <summary>Buys one unit of entry <paramref name="i"/>, if the balance covers its price.</summary>
    public void BuyFood(int i)
    {
        var food = FoodCollection.FoodCollection[i];
        if (PrefsSave.instance is not { } prefs || !prefs || !prefs.TryPay(food.Price, food.IsDiamond))
        {
            return;
        }

        FoodCollection.BuyElement(i);
        CheckFood();
        CreateFallObj(i);
        SoundManager.instance?.PlayGlobal(11, 0f, 1f);
        RoomManager.instance?.SetTutorialFinish(0);
    }

    /// <summary>The bought item's icon drops from its product's place into the basket.</summary>
    public void CreateFallObj(int i)
    {
        NewValue = CaseFood < 6 ? i - (6 * CaseFood) : i - (6 * CaseFood) + 6;
        if (FallObject is null || CaseForFalled is null || NewValue < 0 || NewValue >= FallPoints.Count)
        {
            return;
        }

        var anchor = FallPoints[NewValue].transform;
        FallObj = Instantiate(FallObject, anchor.position, FallObject.transform.eulerAngles, anchor);
        FallObj.name = FallObject.name + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        FallObj.SetActive(true);
        FallObj.transform.localPosition = Vector3.Zero;
        FallObj.transform.SetParent(CaseForFalled.transform, worldPositionStays: true);
        FallObj.transform.localScale = Vector3.One;
        if (FallObj.GetComponentInChildren<FoodImage>() is { } image)
        {
            image.picture = FoodCollection.FoodCollection[i].Spritee[0];
        }

        // Items from different shelves of the page land side by side in the basket.
        var lane = ((NewValue % 3) - 1) * 110f;
        FallObj.transform.DOLocalMove(new Vector3(BasketPoint.X + lane, BasketPoint.Y, 0f), 2f).SetEase(Curv);
        FallObj.transform.DOScale(new Vector3(1.3f), 2f).SetEase(Ease.OutElastic);
    }

    /// <summary>The video plate: a ready video is offered for a food; without one the supermarket opens.</summary>
    public void WatchVideoPlate()
    {
        if (Ads.IHaveWW)
        {
            Ads.ShowVideo(VideoReason);
        }
        else if (TutorialDone)
        {
            EDSuper(1);
        }
    }

    /// <summary>The video was watched: one unit of a random ordinary food (never the last one, never a special).</summary>
    public void GetFoodWW()
    {
        var i = RandomSource.Range(0, FoodScriptable.FirstSpecial - 1);
        FoodCollection.BuyElement(i);
        CheckFood();
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        instance = null;
        Moving = false;
    }

    private static bool TutorialDone => TutorialManager.Finished;

    private static void SetTopButton(RoomManager? rooms, bool interactable)
    {
        var top = rooms?.CaseUp?.transform;
        if (top is not null && top.childCount > 0 && top.GetChild(0).GetComponent<Button>() is { } button)
        {
            button.interactable = interactable;
        }
    }

    private IEnumerator WaitSuper()
    {
        yield return new WaitForSeconds(0.3f);
        if (SuperMark is not null)
        {
            BackStack.Hide(SuperMark);
        }

        if (CaseForFalled is not null)
        {
            var basket = CaseForFalled.transform;
            for (var c = basket.childCount - 1; c >= 0; c--)
            {
                Destroy(basket.GetChild(c).gameObject);
            }
        }

        var rooms = RoomManager.instance;
        rooms?.HUD?.SetActive(true);
        EnumControl.CurrectState = EnumControl.What.None;
        UIManager.InUI = false;
        SetTopButton(rooms, interactable: true);
    }

    private void ShowFirstThree()
    {
        var shelf = Shelf;
        for (var i = 0; i < shelf.childCount; i++)
        {
            shelf.GetChild(i).gameObject.SetActive(i < 3);
        }

        Layout();
    }

    protected override void LateUpdate() => Layout();

    /// <summary>The visible slots stand in a row by their order on the shelf.</summary>
    private void Layout()
    {
        var shelf = Shelf;
        for (var i = 0; i < shelf.childCount && i < 3; i++)
        {
            var slot = shelf.GetChild(i);
            slot.localPosition = new Vector3(i * SlotSpacing, 0f, slot.localPosition.Z);
        }
    }
}
