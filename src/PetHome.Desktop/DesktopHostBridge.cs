using PetHome.Engine;
using PetHome.Game.Host;
using PetHome.Game.Pet;

namespace PetHome.Desktop;

/// <summary>
/// The desktop as the game's host. Recording is granted when a recording device exists and the player
/// agreed once to the game's own question; a request with the answer known is answered on the next frame,
/// as a phone's permission dialog would answer later.
/// </summary>
public sealed class DesktopHostBridge : IHostBridge
{
    private bool? pendingAnswer;

    public bool Call(string method) => method switch
    {
        PermissionsForTalking.HasPermissionCall => Microphone.devices.Length > 0 && SaveStore.GetInt(MicConsentPrompt.ConsentKey, -1) == 1,
        PermissionsForTalking.RequestPermissionCall => RequestRecording(),
        _ => throw new NotSupportedException($"The desktop host has no call {method}"),
    };

    /// <summary>Delivers an answer that waited for the next frame (before the frame runs).</summary>
    public void Pump()
    {
        if (pendingAnswer is { } granted)
        {
            pendingAnswer = null;
            Answer(granted);
        }
    }

    private bool RequestRecording()
    {
        if (Microphone.devices.Length == 0)
        {
            pendingAnswer = false;
        }
        else if (SaveStore.KeyExists(MicConsentPrompt.ConsentKey))
        {
            pendingAnswer = SaveStore.GetInt(MicConsentPrompt.ConsentKey) == 1;
        }
        else if (MicConsentPrompt.instance is { } prompt)
        {
            prompt.Ask(Answer);
        }
        else
        {
            // Nowhere to ask the player: no consent yet.
            pendingAnswer = false;
        }

        return false;
    }

    private static void Answer(bool granted) =>
        HostBridge.SendMessage(
            nameof(PermissionsForTalking),
            nameof(PermissionsForTalking.GivePremissionToRecordAudioFromAS),
            granted ? bool.TrueString : bool.FalseString);
}
