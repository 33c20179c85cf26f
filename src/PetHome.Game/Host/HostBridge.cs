using PetHome.Engine;

namespace PetHome.Game.Host;

/// <summary>
/// Where the game reaches its host. Every start, in the window or headless, begins with a fresh desktop
/// host, so a run without a window meets the same videos and exit panel as a player does.
/// </summary>
public static class HostBridge
{
    public static IHostBridge Current { get; set; } = new DesktopHostBridge();

    /// <summary>
    /// A host's late answer: calls <paramref name="methodName"/> with <paramref name="argument"/> on the
    /// active object named <paramref name="objectName"/>; an answer with nobody to take it is logged.
    /// </summary>
    public static void SendMessage(string objectName, string methodName, string argument)
    {
        var target = GameObject.Find(objectName);
        if (target is null)
        {
            Log.Warning($"The host answered {methodName}({argument}) to {objectName}, which is not in the scene");
            return;
        }

        target.SendMessage(methodName, argument, requireReceiver: true);
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        // The last start's host lets go of its desktop notifications' connection.
        (Current as DesktopHostBridge)?.Notifier.Dispose();
        Current = new DesktopHostBridge();
    }
}
