/*
 * Drives Program.Run inside the test process with a host whose third frame throws, then checks
 * that the error is logged, the quit callbacks still run, the runtime stops and the exit code is
 * Crashed.
 */
using PetHome.Desktop;
using PetHome.Engine;

namespace PetHome.Desktop.Tests;

public sealed class CrashTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void AnErrorInTheFrameLoopIsLoggedTheGameStillQuitsAndTheExitCodeIsThree()
    {
        Log.ToConsole = false;
        var host = new FailingHost();

        // FailingHost never asks to close and the limit of ten frames lies beyond the third, so
        // only the exception can end this run.
        var code = Program.Run(host, new CommandLine { DataDir = temp.Path, Frames = 10 });

        Assert.Equal(ExitCode.Crashed, code);
        Assert.True(host.QuitCallbackRan, "the quit callbacks did not run");
        Assert.False(Runtime.IsRunning);
        Assert.Contains("the third frame broke", File.ReadAllText(Path.Combine(temp.Path, "pethome.log")), StringComparison.Ordinal);
    }

    private sealed class FailingHost : IGameHost
    {
        private int frames;

        public bool QuitCallbackRan { get; private set; }

        public bool ShouldClose => false;

        public void RunFrame(float realDeltaSeconds)
        {
            // Subscribed from inside the first frame, when Program.Run already has the game going.
            if (++frames == 1)
            {
                Application.quitting += () => QuitCallbackRan = true;
            }

            if (frames == 3)
            {
                throw new InvalidOperationException("the third frame broke");
            }

            Runtime.Frame(realDeltaSeconds);
        }

        public bool TrySaveScreenshot(string path) => false;
    }
}
