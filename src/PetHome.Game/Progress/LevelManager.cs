using System.Collections;
using System.Globalization;
using PetHome.Engine;
using PetHome.Game.Art;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Host;
using PetHome.Game.UI;

namespace PetHome.Game.Progress;

/// <summary>
/// Experience and levels: every refill of a need meter fills the experience bar; a full bar brings the
/// birthday, after which the level rises and the level-up panel hands out three presents (coins or
/// diamonds, an item of the living room, an item of the bathroom or the bedroom).
/// </summary>
public sealed class LevelManager : Behaviour
{
    public const int MaxLevel = 30;
    public const float Full = 100f;
    public const string Duplicate = "DUPLICATE";

    /// <summary>How wide an item's own drawing shows on its present card, in canvas pixels.</summary>
    public const float ItemPicturePixels = 190f;
    public const string CannotLevelUp = "Cannot Load LevelUp";
    public const float BurstStagger = 0.8f;

    public static LevelManager? instance;

    /// <summary>The level, 1..30.</summary>
    public static int Level = 1;

    /// <summary>Experience within the level, 0..100.</summary>
    public static float LevelFloat;

    /// <summary>The birthday was asked for and has not closed yet.</summary>
    public static bool AlreadyGoToBirthday;

    public GameObject? LevelUpPanel;

    /// <summary>Where the present cards go inside the panel.</summary>
    public Transform? CaseForPrefabs;

    /// <summary>One present card: child 0 a button holding its text, child 1 holding its picture.</summary>
    public GameObject? Prefab;

    /// <summary>The pictures of a money present: 0 coins, 1 diamonds.</summary>
    public List<HudIconKind> CoinDiamond = [HudIconKind.Coin, HudIconKind.Diamond];

    /// <summary>The bursts over a card that pays: 0 coins, 1 diamonds.</summary>
    public List<GameObject> Particles = [];

    /// <summary>The texts showing the level: the HUD's and the panel's.</summary>
    public List<Text> TextLevel = [];

    /// <summary>The HUD's experience bar.</summary>
    public Image? FillImg;

    /// <summary>Per room index, the item classes a present may come from.</summary>
    public List<NumberLevel> NumLevel = [];

    /// <summary>The position last drawn from a <see cref="NumberLevel"/> list.</summary>
    public int randomAsset;

    /// <summary>The coin-or-diamond card on show.</summary>
    public GameObject? itemdiamondcoin;

    /// <summary>Delay of the next burst: each one starts a little after the one before.</summary>
    public float x;

    private bool closing;
    private bool going;

    protected override void Awake()
    {
        if (instance is not null && instance && instance != this)
        {
            Destroy(gameObject);
            return;
        }

        instance = this;
        ValueManager.LevelProgress = AdToLevelFloat;
    }

    protected override void Start()
    {
        Level = StoreRepair.InRange(SaveKeys.Level, SaveStore.GetInt(SaveKeys.Level, 1), 1, MaxLevel, 1, SaveStore.SetInt);
        LevelFloat = StoreRepair.InRange(SaveKeys.LevelPrec, SaveStore.GetFloat(SaveKeys.LevelPrec), 0f, Full, 0f, SaveStore.SetFloat);
        ShowLevel();
        ShowBar();

        // The last run stopped between a level-up and its presents: what is due is given now, once.
        PayMoneyDue();
        if (SaveStore.GetInt(SaveKeys.PresentsDue) == 1)
        {
            StartCoroutine(WaitPresentsDue());
        }
    }

    protected override void OnDestroy()
    {
        if (instance != this)
        {
            return;
        }

        instance = null;
        if (ValueManager.LevelProgress == AdToLevelFloat)
        {
            ValueManager.LevelProgress = null;
        }
    }

    /// <summary>Adds experience; a full bar asks for the birthday, unless the pet cannot have it now.</summary>
    public void AdToLevelFloat(float i)
    {
        LevelFloat += i;
        if (LevelFloat >= Full)
        {
            LevelFloat = Full;
            if (ValueManager.IsSleeping || UIManager.InUI || ValueManager.IsInBath || ValueManager.IsInTeeths)
            {
                // The next gain tries again.
                Log.Info(CannotLevelUp);
            }
            else if (!AlreadyGoToBirthday)
            {
                AlreadyGoToBirthday = true;
                RoomManager.instance?.EnterBirthday();
            }
        }

        ShowBar();
        SaveStore.SetFloat(SaveKeys.LevelPrec, LevelFloat);
    }

    /// <summary>Opens (non-zero) or closes (zero) the level-up panel; opening raises the level and gives the presents.</summary>
    public void EDLevel(int i) => StartCoroutine(WaitLevel(i));

    /// <summary>Hands out the three presents without changing the level.</summary>
    public void SetOnLevel() => StartCoroutine(WaitSetLevel());

    /// <summary>Shows item <paramref name="which"/> of class <paramref name="what"/> in room <paramref name="room"/>.</summary>
    public void GoTo(int room, int what, int which) => StartCoroutine(WaitSec(room, what, which));

