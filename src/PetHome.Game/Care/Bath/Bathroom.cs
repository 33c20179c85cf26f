using System.Collections;
using System.Globalization;
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Pet;
using PetHome.Game.Pet.Animation;
using PetHome.Game.Scenes;
using PetHome.Game.UI;

namespace PetHome.Game.Care.Bath;

/// <summary>
/// The bath, opened over the home from the bathroom's tub: the pet sits in the water, the chosen soap
/// waits on its dish and the shower on its hook. It owns the foam on the pet, the soap panel (three soaps
/// at a time) and the purchase of soaps, and gives the bathroom back when the bath is closed.
/// </summary>
public sealed class Bathroom : Behaviour
{
    /// <summary>The pet's placement and animation set in the tub.</summary>
    public const int BathPlacement = 5;
    public const int BathSet = 2;

    /// <summary>How many soaps the panel shows at once.</summary>
    public const int Window = 3;

    public static Bathroom? instance;

    /// <summary>The foam colour of the chosen soap.</summary>
    public static Color CurrectColor = Color.white;

    /// <summary>First soap of the panel's three-soap window.</summary>
    public static int CounterSoap;

    /// <summary>The bath's controls (close, soap button, temperature).</summary>
    public GameObject? Canvas;

    public List<Bubble> ListOfBubbles = [];

    /// <summary>The drop catcher under the pet, shown while the shower runs.</summary>
    public GameObject? CollDestroy;

    public TemplateScriptable SoapPrefabs = new();
    public Transform? CaseForSoap;
    public List<int> Prices = [];

    /// <summary>One icon per soap in the soap panel: child 0 the not-owned mark, child 1 the chosen mark.</summary>
    public List<GameObject> IconSoaps = [];

    public List<Color> ListOfColors = [];

    /// <summary>The soap on the soap panel's button, in the chosen soap's colour.</summary>
    public Image? SoapButtonPicture;

    public GameObject? PanelBuy;
    public Image? ImgToSet;
    public Text? PriceText;
    public GameObject? PopUpSoaps;
    public GameObject? item;

    /// <summary>The pet's word that it is clean already.</summary>
    public GameObject? CleanHint;
    public int SoapToBuy;

    private const float CleanHintSeconds = 2.5f;

    /// <summary>How far apart the panel's three soaps stand, in canvas pixels.</summary>
    public float IconPitch = 330f;

    private readonly SideScene side = new(SceneNames.Bathroom, ValueManager.Wc, static on => ValueManager.IsInBath = on);
    private Coroutine? refresh;
    private Coroutine? hideCatcher;

    /// <summary>The pet came to the bath clean: it says so once, at the first touch of the soap.</summary>
    private bool cleanAlready;

    private static CharacterControll? Pet => RoomManager.instance?.Main;

    private static int Chosen => SaveStore.GetInt(SaveKeys.CurrectSoap);

    protected override void Awake()
    {
        SceneInstance.Claim(ref instance, this);
    }

    protected override void OnDestroy()
    {
        SceneInstance.Release(ref instance, this);
    }

    protected override void Start()
    {
        SaveStore.SetInt(SaveKeys.Soap(0), 1);
        cleanAlready = !ValueManager.IsDirty;
        var rooms = side.Enter(this, () => Unload(0f));
        var pet = Pet;
        pet?.SetAnimator(BathSet);
        pet?.GoToRoom(BathPlacement);
        if (RandomSource.Range(-20, 20) > 0)
        {
            PunchControl.AllColliders = 4;
        }

        pet?.PlayAnim(PetAnimationSets.BathroomIddle, 0f, 0, 0);
        SoundManager.instance?.PlayBathroom(0, 0f);
        CreateSoap(Owned(Chosen) && Chosen < SoapPrefabs.Prefabss.Count ? Chosen : 0);
        rooms?.Undress();
        rooms?.EDLights(0);
        Canvas?.SetActive(true);
    }

    /// <summary>Leaves the bath after <paramref name="delay"/> seconds, back to the bathroom.</summary>
    /// <summary>The soap on a pet that came clean: it beams and says it is clean already, for a moment.</summary>
    public void SayClean()
    {
        if (!cleanAlready || CleanHint is null)
        {
            return;
        }

        cleanAlready = false;
        CleanHint.SetActive(true);
        Pet?.PlayAnim("Head1", 0.05f, 0, 0);
        StartCoroutine(WaitClean());
    }

