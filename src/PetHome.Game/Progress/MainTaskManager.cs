using PetHome.Engine;
using PetHome.Game.Core;

namespace PetHome.Game.Progress;

/// <summary>
/// Picks the task set of the day: the same set for 24 hours after it was chosen, then the next one (after
/// the last, the first again) with its progress cleared; and puts it on the to-do list.
/// </summary>
public sealed class MainTaskManager : Behaviour
{
    public const int MaxTasks = 7;

    /// <summary>The set on the list now.</summary>
    public static TaskCurrect? Task;

    /// <summary>Days since the set last changed.</summary>
    public static float DifferenceDays;

    /// <summary>The task sets in turn, each a template holding its <see cref="TaskCurrect"/>.</summary>
    public List<GameObject> Tasks = [];

    public DateTime currentDate;
    public DateTime oldDate;
    public TimeSpan difference;

    /// <summary>The set in use.</summary>
    public int randomnumb;

    /// <summary>The copy of the set in use.</summary>
    public GameObject? item;

    protected override void Start()
    {
        if (Tasks.Count == 0)
        {
            return;
        }

        if (!SaveStore.GetBool(SaveKeys.FirstTime))
        {
            Stamp();
            SaveStore.SetBool(SaveKeys.FirstTime, true);
        }

        currentDate = Clock.Now;
        oldDate = TimeStamp.ReadSetting(SaveKeys.SysStringTask);
        if (TimeStamp.IsFarAhead(oldDate, currentDate))
        {
            // Drawn while the clock ran far ahead: the set changes a day after now, not when the clock catches up.
            oldDate = currentDate;
            Stamp();
        }

        difference = currentDate - oldDate;
        DifferenceDays = (float)difference.TotalDays;
        var last = Tasks.Count - 1;
        if (DifferenceDays >= 1f)
        {
            randomnumb = !SaveStore.KeyExists(SaveKeys.CurrectTask) ? 0 : SaveStore.GetInt(SaveKeys.CurrectTask) + 1;
            if (randomnumb > last || randomnumb < 0)
            {
                randomnumb = 0;
            }

            SaveStore.SetInt(SaveKeys.CurrectTask, randomnumb);
            for (var i = 0; i < MaxTasks; i++)
            {
                SaveStore.DeleteKey(SaveKeys.Task(i));
            }

            Stamp();
        }
        else
        {
            randomnumb = StoreRepair.InRange(SaveKeys.CurrectTask, SaveStore.GetInt(SaveKeys.CurrectTask), 0, last, 0, SaveStore.SetInt);
        }

        item = Instantiate(Tasks[randomnumb], Vector3.Zero, transform.eulerAngles, transform);
        Task = item.GetComponent<TaskCurrect>();
        item.SetActive(true);
    }

    private static void Stamp()
    {
        SettingsStore.SetString(SaveKeys.SysStringTask, TimeStamp.Now());
        SettingsStore.Save();
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        Task = null;
        DifferenceDays = 0f;
    }
}
