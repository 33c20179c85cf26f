using System.Globalization;
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;

namespace PetHome.Game.UI;

/// <summary>
/// The "while you were away" card: at a start after time away, the host names the needs that ran out
/// meanwhile (<see cref="ShowAway"/>, room numbers joined by "_"), and the card lists them, one row each
/// with the room's badge, until the player closes it (<c>EDAway0</c> or the back key).
/// </summary>
public sealed class AwayCard : Behaviour
{
    /// <summary>The object the host's message goes to.</summary>
    public const string ObjectName = nameof(AwayCard);

    public const string Heading = "While you were away";

    /// <summary>What each need running out means for the pet, by room: the card's rows and the desktop's reminders.</summary>
    public static readonly string[] Needs = ["Your pet is lonely", "Your pet is hungry", "Your pet is dirty", "Your pet is tired"];

    public GameObject? Panel;

    /// <summary>The row of each room, by room.</summary>
    public List<GameObject> Rows = [];

    public bool isOpen => Panel is not null && Panel.activeSelf;

    /// <summary>The host's message: the rooms whose need ran out ("1_3"); nothing to show, or a word that is not a room, shows nothing.</summary>
    public void ShowAway(string rooms)
    {
        var empty = new HashSet<int>();
        foreach (var part in rooms.Split('_', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var room) || room >= Rows.Count)
            {
                Log.Warning($"The host named '{rooms}' as the needs that ran out; the card stays closed");
                return;
            }

            empty.Add(room);
        }

        // A first launch has its intro to show; there was no pet to miss.
        if (empty.Count == 0 || Panel is null || isOpen || SettingsStore.GetInt(SaveKeys.NotFirstLaunch) == 0)
        {
            return;
        }

        for (var room = 0; room < Rows.Count; room++)
        {
            Rows[room].SetActive(empty.Contains(room));
        }

        BackStack.Show(Panel, () => EDAway(0));
        UIManager.InUI = true;
        EnumControl.CurrectState = EnumControl.What.UI;
        SoundManager.instance?.PlayGlobal(0, 0f, 1f);
    }

    /// <summary>Zero closes the card.</summary>
    public void EDAway(int i)
    {
        if (i != 0 || !isOpen)
        {
            return;
        }

        BackStack.Hide(Panel!);
        UIManager.InUI = false;
        EnumControl.CurrectState = EnumControl.What.None;
        SoundManager.instance?.PlayGlobal(0, 0f, 1f);

        // The card came first at the start; the living room's daily check it held back comes now.
        if (PrefsSave.LastRoom == ValueManager.Living)
        {
            UIManager.instance?.DailyReward();
        }
    }
}