    public void Unload(float delay)
    {
        if (side.BeginLeave())
        {
            StartCoroutine(WaitUnload(delay));
        }
    }

    public void PopUpPanel(int i)
    {
        SoundManager.instance?.PlayGlobal(0, 0f, 1f);
        if (i != 0)
        {
            UIManager.InUI = true;
            if (PopUpSoaps is not null)
            {
                BackStack.Show(PopUpSoaps, () => PopUpPanel(0));
            }

            RefreshIcons();
        }
        else if (PopUpSoaps is { activeSelf: true })
        {
            StartCoroutine(ClosePopUp());
        }
    }

    /// <summary>1 moves the window of three soaps on by one, 0 back; it wraps round at both ends.</summary>
    public void MoveUpDown(int i)
    {
        var last = Math.Max(0, SoapPrefabs.Prefabss.Count - Window);
        CounterSoap = i == 1 ? (CounterSoap + 1 > last ? 0 : CounterSoap + 1) : (CounterSoap - 1 < 0 ? last : CounterSoap - 1);
        SoundManager.instance?.PlayGlobal(0, 0f, 1f);
        RefreshIcons();
    }

    /// <summary>An owned soap is chosen; one not owned yet is offered for sale.</summary>
    public void ClickSoap(int i)
    {
        if (Owned(i))
        {
            SaveStore.SetInt(SaveKeys.CurrectSoap, i);
            CreateSoap(i);
            RefreshIcons();
            SoundManager.instance?.PlayGlobal(5, 0f, 1f);
        }
        else
        {
            SoapToBuy = i;
            EDPanelBuy(1);
        }
    }

    public void EDPanelBuy(int i) => StartCoroutine(WaitPanel(i));

    /// <summary>Buys the soap on offer, when the coins reach; a soap already owned is never paid twice.</summary>
    public void BuySoap()
    {
        if (SoapToBuy < 0 || SoapToBuy >= Prices.Count || Owned(SoapToBuy))
        {
            return;
        }

        var price = Prices[SoapToBuy];
        if (PrefsSave.Coins - price < 0 || PrefsSave.instance is not { } wallet)
        {
            return;
        }

        wallet.AdCoins(-price);
        SaveStore.SetInt(SaveKeys.Soap(SoapToBuy), 1);
        SaveStore.SetInt(SaveKeys.CurrectSoap, SoapToBuy);
        CreateSoap(SoapToBuy);
        RefreshIcons();
        EDPanelBuy(0);
        SoundManager.instance?.PlayGlobal(1, 0f, 1f);
    }

