using System.Collections;
using System.Globalization;
using PetHome.Engine;
using PetHome.Game.Art.Wheel;
using PetHome.Game.Care.Food;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.UI;

namespace PetHome.Game.Progress;

/// <summary>
/// The prize wheel: opened by the gift's video and by a task, it draws its prize as it opens and turns the
/// wheel so that the prize's sector will come to rest under the pointer; one press of the spin button spins
/// it, it slows down, and the prize floats up as it is paid, coins into the balance or a food onto the
/// kitchen shelf. It also holds the food shortcuts the task rewards pay with.
/// </summary>
public sealed class SpinnerControl : Behaviour
{
    public const int Sectors = 8;
    public const float SectorDegrees = 45f;

    /// <summary>The draw: 0..69, tenths taken, so 0 to 6 alike.</summary>
    public const int Draws = 70;

    public const string Enter = "Enter";
    public const string Loop = "Loop";

    /// <summary>The playback speed the spin slows to.</summary>
    public const float SlowSpeed = 0.1f;

    /// <summary>The food whose prize has a picture of its own.</summary>
    public const int FeastFood = 37;

    public const string GiftReason = "Gift";

    public static SpinnerControl? instance;

    /// <summary>The sector that will pay, 0 to 7.</summary>
    public static int WhatCollect;

    public GameObject? SpinnerPanel;

    /// <summary>The wheel's turns ("Enter", "Loop"); the spin drives its playback speed.</summary>
    public Animator? Rotate;

    public GameObject? SpinBttn;

    /// <summary>The wheel's inner part, turned to the drawn sector when the wheel opens.</summary>
    public Transform? RotateControl;

    /// <summary>The floating prize: child 0 its picture, child 1 its amount.</summary>
    public GameObject? CaseInFloat;

    /// <summary>The prize pictures: 0 coins, 1 a heap of coins, 2 food 37, 3 any other food.</summary>
    public List<string> ListOfSprites = [];

    /// <summary>The eight sectors' prizes.</summary>
    public List<Collection> ListWhatGet = [];

    /// <summary>The food stock the kitchen shelf shows.</summary>
    public FoodScriptable? FoodCollection;

    public GameObject? Particle;

    private bool spun;

    /// <summary>The prize of a spin under way, not paid yet; a quit pays it at once.</summary>
    private Collection? pending;

    protected override void Awake() => SceneInstance.Claim(ref instance, this);

    protected override void OnDestroy() => SceneInstance.Release(ref instance, this);

    protected override void OnApplicationQuit()
    {
        if (pending is { } prize)
        {
            Pay(prize);
        }
    }

    /// <summary>Opens (non-zero) or closes (zero) the wheel.</summary>
    public void SpinnerED(int i) => StartCoroutine(WaitSpin(i));

    /// <summary>The spin button: the wheel turns, slows down and pays the prize drawn at the opening.</summary>
    public void SpinIt()
    {
        if (spun || SpinnerPanel is not { activeSelf: true })
        {
            return;
        }

        spun = true;
        StartCoroutine(WaitSpin());
    }

    /// <summary>One more of food <paramref name="i"/> in the stock, saved (and on the shelf if it shows).</summary>
    public void CollectFood(int i)
    {
        if (FoodCollection is null || i < 0 || i >= FoodCollection.FoodCollection.Count)
        {
            return;
        }

        FoodCollection.BuyElement(i);
        if (PrefsSave.LastRoom == ValueManager.Kitchen)
        {
            FoodManager.instance?.CheckFood();
        }
    }

    /// <summary>The dressed-up pet's reward: one more of food 38.</summary>
    public void CollectWard() => CollectFood(TaskRewards.WardrobeFood);

