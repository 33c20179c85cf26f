using PetHome.Engine;
using PetHome.Game.Host;
using PetHome.Game.Pet;

namespace PetHome.Desktop;

/// <summary>
/// The desktop as the game's host. It has no advert network: the banner's place is only remembered, no
/// rewarded video is ever ready, and analytics go to a local file (<see cref="AnalyticsLog"/>). It has no
/// exit screen of its own, so the game shows its own; sending the app away quits it cleanly. Recording is
/// granted when a recording device exists and the player said yes to the game's own question, which a
/// request asks until the player agrees; answers come on the next frame, as a phone's would come later.
/// </summary>
public sealed class DesktopHostBridge : IHostBridge
{
    public const string ShareText = "I look after my own pet in PetHome! https://pethome.example";

    private bool? pendingAnswer;
    private bool pendingNoExitPanel;

    /// <summary>Where a shared text goes (the system clipboard in the window).</summary>
    public Action<string>? share;

    /// <summary>The game wants its banner advert shown.</summary>
    public bool BannerShown { get; private set; }

    public bool Call(string method, string? argument = null) => method switch
    {
        PermissionsForTalking.HasPermissionCall => Microphone.devices.Length > 0 && SaveStore.GetInt(MicConsentPrompt.ConsentKey, -1) == 1,
        PermissionsForTalking.RequestPermissionCall => RequestRecording(),
        Ads.ShowBannerCall => Banner(true),
        Ads.HideBannerCall => Banner(false),
        Ads.FlurryCall or Ads.Flurry2Call => Record(method, argument),
        Ads.ShowVideoCall => false,
        Ads.ShowExitPanelCall => NoExitScreen(),
        Ads.MoveToBackCall => Quit(),
        Ads.ShareCall => Share(),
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

        if (pendingNoExitPanel)
        {
            pendingNoExitPanel = false;
            HostBridge.SendMessage(AdsReceiver.ObjectName, nameof(AdsReceiver.NoExitPanelAd), string.Empty);
        }
    }

    private bool NoExitScreen()
    {
        pendingNoExitPanel = true;
        return false;
    }

    /// <summary>The quit callbacks run and the stores are written before the window closes.</summary>
    private static bool Quit()
    {
        Application.Quit();
        return false;
    }

    private bool Share()
    {
        share?.Invoke(ShareText);
        return false;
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
        else if (SaveStore.GetInt(MicConsentPrompt.ConsentKey) == 1)
        {
            pendingAnswer = true;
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
