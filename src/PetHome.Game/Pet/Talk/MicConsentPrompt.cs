using PetHome.Engine;
using PetHome.Game.Home;
using PetHome.Game.UI;

namespace PetHome.Game.Pet;

/// <summary>
/// Asks the player once whether the pet may listen through the microphone; the answer is kept in the save
/// store under <see cref="ConsentKey"/> (1 yes, 0 no). The desktop host grants recording on it.
/// </summary>
public sealed class MicConsentPrompt : Behaviour
{
    public const string ConsentKey = "MicConsent";
    public const string Question = "Let your pet listen through the microphone?";

    public static MicConsentPrompt? instance;

    /// <summary>The dimmed screen with the question card, shown while asking.</summary>
    public GameObject? Panel;

    private Action<bool>? _answered;
    private bool _coveredBefore;
    private EnumControl.What _pointerBefore;

    public bool isOpen => _answered is not null;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Shows the question; <paramref name="answered"/> hears the player's answer. A second ask while open only replaces the listener.</summary>
    public void Ask(Action<bool> answered)
    {
        ArgumentNullException.ThrowIfNull(answered);
        if (Panel is null)
        {
            // Nothing to ask with: the player has not agreed.
            answered(false);
            return;
        }

        var opening = !isOpen;
        _answered = answered;
        if (!opening)
        {
            return;
        }

        // The question is an overlay: the home below takes no touches and the pet does not listen.
        _coveredBefore = UIManager.InUI;
        _pointerBefore = EnumControl.CurrectState;
        UIManager.InUI = true;
        EnumControl.CurrectState = EnumControl.What.UI;
        Panel.SetActive(true);
        BackStack.PushOver(Panel, () => Answer(0));
    }

    /// <summary>The Yes (non-zero) or No (zero) button.</summary>
    public void Answer(int yes)
    {
        var answered = _answered;
        if (answered is null)
        {
            return;
        }

        _answered = null;
        SaveStore.SetInt(ConsentKey, yes != 0 ? 1 : 0);
        if (Panel is not null)
        {
            BackStack.Hide(Panel);
        }

        UIManager.InUI = _coveredBefore;
        EnumControl.CurrectState = _pointerBefore;
        answered(yes != 0);
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
