using PetHome.Engine;
using Tmds.DBus.Protocol;

namespace PetHome.Game.Host;

/// <summary>
/// Desktop notifications through the freedesktop notification service on the session bus. Each one is sent
/// on a worker, so a slow or frozen bus never holds a frame; without a bus or a service the first failure
/// is logged once and every later notification is dropped quietly.
/// </summary>
public sealed class DesktopNotifier : IDisposable
{
    public const string Service = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";

    private readonly string? address;
    private readonly Lock gate = new();
    private Task queue = Task.CompletedTask;
    private DBusConnection? connection;
    private volatile bool unavailable;
    private volatile bool disposed;

    /// <param name="address">the bus to use; the user's session bus when null.</param>
    public DesktopNotifier(string? address = null) => this.address = address ?? DBusAddress.Session;

    /// <summary>Notifications the service took, for the log and the tests.</summary>
    public int Delivered { get; private set; }

    /// <summary>Shows <paramref name="body"/> under the title <paramref name="summary"/>; returns at once.</summary>
    public void Notify(string summary, string body)
    {
        if (unavailable)
        {
            return;
        }

        lock (gate)
        {
            queue = queue.ContinueWith(_ => Send(summary, body), TaskScheduler.Default).Unwrap();
        }
    }

    /// <summary>Waits (at most <paramref name="timeout"/>) for what was asked so far to be sent or given up.</summary>
    public bool Settle(TimeSpan timeout)
    {
        Task pending;
        lock (gate)
        {
            pending = queue;
        }

        return pending.Wait(timeout);
    }

    public void Dispose()
    {
        disposed = true;
        unavailable = true;
        connection?.Dispose();
    }

    private async Task Send(string summary, string body)
    {
        if (unavailable)
        {
            return;
        }

        try
        {
            if (address is null)
            {
                throw new InvalidOperationException("there is no session bus (DBUS_SESSION_BUS_ADDRESS is not set)");
            }

            if (connection is null)
            {
                var opened = new DBusConnection(address);
                await opened.ConnectAsync().ConfigureAwait(false);
                connection = opened;
            }

            await connection.CallMethodAsync(Message(connection, summary, body), static (m, _) => m.GetBodyReader().ReadUInt32(), null).ConfigureAwait(false);
            Delivered++;
            Log.Info($"Reminder shown on the desktop: {body}");
        }
        // Whatever the bus does wrong stays on this worker: the game goes on without desktop notifications.
        catch (Exception e)
        {
            unavailable = true;

            // A bus closed under a send at quit is no news.
            if (!disposed)
            {
                Log.Warning($"No desktop notifications ({e.Message}); reminders wait for the next start");
            }
        }
    }

    private static MessageBuffer Message(DBusConnection bus, string summary, string body)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, member: "Notify", signature: "susssasa{sv}i");
        writer.WriteString(DesktopHostBridge.AppName);
        writer.WriteUInt32(0);
        writer.WriteString(string.Empty);
        writer.WriteString(summary);
        writer.WriteString(body);
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionaryEnd(writer.WriteDictionaryStart());
        writer.WriteInt32(-1);
        return writer.CreateMessage();
    }
}