    /// <summary>True while any foam is on the pet.</summary>
    public bool CheckBubbles()
    {
        foreach (var b in ListOfBubbles)
        {
            if (b.Visible)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A tap on the foam rinses all of it.</summary>
    public void ClickOnBubbles()
    {
        if (ValueManager.IsFreezed)
        {
            return;
        }

        foreach (var b in ListOfBubbles)
        {
            if (b.Visible)
            {
                b.Rinse();
            }
        }

        EDCollBubblesAll(false);
        Pet?.PlayAnim("Shower_End", 0.01f, 0, 0);
        Pet?.DisableAllPart();
    }

    public void EDCollBubblesAll(bool on)
    {
        foreach (var b in ListOfBubbles)
        {
            b.Touchable = on;
        }
    }

    /// <summary>Only the patches that carry foam keep answering (to the water and to taps).</summary>
    public void DisableAllNotVisibleColl()
    {
        foreach (var b in ListOfBubbles)
        {
            if (!b.Visible)
            {
                b.Touchable = false;
            }
        }
    }

    /// <summary>The catcher shows for a shower, and a hide still pending from the last one is called off.</summary>
    public void ShowCollDestroy()
    {
        if (hideCatcher is not null)
        {
            StopCoroutine(hideCatcher);
            hideCatcher = null;
        }

        CollDestroy?.SetActive(true);
    }

    /// <summary>The catcher goes a second after the shower stops, once the last drops have fallen.</summary>
    public void DisableCollDestroyer() => hideCatcher = StartCoroutine(WaitSec());

    /// <summary>Soap <paramref name="i"/> is owned (soap 0 always is).</summary>
    public static bool Owned(int i) => i == 0 || SaveStore.GetInt(SaveKeys.Soap(i)) == 1;

    [ResetStatics]
    private static void ResetStatics()
    {
        instance = null;
        CurrectColor = Color.white;
        CounterSoap = 0;
    }

    private IEnumerator WaitClean()
    {
        yield return new WaitForSeconds(CleanHintSeconds);
        CleanHint?.SetActive(false);
    }

    private IEnumerator WaitSec()
    {
        yield return new WaitForSeconds(1f);
        CollDestroy?.SetActive(false);
        hideCatcher = null;
    }

    private IEnumerator WaitUnload(float delay)
    {
        yield return new WaitForSeconds(delay);
        var pet = Pet;
        if (ValueManager.IsFreezed)
        {
            pet?.IceTex(1);
            ValueManager.IsFreezed = false;
        }

        if (pet?.Anim is { } anim)
        {
            // The home's pet looks straight ahead again, whatever the soap last asked of its eyes.
            anim.SetFloat(PetAnimationSets.LookAtKitchenX, 0f);
            anim.SetFloat(PetAnimationSets.LookAtKitchenY, 0f);
        }

        side.Leave();

        // The foam's and the shower's effects go with the bath, whatever mood the bathroom gave the pet.
        pet?.DisableAllPart();
    }

    private IEnumerator ClosePopUp()
    {
        PopUpSoaps?.GetComponentInChildren<PanelPop>()?.Exit();
        yield return new WaitForSeconds(PanelPop.ExitDuration);
        UIManager.InUI = false;
        if (PopUpSoaps is not null)
        {
            BackStack.Hide(PopUpSoaps);
        }
    }

    private IEnumerator WaitPanel(int i)
    {
        SoundManager.instance?.PlayGlobal(0, 0f, 1f);
        if (PanelBuy is null)
        {
            yield break;
        }

        if (i != 0)
        {
            BackStack.Show(PanelBuy, () => EDPanelBuy(0));
            if (ImgToSet is not null && SoapToBuy < IconSoaps.Count && Picture(IconSoaps[SoapToBuy]) is { } picture)
            {
                ImgToSet.color = picture.color;
            }

            if (PriceText is not null && SoapToBuy < Prices.Count)
            {
                PriceText.text = Prices[SoapToBuy].ToString(CultureInfo.InvariantCulture);
            }

            yield break;
        }

        if (!PanelBuy.activeSelf)
        {
            yield break;
        }

        PanelBuy.GetComponentInChildren<PanelPop>()?.Exit();
        yield return new WaitForSeconds(0.5f);
        BackStack.Hide(PanelBuy);
    }

    /// <summary>The soap's picture on its icon: the icon's third child.</summary>
    private static Image? Picture(GameObject icon) => icon.transform.childCount > 2 ? icon.transform.GetChild(2).GetComponent<Image>() : null;

    private void RefreshIcons()
    {
        if (refresh is not null)
        {
            StopCoroutine(refresh);
        }

        refresh = StartCoroutine(OnEnd());
    }

    /// <summary>All icons go, then the window's three come back one a frame, each with its marks.</summary>
    private IEnumerator OnEnd()
    {
        foreach (var icon in IconSoaps)
        {
            icon.SetActive(false);
        }

        for (var i = CounterSoap; i < CounterSoap + Window && i < IconSoaps.Count; i++)
        {
            var icon = IconSoaps[i];
            if (icon.transform is RectTransform rt)
            {
                rt.anchoredPosition = new Vector2((i - CounterSoap - 1) * IconPitch, rt.anchoredPosition.Y);
            }

            icon.SetActive(true);
            CheckSoap(i);
            yield return null;
        }

        refresh = null;
    }

    private void CheckSoap(int i)
    {
        var marks = IconSoaps[i].transform;
        if (marks.childCount < 2)
        {
            return;
        }

        var owned = Owned(i);
        marks.GetChild(0).gameObject.SetActive(!owned);
        marks.GetChild(1).gameObject.SetActive(owned && Chosen == i);
    }

    private void CreateSoap(int i)
    {
        if (CaseForSoap is null || i < 0 || i >= SoapPrefabs.Prefabss.Count)
        {
            return;
        }

        for (var c = CaseForSoap.childCount - 1; c >= 0; c--)
        {
            Destroy(CaseForSoap.GetChild(c).gameObject);
        }

        item = Instantiate(SoapPrefabs.Prefabss[i], CaseForSoap);
        item.transform.localPosition = Vector3.Zero;
        item.transform.localScale = Vector3.One;
        item.SetActive(true);
        if (i < ListOfColors.Count)
        {
            CurrectColor = ListOfColors[i];
            if (SoapButtonPicture is not null)
            {
                SoapButtonPicture.color = CurrectColor;
            }
        }
    }
}
