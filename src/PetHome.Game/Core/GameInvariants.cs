using System.Globalization;
using PetHome.Engine;
using PetHome.Game.Home;
using PetHome.Game.UI;

namespace PetHome.Game.Core;

/// <summary>
/// What must hold between any two of a player's moves, for the random player to check after each of its
/// steps: the need meters stay within 0..100, the balances stay above 0, the room is one of the five, and
/// the flag that locks the home behind a panel is never left set with nothing covering the home.
/// </summary>
public sealed class GameInvariants
{
    /// <summary>
    /// How long the lock flag may stay set with nothing shown. Opening the level map sets it a moment
    /// before the map appears, so a short span is no fault.
    /// </summary>
    public const float StuckSeconds = 3f;

    private float? uncoveredSince;

    /// <summary>What is wrong, or null; <paramref name="active"/> are the objects active now.</summary>
    public string? Check(IReadOnlyList<GameObject> active) => Meters() ?? Balances() ?? StuckPanelFlag(active);

    private static string? Meters()
    {
        if (ValueManager.instance is not { } meters || !meters)
        {
            return null;
        }

        for (var room = 0; room < meters.RoomValues.Count; room++)
        {
            var value = meters.RoomValues[room].Valuee;
            if (!InRange(value))
            {
                return $"meter {room} is {Show(value)}, outside 0..100";
            }

            if (room < SaveKeys.RoomValues.Length && SaveStore.KeyExists(SaveKeys.RoomValues[room])
                && SaveStore.GetFloat(SaveKeys.RoomValues[room]) is var stored && !InRange(stored))
            {
                return $"the save holds {SaveKeys.RoomValues[room]} = {Show(stored)}, outside 0..100";
            }
        }

        return null;
    }

    private static string? Balances()
    {
        if (PrefsSave.Coins < 0 || PrefsSave.Diamonds < 0)
        {
            return $"a balance went below 0: {PrefsSave.Coins} coins, {PrefsSave.Diamonds} diamonds";
        }

        return RoomManager.instance is { } rooms && rooms && PrefsSave.LastRoom is < ValueManager.Living or > ValueManager.Wardrobe
            ? $"the room on screen is {PrefsSave.LastRoom}, not one of 0..4"
            : null;
    }

    /// <summary>
    /// The lock flag counts as stuck only while the home is alone (no side scene loaded), no panel shows
    /// (a "...Panel" or a card that pops in) and that has lasted a while in real time.
    /// </summary>
    private string? StuckPanelFlag(IReadOnlyList<GameObject> active)
    {
        if (!UIManager.InUI || SceneManager.sceneCount != 1 || active.Any(IsPanel))
        {
            uncoveredSince = null;
            return null;
        }

        var now = Time.unscaledTime;

        // Time starts again with each launch.
        if (uncoveredSince is not { } since || now < since)
        {
            uncoveredSince = now;
            return null;
        }

        return now - since > StuckSeconds
            ? $"UIManager.InUI stayed set for over {StuckSeconds:0} s with no panel or side scene open"
            : null;
    }

    // Every overlay card pops in through PanelPop, whatever its panel is named.
    private static bool IsPanel(GameObject go) =>
        go.transform is RectTransform && (go.name.EndsWith("Panel", StringComparison.Ordinal) || go.GetComponent<PanelPop>() is not null);

    private static bool InRange(float value) => float.IsFinite(value) && value is >= 0f and <= 100f;

    private static string Show(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
