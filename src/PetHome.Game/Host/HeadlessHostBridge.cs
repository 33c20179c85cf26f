namespace PetHome.Game.Host;

/// <summary>The host of a run without one (tests, headless runs): every call answers false and nothing comes back.</summary>
internal sealed class HeadlessHostBridge : IHostBridge
{
    public static readonly HeadlessHostBridge Instance = new();

    public bool Call(string method, string? argument = null) => false;
}
