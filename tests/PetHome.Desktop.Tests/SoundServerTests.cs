using System.Diagnostics;

namespace PetHome.Desktop.Tests;

/// <summary>The sound server dies or freezes while the game plays, with the pet listening.</summary>
public sealed class SoundServerTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Two device closes may each give up after their limit; anything longer is a hang.</summary>
    private static readonly TimeSpan QuitLimit = TimeSpan.FromSeconds(7);

    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Theory]
    [Trait(Display.Trait, Display.Value)]
    [InlineData(SoundServer.SigKill)]
    [InlineData(SoundServer.SigStop)]
    public void ALostSoundServerIsLoggedTheGameGoesOnAndQuitsWithinSeconds(int signal)
    {
        Display.Require();
        using var server = new SoundServer();

        // A returning player whose pet listens once the home shows; the run lasts until it is told to quit.
        File.WriteAllLines(temp["listen.txt"],
        [
            "set settings IsTutorial int 1",
            "set settings NotFirstLaunch int 1",
            "set save IsDaily int 1",
            "set save MicConsent int 1",
            "realseconds 1.2",
            "tap ButtonClick",
            "realseconds 1.3",
            "tap PromoClose",
            "realseconds 600",
            "quit",
        ]);
        var app = AppProcess.Start(["--data-dir", temp["data"], "--script", temp["listen.txt"]], server.Environment);
        var finished = false;
        try
        {
            var log = temp["data/pethome.log"];
            Assert.True(WaitFor(log, "Audio: playing at"), "the game never played sound: " + Read(log));
            Assert.True(WaitFor(log, "Listening to "), "the pet never listened: " + Read(log));

            // The report comes from the frame loop: the game still runs its frames without the server.
            SoundServer.Signal(server.Pid, signal);
            Assert.True(WaitFor(log, "the game goes on silent"), "the lost sound server was not reported: " + Read(log));

            var quitting = Stopwatch.StartNew();
            SoundServer.Signal(app.Id, SoundServer.SigTerm);
            var run = AppProcess.Finish(app);
            finished = true;
            Assert.True(quitting.Elapsed < QuitLimit, $"quitting took {quitting.Elapsed.TotalSeconds:0.0} s");
            Assert.True(run.ExitCode == 0, run.StdErr);
            Assert.True(File.Exists(temp["data/settings.json"]), "the settings were not saved");
        }
        finally
        {
            // A failed step leaves the game running its long script.
            if (!finished)
            {
                app.Kill(entireProcessTree: true);
                app.Dispose();
            }
        }
    }

    private static bool WaitFor(string log, string text)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Patience)
        {
            if (Read(log).Contains(text, StringComparison.Ordinal))
            {
                return true;
            }

            Thread.Sleep(50);
        }

        return false;
    }

    private static string Read(string log)
    {
        try
        {
            using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd();
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return "(no log yet)";
        }
    }
}