    /// <summary>The level rises by one, up to 30, and the bar starts again from empty.</summary>
    public void UpdateLevel()
    {
        if (Level + 1 <= MaxLevel)
        {
            Level++;
        }

        ShowLevel();
        SaveStore.SetInt(SaveKeys.Level, Level);
        SaveStore.SetInt(SaveKeys.PresentsDue, 1);
        LevelFloat = 0f;
        ShowBar();
        SaveStore.SetFloat(SaveKeys.LevelPrec, 0f);
        Ads.Flurry2("LevelReached : ", Level.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Present cards of room <paramref name="room"/>: a class drawn from its list, the list's last one never when there are two or more.</summary>
    public void CrateAsset(int room)
    {
        if (room < 0 || room >= NumLevel.Count || NumLevel[room].ListCollector.Length == 0)
        {
            return;
        }

        var list = NumLevel[room].ListCollector;
        randomAsset = list.Length < 2 ? 0 : RandomSource.Range(0, list.Length - 1);
        CratePrefab(room, list[randomAsset]);
    }

    /// <summary>
    /// The card of the next item of class <paramref name="what"/> not yet owned; when the class is
    /// complete, a "DUPLICATE" card that pays the price of the class's first item. A class the room does
    /// not have gives no card.
    /// </summary>
    public void CratePrefab(int room, int what)
    {
        if (ChangeItemsScriptable.Class(room, what) is not { Items.Count: > 0 } cls)
        {
            return;
        }

        ChangeItemsScriptable.BuyIt(room, what, 0);
        var card = Spawn();
        if (card is null)
        {
            return;
        }

        if (ChangeItemsScriptable.CanBuy(room, what))
        {
            var which = ChangeItemsScriptable.WhatsFree(room, what);
            ChangeItemsScriptable.BuyIt(room, what, which);
            var item = cls.Items[which];
            SetCard(card, TextManager.GetText(item.NameOfAsset) ?? item.NameOfAsset, item.SpriteOfItem);
            ShowItem(card, ItemPicture.Of(item, $"present:{room}:{what}:{which}", ItemPicturePixels));
            if (CardButton(card) is { } button)
            {
                button.onClick.AddListener(() => GoTo(room, what, which));
            }

            return;
        }

        var basic = cls.Items[0];
        SetCard(card, Duplicate, CoinDiamond[basic.IsDiamond ? 1 : 0]);
        if (basic.IsDiamond)
        {
            PrefsSave.instance?.AdDiamonds(basic.Price);
        }
        else
        {
            PrefsSave.instance?.AdCoins(basic.Price);
        }

        CreatePart(basic.IsDiamond, card);
    }

    /// <summary>The burst over a card that pays, each one <see cref="BurstStagger"/> s after the one before.</summary>
    public void CreatePart(bool diamond, GameObject card)
    {
        var index = diamond ? 1 : 0;
        if (index < Particles.Count)
        {
            var template = Particles[index];
            var burst = Instantiate(template, card.transform);
            burst.transform.localPosition = template.transform.localPosition;
            burst.transform.localScale = template.transform.localScale;
            if (burst.GetComponent<PresentBurst>() is { } pop)
            {
                pop.Delay = x;
            }

            burst.SetActive(true);
        }

        SoundManager.instance?.PlayGlobal(19, x, 1f);
        x += BurstStagger;
    }

    private IEnumerator WaitLevel(int i)
    {
        if (LevelUpPanel is null)
        {
            yield break;
        }

        if (i != 0)
        {
            if (UIManager.InUI)
            {
                yield break;
            }

            OpenPanel();
            UpdateLevel();
            yield break;
        }

        if (!LevelUpPanel.activeSelf || closing)
        {
            yield break;
        }

        closing = true;
        UIManager.InUI = false;
        foreach (var pop in LevelUpPanel.GetComponentsInChildren<PanelPop>())
        {
            pop.Exit();
        }

        yield return new WaitForSeconds(0.7f);
        BackStack.Hide(LevelUpPanel);
        if (CaseForPrefabs is not null)
        {
            for (var c = CaseForPrefabs.childCount - 1; c >= 0; c--)
            {
                Destroy(CaseForPrefabs.GetChild(c).gameObject);
            }
        }

        RoomManager.MoveCaseUp_DOWN();
        closing = false;
        going = false;
    }

    private IEnumerator WaitSetLevel()
    {
        yield return new WaitForSeconds(0.6f);
        StartCoroutine(CratePrefabCoinDiamond());
        CrateAsset(RandomSource.Range(0, 1));
        CrateAsset(RandomSource.Range(2, 4));
        SaveStore.DeleteKey(SaveKeys.PresentsDue);
    }

    /// <summary>The panel opens over the home and its presents follow.</summary>
    private void OpenPanel()
    {
        BackStack.Show(LevelUpPanel!, () => EDLevel(0));
        StartCoroutine(WaitSetLevel());
        UIManager.InUI = true;
    }

    /// <summary>The presents of a level reached in an earlier run open their panel as soon as the home is free.</summary>
    private IEnumerator WaitPresentsDue()
    {
        while (UIManager.InUI || SceneManager.sceneCount > 1 || LevelUpPanel is null || LevelUpPanel.activeSelf)
        {
            yield return null;
        }

        OpenPanel();
    }

    /// <summary>The money card shown in an earlier run and not paid before it stopped.</summary>
    private static void PayMoneyDue()
    {
        var coins = SaveStore.GetInt(SaveKeys.PresentCoinsDue);
        var diamonds = SaveStore.GetInt(SaveKeys.PresentDiamondsDue);
        if (PrefsSave.instance is not { } wallet)
        {
            return;
        }

        if (coins > 0)
        {
            wallet.AdCoins(coins);
        }

        if (diamonds > 0)
        {
            wallet.AdDiamonds(diamonds);
        }

        SaveStore.DeleteKey(SaveKeys.PresentCoinsDue);
        SaveStore.DeleteKey(SaveKeys.PresentDiamondsDue);
    }

    /// <summary>Coins (10..99) or diamonds (5..14), even odds; paid a second after the card shows.</summary>
    private IEnumerator CratePrefabCoinDiamond()
    {
        var diamonds = RandomSource.Range(0, 20) >= 10;
        var amount = diamonds ? RandomSource.Range(5, 15) : RandomSource.Range(10, 100);
        itemdiamondcoin = Spawn();
        if (itemdiamondcoin is not null)
        {
            SetCard(itemdiamondcoin, amount.ToString(CultureInfo.InvariantCulture), CoinDiamond[diamonds ? 1 : 0]);
        }

        SaveStore.SetInt(diamonds ? SaveKeys.PresentDiamondsDue : SaveKeys.PresentCoinsDue, amount);
        yield return new WaitForSeconds(1f);
        PayMoneyDue();
    }

    /// <summary>The item becomes the class's own, and the player is taken to its room.</summary>
    private IEnumerator WaitSec(int room, int what, int which)
    {
        // One card at a time: the panel is on its way out.
        if (going)
        {
            yield break;
        }

        going = true;
        ChangeItemsScriptable.Select(room, what, which);
        RoomManager.instance?.RefreshAll();
        yield return new WaitForSeconds(0.5f);
        RoomManager.instance?.GoToRoom(room);
        RoomManager.instance?.GoToArrang(1);
        yield return WaitLevel(0);

        // The class opens once the arranging mode has taken the pointer; refused, the room stays as it is.
        yield return new WaitForSeconds(RoomManager.ArrangDelay);
        if (EnumControl.CurrectState == EnumControl.What.Arrang)
        {
            RoomManager.instance?.ArrangSelection(what);
        }
    }

    /// <summary>A new present card in the panel's row, or null without a template.</summary>
    public GameObject? Spawn()
    {
        if (Prefab is null || CaseForPrefabs is null)
        {
            return null;
        }

        var card = Instantiate(Prefab, transform.position, transform.eulerAngles, CaseForPrefabs);
        card.transform.localScale = Vector3.One;
        card.transform.localPosition = Vector3.Zero;
        card.SetActive(true);
        return card;
    }

    private static Button? CardButton(GameObject card) => card.transform.childCount > 0 ? card.transform.GetChild(0).GetComponent<Button>() : null;

    /// <summary>Writes a card's text and picture.</summary>
    /// <summary>Shows an item's own drawing on a present card in place of its icon; none keeps the icon.</summary>
    public static void ShowItem(GameObject card, (Texture Sheet, RectF Uv)? drawing)
    {
        if (card.transform.childCount < 2 || card.transform.GetChild(1).childCount < 2)
        {
            return;
        }

        var tile = card.transform.GetChild(1);
        tile.GetChild(0).gameObject.SetActive(drawing is null);
        var picture = tile.GetChild(1).gameObject;
        picture.SetActive(drawing is not null);
        if (drawing is { } d && picture.GetComponent<Image>() is { } image)
        {
            image.texture = d.Sheet;
            image.uvRect = d.Uv;
        }
    }

    public static void SetCard(GameObject card, string text, HudIconKind picture)
    {
        if (card.transform.childCount > 0 && card.transform.GetChild(0).childCount > 0
            && card.transform.GetChild(0).GetChild(0).GetComponent<Text>() is { } label)
        {
            label.text = text;
        }

        if (card.transform.childCount > 1 && card.transform.GetChild(1).childCount > 0
            && card.transform.GetChild(1).GetChild(0).GetComponent<HudIcon>() is { } icon)
        {
            icon.kind = picture;
        }
    }

    private void ShowLevel()
    {
        foreach (var text in TextLevel)
        {
            text.text = Level.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ShowBar()
    {
        if (FillImg is not null)
        {
            FillImg.fillAmount = LevelFloat / Full;
        }
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        instance = null;
        Level = 1;
        LevelFloat = 0f;
        AlreadyGoToBirthday = false;
        AutomationState.Register("Level", static () => Level);
        AutomationState.Register("LevelFloat", static () => LevelFloat);
    }
}
