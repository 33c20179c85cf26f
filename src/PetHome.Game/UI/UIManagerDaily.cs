using System.Collections;
using System.Globalization;
using PetHome.Engine;
using PetHome.Game.Art;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Host;

namespace PetHome.Game.UI;

/// <summary>
/// The flows that belong to no room: the launch sequence (the chooser again after a mini-game, or the
/// daily check on the first three launches), the daily reward with its seven-day cycle, and the rate panel.
/// </summary>
public sealed partial class UIManager
{
    public const int DailyDays = 7;

    /// <summary>Launch sequences that check the daily reward; from then on only the living room does.</summary>
    public const int LaunchChecks = 3;

    /// <summary>Days since the last daily check.</summary>
    public static float DifferenceDays;

    public GameObject? DailyPanel;

    /// <summary>The seven days' rewards, day 1 first.</summary>
    public List<DailyCollection> DailyList = [];

    /// <summary>One marker a day: the one of today shows.</summary>
    public List<GameObject> LightsDaily = [];

    /// <summary>Where the coins of a claim fly from.</summary>
    public RectTransform? ClaimFrom;

    /// <summary>The coins and diamonds that fly from a claim into the balance.</summary>
    public CoinBurst? Burst;

    public GameObject? RatePanel;

    /// <summary>The day of the cycle, 1 to 7.</summary>
    public int CountDayCollection;

    public DateTime currentDate;
    public DateTime oldDate;
    public TimeSpan difference;

    /// <summary>The launch check: the daily reward on the first three launches.</summary>
    public void CallRate()
    {
        if (EnumControl.CurrectState != EnumControl.What.None || InUI)
        {
            return;
        }

        var launches = SaveStore.GetInt(SaveKeys.RateCount);
        if (launches >= LaunchChecks)
        {
            return;
        }

        SaveStore.SetInt(SaveKeys.RateCount, launches + 1);
        DailyReward();
    }

    /// <summary>The daily check: the panel opens when a day (or two and more) has passed since it last showed.</summary>
    public void DailyReward() => StartCoroutine(WaitDaily());

    /// <summary>Opens (non-zero) or closes (zero) the daily panel.</summary>
    public void EDDaily(int i) => StartCoroutine(WaitDaily(i));

    /// <summary>
    /// Pays the day's coins (and diamonds) and closes the panel. A day outside the cycle (a damaged save)
    /// pays the nearest day of it.
    /// </summary>
    public void Claim()
    {
        if (!Open(DailyPanel) || DailyList.Count == 0)
        {
            return;
        }

        var day = DailyList[Math.Clamp(CountDayCollection, 1, DailyList.Count) - 1];
        PrefsSave.instance?.AdCoins(day.Coins);
        if (day.Diamonds > 0)
        {
            PrefsSave.instance?.AdDiamonds(day.Diamonds);
        }

        if (Burst is not null && ClaimFrom is not null)
        {
            Burst.Burst(ClaimFrom.position, HudIconKind.Coin, CoinBurst.Coins);
            Burst.Burst(ClaimFrom.position, HudIconKind.Diamond, day.Diamonds);
        }

        EDDaily(0);
        PlayGlobal(1);
    }

    /// <summary>Opens (non-zero) or closes (zero) the rate panel.</summary>
    public void EDRate(int i) => StartCoroutine(WaitRate(i));

    /// <summary>The rate panel's answers: 0 rates in the store, 1 not now, 2 no thanks; the panel closes.</summary>
    public void RateIt(int i)
    {
        if (!Open(RatePanel))
        {
            return;
        }

        if (i == 0)
        {
            Ads.RateIt();
        }

        SaveStore.SetInt(SaveKeys.Rate, i == 1 ? 0 : 1);
        EDRate(0);
        PlayGlobal(5);
    }

    /// <summary>Back from a mini-game the chooser opens again; otherwise the launch check, a moment later.</summary>
    private IEnumerator CallStart()
    {
        if (SaveStore.GetInt(SaveKeys.MiniGame) == 1)
        {
            MiniGameED(1);
            yield break;
        }

        yield return new WaitForSeconds(0.2f);
        CallRate();
    }

