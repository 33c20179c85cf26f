/*
 * Opens an address through Windows' shell or another system's opener command, turning a failed
 * start into a logged warning.
 */
using System.ComponentModel;
using System.Diagnostics;
using PetHome.Engine;

namespace PetHome.Desktop;

/// <summary>Hands web addresses to the system's browser. The address goes as one argument, never through a shell.</summary>
public static class SystemBrowser
{
    public static void Open(Uri address)
    {
        // On Windows the address itself is the file name, which needs shell execution to start.
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        if (!start.UseShellExecute)
        {
            start.ArgumentList.Add(address.AbsoluteUri);
        }

        try
        {
            // Disposing releases the handle without ending the process; using also accepts a null
            // result.
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"No browser could open {address.AbsoluteUri}: {e.Message}");
        }
    }
}
