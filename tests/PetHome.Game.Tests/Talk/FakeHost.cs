using PetHome.Game.Host;
using PetHome.Game.Pet;

namespace PetHome.Game.Tests.Talk;

/// <summary>A host that answers what a test tells it and remembers what it was asked.</summary>
public sealed class FakeHost : IHostBridge
{
    public List<string> Calls { get; } = [];

    /// <summary>Every call with its argument, as "Method(argument)".</summary>
    public List<string> Sent { get; } = [];

    /// <summary>The answer to "HasAudioRecordingPremission"; null makes the call fail.</summary>
    public bool? Granted { get; set; }

    public bool Call(string method, string? argument = null)
    {
        Calls.Add(method);
        Sent.Add($"{method}({argument})");
        return method == PermissionsForTalking.HasPermissionCall
            ? Granted ?? throw new InvalidOperationException("the host has no activity")
            : false;
    }

    /// <summary>The host's later answer to a permission request.</summary>
    public static void Answer(string granted) =>
        HostBridge.SendMessage(nameof(PermissionsForTalking), nameof(PermissionsForTalking.GivePremissionToRecordAudioFromAS), granted);
}
