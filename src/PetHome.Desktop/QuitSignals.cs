using System.Runtime.InteropServices;
using PetHome.Engine;

namespace PetHome.Desktop;

/// <summary>
/// Turns Ctrl+C, a terminal hang-up and SIGTERM into the game's own quit, so the quit callbacks run and
/// the stores are written. A second signal while quitting ends the process the hard way.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool received;

    public QuitSignals()
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal),
        ];
    }

    /// <summary>Asks again for a quit that a game start has cleared (a signal that came while it started).</summary>
    public void Reapply()
    {
        if (received)
        {
            Application.Quit();
        }
    }

    public void Dispose()
    {
        foreach (var r in registrations)
        {
            r.Dispose();
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (received)
        {
            return;
        }

        context.Cancel = true;

        // Logged before the flag is up: a game just starting may see the flag and quit at once.
        Log.Info($"PetHome: quitting on {context.Signal}");
        received = true;
        Application.Quit();
    }
}
