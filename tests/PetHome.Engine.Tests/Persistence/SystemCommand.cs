using System.Diagnostics;

namespace PetHome.Engine.Tests.Persistence;

/// <summary>Runs a system tool (chattr, mount) for a test's setup; false when it is missing or refuses.</summary>
internal static class SystemCommand
{
    public static bool Succeeds(string command, params string[] args)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(command, args) { RedirectStandardError = true, UseShellExecute = false });
            process!.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
