/*
 * Launches PetHome.dll from the test output folder as a child process with both output streams
 * redirected, so tests can check its exit code and text. Run is Start followed directly by Finish;
 * a test that must act on the living process calls the two itself. Finish takes ownership of the
 * process and disposes it.
 */
using System.Diagnostics;

namespace PetHome.Desktop.Tests;

/// <summary>Runs the built desktop app (copied beside the tests) as its own process.</summary>
public static class AppProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    public sealed record Result(int ExitCode, string StdOut, string StdErr);

    /// <summary>Starts the app; <paramref name="environment"/> entries with a null value are removed.</summary>
    public static Process Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PetHome.dll"));
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            // The child inherits this process's environment, so a null entry has to be taken out
            // explicitly; an empty string stays a set value.
            if (value is null)
            {
                info.Environment.Remove(name);
            }
            else
            {
                info.Environment[name] = value;
            }
        }

        return Process.Start(info) ?? throw new InvalidOperationException("The app did not start.");
    }

    public static Result Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null) =>
        Finish(Start(args, environment));

    public static Result Finish(Process process)
    {
        ArgumentNullException.ThrowIfNull(process);
        using (process)
        {
            // Both pipes are read while the app runs: a child that fills an unread pipe blocks on
            // its write and would never exit.
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Timeout))
            {
                // Child processes go too, so a hung app leaves nothing running behind the failed
                // test.
                process.Kill(entireProcessTree: true);
                Assert.Fail($"The app did not exit within {Timeout.TotalSeconds} s.");
            }

            return new Result(process.ExitCode, stdout.Result, stderr.Result);
        }
    }
}
