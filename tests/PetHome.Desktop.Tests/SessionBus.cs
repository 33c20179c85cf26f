/*
 * Starts a private dbus-daemon and learns its address from the daemon's output, so a test can
 * point a program at a bus that nothing else uses. A test that expects notifications calls
 * OfferNotifications before the program under test sends any; the nested handler then answers
 * Notify calls and appends them to Shown. Calls are handled apart from the test's own flow, so
 * Shown is also the lock that guards it.
 */
using System.Diagnostics;
using PetHome.Game.Host;
using Tmds.DBus.Protocol;

namespace PetHome.Desktop.Tests;

/// <summary>
/// A session bus of the test's own (the user's, if any, is left alone), and on it, when asked, a stand-in
/// for the desktop's notification service that keeps what it was shown.
/// </summary>
public sealed class SessionBus : IDisposable
{
    private readonly Process daemon;
    private DBusConnection? service;

    public SessionBus()
    {
        Assert.True(File.Exists("/usr/bin/dbus-daemon") || Found("dbus-daemon"), "This test needs a D-Bus daemon: apt-get install dbus-daemon.");
        var info = new ProcessStartInfo("dbus-daemon") { UseShellExecute = false, RedirectStandardOutput = true };
        // With --nofork the process started here stays the daemon itself, so the Kill in Dispose
        // reaches it.
        foreach (var a in new[] { "--session", "--nofork", "--print-address" })
        {
            info.ArgumentList.Add(a);
        }

        daemon = Process.Start(info)!;
        // Blocks until the daemon prints its address; null means its output closed first, as when
        // it exits at once.
        Address = daemon.StandardOutput.ReadLine() ?? throw new InvalidOperationException("dbus-daemon gave no address");
    }

    public string Address { get; }

    /// <summary>The notifications the stand-in was sent: their titles and bodies.</summary>
    public List<(string Summary, string Body)> Shown { get; } = [];

    /// <summary>Starts the stand-in notification service on the bus.</summary>
    public void OfferNotifications()
    {
        service = new DBusConnection(Address);
        service.ConnectAsync().AsTask().Wait(TimeSpan.FromSeconds(10));
        // The handler is in place before the name is requested, so a caller that finds the service
        // by name also finds its method.
        service.AddMethodHandler(new Notifications(this));
        service.RequestNameAsync(DesktopNotifier.Service).Wait(TimeSpan.FromSeconds(10));
    }

    public void Dispose()
    {
        // The connection closes while its bus still runs; the daemon is killed after it.
        service?.Dispose();
        if (!daemon.HasExited)
        {
            daemon.Kill();
            daemon.WaitForExit(5000);
        }

        daemon.Dispose();
    }

    private static bool Found(string program) =>
        (System.Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(':').Any(d => File.Exists(Path.Combine(d, program)));

    private sealed class Notifications(SessionBus bus) : IPathMethodHandler
    {
        public string Path => DesktopNotifier.ObjectPath;

        public bool HandlesChildPaths => false;

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            var request = context.Request;
            if (request.MemberAsString != "Notify")
            {
                context.ReplyUnknownMethodError();
                return default;
            }

            // Values are read strictly in the order sent, so three that are not kept must be read
            // past before the title and body; what follows the body stays unread.
            var reader = request.GetBodyReader();
            reader.ReadString();
            reader.ReadUInt32();
            reader.ReadString();
            var summary = reader.ReadString();
            var body = reader.ReadString();
            uint id;
            lock (bus.Shown)
            {
                bus.Shown.Add((summary, body));
                // Counted after the add and under the same lock, so ids are distinct and run from
                // 1: the first notification gets 1, the second 2.
                id = (uint)bus.Shown.Count;
            }

            using var reply = context.CreateReplyWriter("u");
            reply.WriteUInt32(id);
            context.Reply(reply.CreateMessage());
            return default;
        }
    }
}
