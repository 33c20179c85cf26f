using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Host;
using PetHome.Game.Progress;
using PetHome.Game.UI;

namespace PetHome.Game.Pet;

/// <summary>
/// The recording permission, which the host holds. The host answers a request later by sending
/// <see cref="GivePremissionToRecordAudioFromAS"/> to the object named after this component.
/// </summary>
public sealed class PermissionsForTalking : Behaviour
{
    public const string HasPermissionCall = "HasAudioRecordingPremission";
    public const string RequestPermissionCall = "RequestAudioRecordingPremission";

    public static PermissionsForTalking? instance;

    /// <summary>The host has granted recording (as last asked or answered).</summary>
    public static bool hasRecPremission;

    protected override void Awake() => instance = this;

    /// <summary>
    /// The host says whether recording is granted. The settings restore, which runs first (at the settings'
    /// enable), zeroes "IsMic" while the permission is not known yet, which it never is before this runs,
    /// so a granted permission switches talking on at every cold start.
    /// </summary>
    protected override void Start()
    {
        var granted = AskHost(HasPermissionCall, out var answer) && answer;
        hasRecPremission = granted;
        if (!granted || SaveStore.GetInt(SaveKeys.IsMic) != 0)
        {
            SaveStore.SetInt(SaveKeys.IsMic, 0);
            return;
        }

        SwitchTalking(true);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Asks the host for the permission once the tutorial is over, unless it is granted already.</summary>
    public void AskForRecordingPremission()
    {
        if (hasRecPremission || !TutorialManager.Finished)
        {
            return;
        }

        if (!AskHost(RequestPermissionCall, out _))
        {
            hasRecPremission = false;
        }
    }

    /// <summary>
    /// With the permission, switches talking on (a yes to the question means the player wants it on, so
    /// a granted answer never switches it off); without it, asks for it.
    /// </summary>
    public void EnableRecorder()
    {
        if (hasRecPremission)
        {
            SwitchTalking(true);
        }
        else
        {
            AskForRecordingPremission();
        }
    }

    /// <summary>The host's answer to a request: "True" or "False", in any letter case.</summary>
    public void GivePremissionToRecordAudioFromAS(string granted)
    {
        if (bool.TryParse(granted, out var yes) && yes)
        {
            hasRecPremission = true;
            EnableRecorder();
        }
        else
        {
            hasRecPremission = false;
            SwitchTalking(false);
        }
    }

    /// <summary>Through the settings when they are there, so their talking icon follows.</summary>
    private static void SwitchTalking(bool on)
    {
        if (UIManager.instance is { } settings)
        {
            if (on)
            {
                settings.SetMicc();
            }
            else
            {
                settings.SetMic(0);
            }

            return;
        }

        SceneControl.MicOn = on;
        SaveStore.SetInt(SaveKeys.IsMic, on ? 1 : 0);
    }

    /// <summary>A host call; a call that fails counts as refused and is logged.</summary>
    private static bool AskHost(string method, out bool answer)
    {
        try
        {
            answer = HostBridge.Current.Call(method);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"The host call {method} failed: {e.Message}");
            answer = false;
            return false;
        }
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        instance = null;
        hasRecPremission = false;
    }
}
