using PetHome.Engine;
using PetHome.Game.Home;
using PetHome.Game.Host;
using PetHome.Game.Scenes;
using PetHome.Game.UI;

namespace PetHome.Game.Core;

/// <summary>
/// Tells the host when each need runs out, so it can remind the player while the game is closed: at every
/// room change, when the home goes away and when the game quits, the seconds until each meter is empty,
/// the sleep flag and the reminder switch go to the host as one schedule text.
/// </summary>
public sealed class NotificationManager : Behaviour
{
    public static NotificationManager? instance;

    /// <summary>Seconds until each meter is empty, by room.</summary>
    public List<float> ListFloats = [0f, 0f, 0f, 0f];

    public int IsSleep;

    public int isNotifx;

    protected override void Awake() => instance = this;

    protected override void OnDisable() => SetNotifs();

    protected override void OnApplicationQuit() => SetNotifs();

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Builds the schedule text ("100_80_80_50_0_1") and hands it to the host; only the home sends one.</summary>
    public void SetNotifs()
    {
        if (SceneManager.GetActiveScene().name != SceneNames.Main || ValueManager.instance is not { } meters)
        {
            return;
        }

        for (var room = 0; room < ListFloats.Count && room < meters.RoomValues.Count; room++)
        {
            var rv = meters.RoomValues[room];
            ListFloats[room] = rv.Valuee / rv.RemovePer;
        }

        IsSleep = ValueManager.IsSleeping ? 1 : 0;
        isNotifx = UIManager.IsNotif ? 1 : 0;
        Ads.SendNotif(string.Join("_", ListFloats) + "_" + IsSleep + "_" + isNotifx);
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