    /// <summary>
    /// The daily check. The stored time is that of the panel's last showing: 24 hours after it the next day
    /// of the cycle comes, 48 hours and more start the cycle again. While the pet sleeps nothing is checked,
    /// so a day that comes round while it sleeps is offered once it is awake.
    /// </summary>
    private IEnumerator WaitDaily()
    {
        yield return new WaitForSeconds(0.3f);
        if (EnumControl.CurrectState != EnumControl.What.None || InUI || ValueManager.IsSleeping || SettingsStore.GetInt(SaveKeys.NotFirstLaunch) != 1)
        {
            yield break;
        }

        if (SaveStore.GetInt(SaveKeys.IsDaily) == 0)
        {
            SettingsStore.SetString(SaveKeys.SysStringDaily, TimeStamp.Now());
            SaveStore.SetInt(SaveKeys.IsDaily, 1);
            SettingsStore.Save();
            CountDayCollection = 1;
            SaveStore.SetInt(SaveKeys.CountDayCollection, 1);
            EDDaily(1);
        }
        else
        {
            CountDayCollection = SaveStore.GetInt(SaveKeys.CountDayCollection);
        }

        currentDate = Clock.Now;
        oldDate = TimeStamp.ReadSetting(SaveKeys.SysStringDaily);
        difference = currentDate - oldDate;
        DifferenceDays = (float)difference.TotalDays;
        if (DifferenceDays >= 1f && DifferenceDays < 2f)
        {
            CountDayCollection = CountDayCollection >= DailyDays ? 1 : CountDayCollection + 1;
            NewDay();
        }
        else if (DifferenceDays >= 2f)
        {
            CountDayCollection = 1;
            NewDay();
        }

        SaveStore.SetInt(SaveKeys.CountDayCollection, CountDayCollection);
    }

    private void NewDay()
    {
        SettingsStore.SetString(SaveKeys.SysStringDaily, TimeStamp.Now());
        SettingsStore.Save();
        EDDaily(1);
    }

    private IEnumerator WaitDaily(int i)
    {
        if (DailyPanel is null)
        {
            yield break;
        }

        if (i != 0)
        {
            if (ValueManager.IsSleeping)
            {
                yield break;
            }

            Cover(DailyPanel, () => EDDaily(0));
            foreach (var light in LightsDaily)
            {
                light.SetActive(false);
            }

            if (CountDayCollection >= 1 && CountDayCollection <= LightsDaily.Count)
            {
                LightsDaily[CountDayCollection - 1].SetActive(true);
            }
            else
            {
                Log.Warning("Daily reward: day " + CountDayCollection.ToString(CultureInfo.InvariantCulture) + " has no marker");
            }

            yield break;
        }

        if (!Open(DailyPanel))
        {
            yield break;
        }

        yield return PlayExit(DailyPanel, 0.7f);
        Uncover();
    }

    private IEnumerator WaitRate(int i)
    {
        if (RatePanel is null)
        {
            yield break;
        }

        if (i != 0)
        {
            if (ValueManager.IsSleeping || Open(RatePanel))
            {
                yield break;
            }

            Cover(RatePanel, () => EDRate(0));
            yield break;
        }

        if (!Open(RatePanel))
        {
            yield break;
        }

        PlayGlobal(0);
        EnumControl.CurrectState = EnumControl.What.UI;
        yield return PlayExit(RatePanel, 0.7f);
        yield return new WaitForSeconds(0.1f);
        Uncover();
    }

    /// <summary>A panel opens over the home with its way back, and the home stops taking touches.</summary>
    private void Cover(GameObject panel, Action back)
    {
        BackStack.Show(panel, back);
        EnumControl.CurrectState = EnumControl.What.UI;
        InUI = true;
        PlayGlobal(0);
    }

    /// <summary>
    /// The home takes its touches back, unless something else is still open over it: the rate panel opens
    /// from the settings, which stay under it.
    /// </summary>
    private static void Uncover()
    {
        if (BackStack.Count == 0)
        {
            EnumControl.CurrectState = EnumControl.What.None;
            InUI = false;
        }
    }
}
