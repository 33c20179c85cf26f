using System.Collections;
using PetHome.Engine;
using PetHome.Game.Home;
using PetHome.Game.Scenes;

namespace PetHome.Game.Core;

/// <summary>
/// Drains the need meters by wall-clock time, also the time the game was closed: it keeps the moment of
/// the last update as a stamp and, while the home scene is shown, drains the seconds since it every 30 s.
/// It also decides what is kept when the game quits. Kept across scene loads.
/// </summary>
public sealed class TimeManager : Behaviour
{
    public const float FirstDelay = 0.5f;
    public const float Period = 30f;

    public static TimeManager? instance;

    public DateTime currentDate;
    public DateTime oldDate;
    public TimeSpan difference;

    /// <summary>The one running chain of updates; a room change replaces it rather than adding another.</summary>
    private Coroutine? chain;

    protected override void Awake() => KeptForTheRun.Claim(ref instance, this);

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>
    /// Schedules a meter update half a second from now, then every 30 s (every room change calls it). The
    /// schedule starts over: chains that piled up with each room change made the frames and the store
    /// writes grow with play, and the drain is the same either way.
    /// </summary>
    public void Check()
    {
        StopCoroutine(chain);
        chain = StartCoroutine(WaitCheck());
    }

    /// <summary>
    /// Renews the stamp and, while the home scene is loaded, saves the four meters. The stamp never moves
    /// back with a clock set back: renewed to the earlier time, the clock put right again would drain the
    /// time it was behind as if it had passed.
    /// </summary>
    public void SavePrefs()
    {
        var stamp = TimeStamp.Renewed(TimeStamp.ReadSetting(SaveKeys.SysString), Clock.Now);
        SettingsStore.SetString(SaveKeys.SysString, TimeStamp.Write(stamp));
        SettingsStore.Save();
        if (SceneManager.GetSceneByName(SceneNames.Main) is not null)
        {
            ValueManager.instance?.SavePrefs();
        }
    }

    /// <summary>Before the tutorial is finished every settings key goes (the next launch is a first one); after it, the stamp and meters are saved.</summary>
    protected override void OnApplicationQuit()
    {
        if (SettingsStore.GetInt(SaveKeys.IsTutorial) != 0)
        {
            SavePrefs();
        }
        else
        {
            SettingsStore.DeleteAll();
        }
    }

    private IEnumerator WaitCheck()
    {
        if (SceneManager.GetActiveScene().name != SceneNames.Main)
        {
            yield break;
        }

        var wait = new WaitForSeconds(FirstDelay);
        var next = new WaitForSeconds(Period);
        while (true)
        {
            yield return wait;

            // "Main" was left while this update waited: its meters are gone. The stamp is left alone too, so
            // the waiting time is drained by the first update after the return.
            var meters = ValueManager.instance;
            if (meters is null || !meters)
            {
                yield break;
            }

            currentDate = Clock.Now;
            oldDate = TimeStamp.ReadSetting(SaveKeys.SysString);
            difference = currentDate - oldDate;

            // A clock set back must not refill the meters: nothing is drained and the stamp stays.
            var seconds = Math.Max(0.0, difference.TotalSeconds);
            meters.RemovePerSecAll((float)seconds);
            SavePrefs();
            wait = next;
        }
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
