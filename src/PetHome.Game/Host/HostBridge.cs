using PetHome.Engine;

namespace PetHome.Game.Host;

/// <summary>
/// Where the game reaches its host. A game start puts back the headless host, which grants nothing; the
/// desktop installs its own after every start.
/// </summary>
public static class HostBridge
{
    public static IHostBridge Current { get; set; } = HeadlessHostBridge.Instance;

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
    private static void ResetStatics() => Current = HeadlessHostBridge.Instance;
}
