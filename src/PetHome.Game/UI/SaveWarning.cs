using PetHome.Engine;
using PetHome.Game.Core;

namespace PetHome.Game.UI;

/// <summary>
/// Tells the player, once each time it happens, that progress is not being saved: a store could not be
/// written (a full disk, a folder that refuses writes). The stores keep trying on their own; the notice goes
/// away when a write lands again, or when the player closes it. Kept across scene loads, so a mini-game shows
/// it too.
/// </summary>
public sealed class SaveWarning : Behaviour
{
    public static SaveWarning? instance;

    /// <summary>The notice along the top of the screen.</summary>
    public GameObject? Panel;

    // The notice was given for the failure that is going on, so it is not given again until a write lands.
    private bool told;

    protected override void Awake() => KeptForTheRun.Claim(ref instance, this);

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void Update()
    {
        var failing = StoreJournal.Failing;
        if (failing == told)
        {
            return;
        }

        told = failing;
        if (failing)
        {
            Log.Warning("The player is told that progress is not being saved");
        }

        EDWarning(failing ? 1 : 0);
    }

    /// <summary>Shows (non-zero) or hides (zero) the notice.</summary>
    public void EDWarning(int i) => Panel?.SetActive(i != 0);

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
