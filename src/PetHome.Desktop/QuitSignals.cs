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

    public QuitSignals()
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal),
        ];
    }

    public void Dispose()
    {
        foreach (var r in registrations)
        {
            r.Dispose();
        }
    }

    private static void OnSignal(PosixSignalContext context)
    {
        if (Application.QuitRequested)
        {
            return;
        }

        context.Cancel = true;
        Application.Quit();
    }
}
