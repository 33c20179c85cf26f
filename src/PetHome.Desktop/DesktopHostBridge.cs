using PetHome.Engine;
using PetHome.Game.Host;
using PetHome.Game.Pet;

namespace PetHome.Desktop;

/// <summary>
/// The desktop as the game's host. It has no advert network: the banner's place is only remembered, and
/// analytics go to a local file (<see cref="AnalyticsLog"/>). Recording is granted when a recording device exists and the player
/// agreed once to the game's own question; a request with the answer known is answered on the next frame,
/// as a phone's permission dialog would answer later.
/// </summary>
public sealed class DesktopHostBridge : IHostBridge
{
    private bool? pendingAnswer;

    /// <summary>The game wants its banner advert shown.</summary>
    public bool BannerShown { get; private set; }

    public bool Call(string method, string? argument = null) => method switch
    {
        PermissionsForTalking.HasPermissionCall => Microphone.devices.Length > 0 && SaveStore.GetInt(MicConsentPrompt.ConsentKey, -1) == 1,
        PermissionsForTalking.RequestPermissionCall => RequestRecording(),
        Ads.ShowBannerCall => Banner(true),
        Ads.HideBannerCall => Banner(false),
        Ads.FlurryCall or Ads.Flurry2Call => Record(method, argument),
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

    private bool Banner(bool shown)
    {
        BannerShown = shown;
        return false;
    }

    private static bool Record(string call, string? argument)
    {
        AnalyticsLog.Append(call, argument);
        return false;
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
