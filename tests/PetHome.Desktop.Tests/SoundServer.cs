using System.Diagnostics;
using System.Runtime.InteropServices;

namespace PetHome.Desktop.Tests;

/// <summary>
/// A PulseAudio server of the test's own, in a folder of its own (the user's server, if any, is left alone):
/// a silent speaker and a recording device fed by a pipe that carries silence at its real pace, as a quiet
/// room's microphone would. It can be killed or frozen like a sound server that crashes or hangs.
/// </summary>
public sealed partial class SoundServer : IDisposable
{
    public const int SigKill = 9;
    public const int SigTerm = 15;
    public const int SigCont = 18;
    public const int SigStop = 19;

    private readonly TempFolder folder = new();
    private readonly CancellationTokenSource stop = new();
    private readonly Thread feeder;

    public SoundServer()
    {
        Assert.True(Found("pulseaudio"), "This test needs a PulseAudio server: apt-get install pulseaudio.");
        var socket = folder["native"];
        Environment = new Dictionary<string, string?>
        {
            ["PULSE_RUNTIME_PATH"] = folder.Path,
            ["PULSE_STATE_PATH"] = folder.Path,
            ["PULSE_SERVER"] = "unix:" + socket,
        };
        File.WriteAllLines(folder["server.pa"],
        [
            $"load-module module-native-protocol-unix socket={socket} auth-anonymous=1",
            "load-module module-null-sink sink_name=speakers",
            $"load-module module-pipe-source source_name=mic file={folder["mic.fifo"]} format=s16le rate=16000 channels=1",
            "set-default-sink speakers",
            "set-default-source mic",
        ]);
        var info = new ProcessStartInfo("pulseaudio") { UseShellExecute = false };
        foreach (var a in new[] { "-D", "--exit-idle-time=-1", "-n", "-F", folder["server.pa"], "--log-target=file:" + folder["pulse.log"] })
        {
            info.ArgumentList.Add(a);
        }

        foreach (var (name, value) in Environment)
        {
            info.Environment[name] = value;
        }

        using (var daemon = Process.Start(info)!)
        {
            daemon.WaitForExit();
            Assert.True(daemon.ExitCode == 0, "pulseaudio did not start: " + (File.Exists(folder["pulse.log"]) ? File.ReadAllText(folder["pulse.log"]) : ""));
        }

        Pid = int.Parse(File.ReadAllText(folder["pid"]).Trim(), System.Globalization.CultureInfo.InvariantCulture);
        feeder = new Thread(() => FeedSilence(folder["mic.fifo"])) { IsBackground = true, Name = "Silent microphone" };
        feeder.Start();
    }

    /// <summary>What a program needs in its environment to use this server.</summary>
    public Dictionary<string, string?> Environment { get; }

    public int Pid { get; }

    public static void Signal(int pid, int signal) => Assert.Equal(0, Kill(pid, signal));

    public void Dispose()
    {
        // The server goes first: a frozen one leaves the feeder stuck in a write to its full pipe.
        _ = Kill(Pid, SigCont);
        _ = Kill(Pid, SigKill);
        stop.Cancel();
        feeder.Join(TimeSpan.FromSeconds(5));
        folder.Dispose();
    }

    /// <summary>A tenth of a second of 16-bit silence at 16 kHz every tenth of a second, until the server goes.</summary>
    private void FeedSilence(string fifo)
    {
        var tenth = new byte[3200];
        try
        {
            using var pipe = new FileStream(fifo, FileMode.Open, FileAccess.Write);
            while (!stop.Token.WaitHandle.WaitOne(100))
            {
                pipe.Write(tenth);
                pipe.Flush();
            }
        }
        catch (IOException)
        {
            // The server that read the pipe is gone.
        }
    }

    private static bool Found(string tool) =>
        (System.Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, tool)));

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);
}