    private IEnumerator WaitSpin(int i)
    {
        if (SpinnerPanel is null)
        {
            yield break;
        }

        if (i != 0)
        {
            EnumControl.CurrectState = EnumControl.What.UI;
            UIManager.InUI = true;
            BackStack.Show(SpinnerPanel, () => SpinnerED(0));
            SpinBttn?.SetActive(true);
            spun = false;
            if (CaseInFloat is not null)
            {
                DOTween.Kill(CaseInFloat.transform);
                CaseInFloat.SetActive(false);
                CaseInFloat.transform.localScale = Vector3.Zero;
                CaseInFloat.transform.localPosition = Vector3.Zero;
            }

            Particle?.SetActive(false);
            if (Rotate is not null)
            {
                Rotate.speed = 1f;
                Rotate.Play(Enter, 0, 0f);
            }

            var d = RandomSource.Range(0, Draws) / 10;
            WhatCollect = d;
            if (RotateControl is not null)
            {
                RotateControl.localEulerAngles = new Vector3(0f, 0f, d * SectorDegrees);
            }

            yield break;
        }

        if (!SpinnerPanel.activeSelf)
        {
            yield break;
        }

        foreach (var pop in SpinnerPanel.GetComponentsInChildren<PanelPop>())
        {
            pop.Exit();
        }

        yield return new WaitForSeconds(0.7f);
        BackStack.Hide(SpinnerPanel);
        if (BackStack.Count == 0)
        {
            EnumControl.CurrectState = EnumControl.What.None;
            UIManager.InUI = false;
        }
    }

    private IEnumerator WaitSpin()
    {
        yield return new WaitForSeconds(0.15f);
        SpinBttn?.SetActive(false);
        if (Rotate is not null)
        {
            var wheel = Rotate;
            wheel.Play(Loop, 0, 0f);
            DOVirtual.Float(wheel.speed, SlowSpeed, 2f, v => wheel.speed = v).SetTarget(wheel);
        }

        StopAllCoroutines();
        StartCoroutine(Collect());
    }

    private IEnumerator Collect()
    {
        CaseInFloat?.SetActive(true);
        WhatCollect = WhatCollect - 1 < 0 ? Sectors - 1 : WhatCollect - 1;
        pending = WhatCollect < ListWhatGet.Count ? ListWhatGet[WhatCollect] : null;
        yield return new WaitForSeconds(1.4f);
        SoundManager.instance?.PlayGlobal(16, 0f, 1f);
        yield return new WaitForSeconds(0.4f);
        if (pending is { } prize)
        {
            pending = null;
            Pay(prize);
            Show(prize);
        }

        Particle?.SetActive(false);
        Particle?.SetActive(true);
        yield return new WaitForSeconds(1.1f);
        if (CaseInFloat is not null)
        {
            CaseInFloat.transform.localScale = Vector3.Zero;
            CaseInFloat.transform.localPosition = Vector3.Zero;
            CaseInFloat.SetActive(false);
        }
    }

    private void Pay(Collection prize)
    {
        if (prize.What is Collection.Coins or Collection.CoinHeap)
        {
            PrefsSave.instance?.AdCoins(prize.HowMuch);
        }
        else if (prize.What == Collection.Food)
        {
            CollectFood(prize.HowMuch);
        }
    }

    /// <summary>The prize floats: coins grow and rise away into the balance, a food swells and is gone to the shelf.</summary>
    private void Show(Collection prize)
    {
        if (CaseInFloat is not { transform.childCount: > 1 } shown)
        {
            return;
        }

        var t = shown.transform;
        var picture = t.GetChild(0).GetComponent<PrizePicture>();
        var amount = t.GetChild(1).GetComponent<Text>();
        if (prize.What is Collection.Coins or Collection.CoinHeap)
        {
            Picture(picture, prize.What);
            if (amount is not null)
            {
                amount.text = prize.HowMuch.ToString(CultureInfo.InvariantCulture);
            }

            t.DOScale(1f, 0.3f).SetEase(Ease.InOutCubic);
            t.DOLocalMove(new Vector3(0f, 1200f, 0f), 0.6f).SetDelay(0.5f);
            t.DOScale(0f, 0.4f).SetDelay(0.5f);
        }
        else if (prize.What == Collection.Food)
        {
            Picture(picture, prize.HowMuch == FeastFood ? 2 : 3);
            if (amount is not null)
            {
                amount.text = string.Empty;
            }

            t.DOScale(1.5f, 0.3f).SetEase(Ease.InOutBack);
            t.DOScale(0f, 0.2f).SetDelay(0.8f);
        }
    }

    private void Picture(PrizePicture? picture, int sprite)
    {
        if (picture is not null && sprite < ListOfSprites.Count)
        {
            picture.picture = ListOfSprites[sprite];
        }
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        instance = null;
        WhatCollect = 0;
        AutomationState.Register(nameof(WhatCollect), static () => WhatCollect);
    }
}
