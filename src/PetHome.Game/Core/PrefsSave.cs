using System.Collections;
using System.Globalization;
using PetHome.Engine;
using PetHome.Game.Home;
using PetHome.Game.Progress;
using PetHome.Game.Scenes;
using PetHome.Game.UI;

namespace PetHome.Game.Core;

/// <summary>
/// Keeper of the two currencies and of the few values every part of the game reads during a run: the
/// room on screen and the sound switch. Balances never go below 0 and are stored at every change.
/// </summary>
public sealed class PrefsSave : Behaviour
{
    public const int StartCoins = 2000;

    /// <summary>Coins credited for each diamond by the one-time conversion.</summary>
    public const int CoinsPerDiamond = 4;

    public static PrefsSave? instance;
    public static int Coins;
    public static int Diamonds;
    public static bool IsSound;
    public static int LastRoom;

    /// <summary>Top-bar label showing the coin balance.</summary>
    public Text? CoinCount;

    /// <summary>Top-bar label showing the diamond balance.</summary>
    public Text? DiamondCount;

    protected override void Awake()
    {
        SceneInstance.Claim(ref instance, this);

        if (SettingsStore.GetInt(SaveKeys.NotFirstLaunch) != 0)
        {
            ConvertDiamondsToCoins();
        }
        else if (gameObject.scene.name == SceneNames.Main && SceneManager.HasBuilder(SceneNames.Intro))
        {
            SceneManager.LoadScene(SceneNames.Intro, LoadSceneMode.Additive);
        }
    }

    protected override void OnEnable()
    {
        Coins = StoredBalance(SaveKeys.Coins, StartCoins);
        Show(CoinCount, Coins);

        // The stored diamond balance is restored at every start; without it the next change would
        // overwrite the player's diamonds with a count that began at 0.
        Diamonds = StoredBalance(SaveKeys.Diamonds, 0);
        Show(DiamondCount, Diamonds);
        IsSound = SaveStore.GetInt(SaveKeys.IsSound, 1) == 1;
    }

    protected override void OnDestroy()
    {
        SceneInstance.Release(ref instance, this);
    }

    /// <summary>Adds <paramref name="delta"/> coins (negative pays), never below 0, and stores the balance.</summary>
    public void AdCoins(int delta)
    {
        Coins = Add(Coins, delta);
        Show(CoinCount, Coins);
        SettingsStore.SetInt(SaveKeys.Coins, Coins);
        SettingsStore.Save();
    }

    /// <summary>Adds <paramref name="delta"/> diamonds (negative pays), never below 0, and stores the balance.</summary>
    public void AdDiamonds(int delta)
    {
        Diamonds = Add(Diamonds, delta);
        Show(DiamondCount, Diamonds);
        SettingsStore.SetInt(SaveKeys.Diamonds, Diamonds);
        SettingsStore.Save();
    }

    /// <summary>Pays <paramref name="price"/> in diamonds or coins if that balance covers it; false, and nothing paid, if not.</summary>
    public bool TryPay(int price, bool diamonds)
    {
        if ((long)(diamonds ? Diamonds : Coins) - price < 0)
        {
            return false;
        }

        if (diamonds)
        {
            AdDiamonds(-price);
        }
        else
        {
            AdCoins(-price);
        }

        return true;
    }

    /// <summary>Opens the level map, once the tutorial is over, from any room but the wardrobe and not over cooking.</summary>
    public void GoToMapLevel()
    {
        if (UIManager.InUI || !TutorialManager.Finished)
        {
            return;
        }

        if (SceneManager.GetSceneByName(SceneNames.Main) is not null
            && (LastRoom == ValueManager.Wardrobe || SceneManager.GetSceneByName(SceneNames.Cooking) is not null))
        {
            return;
        }

        SoundManager.instance?.PlayGlobal(0, 0f, 1f);
        StartCoroutine(WaitMapMap());
    }

    /// <summary>Once per install: every stored diamond is credited as four coins; the diamonds stay.</summary>
    public void ConvertDiamondsToCoins()
    {
        if (SettingsStore.GetInt(SaveKeys.ConvertIsDone) != 0)
        {
            return;
        }

        SettingsStore.SetInt(SaveKeys.ConvertIsDone, 1);
        SettingsStore.Save();
        Coins = StoredBalance(SaveKeys.Coins, StartCoins);
        Diamonds = StoredBalance(SaveKeys.Diamonds, 0);

        // In 32 bits four times 2^29 diamonds or more wraps round and would empty the coins.
        AdCoins((int)Math.Min((long)Diamonds * CoinsPerDiamond, int.MaxValue));
    }

    private IEnumerator WaitMapMap()
    {
        UIManager.InUI = true;
        yield return new WaitForSeconds(0.3f);
        EnumControl.CurrectState = EnumControl.What.UI;
        if (SceneManager.HasBuilder(SceneNames.MapLevel))
        {
            SceneManager.LoadScene(SceneNames.MapLevel, LoadSceneMode.Additive);
        }
        else
        {
            // Without the map in this build the home must not stay locked behind a panel that never opens.
            Log.Warning("The level map is not part of this build yet");
            UIManager.InUI = false;
            EnumControl.CurrectState = EnumControl.What.None;
        }
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        instance = null;
        Coins = 0;
        Diamonds = 0;
        IsSound = false;
        LastRoom = 0;
        AutomationState.Register("Coins", static () => Coins);
        AutomationState.Register("Diamonds", static () => Diamonds);
        AutomationState.Register("LastRoom", static () => LastRoom);
    }

    private static int StoredBalance(string key, int defaultValue) =>
        StoreRepair.InRange(key, SettingsStore.GetInt(key, defaultValue), 0, int.MaxValue, 0, SettingsStore.SetInt);

    private static int Add(int balance, int delta)
    {
        var sum = (long)balance + delta;
        return sum < 0 ? 0 : (int)Math.Min(sum, int.MaxValue);
    }

    private static void Show(Text? label, int value)
    {
        if (label is not null)
        {
            label.text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
