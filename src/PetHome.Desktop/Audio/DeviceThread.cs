namespace PetHome.Desktop;

/// <summary>
/// Runs a call into a sound library on a thread of its own. A device whose sound server died or froze
/// never closes (the close waits for the device's thread, which waits for the server), and a frozen server
/// never answers an open: neither a frame nor a quit may wait on that for long.
/// </summary>
internal static class DeviceThread
{
    /// <summary>The longest anything waits for a sound device to open or close.</summary>
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(2);

    /// <summary>Starts <paramref name="call"/>; the thread never keeps the process alive.</summary>
    public static Thread Start(string name, Action call)
    {
        var thread = new Thread(() => call()) { IsBackground = true, Name = name };
        thread.Start();
        return thread;
    }

    /// <summary>Runs <paramref name="call"/> and waits for it at most <see cref="Limit"/>; false when it is still running.</summary>
    public static bool Run(string name, Action call) => Start(name, call).Join(Limit);
}
