using PetHome.Desktop;
using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Home;
using PetHome.Game.Pet;
using Raylib_cs;

namespace PetHome.Bench;

/// <summary>
/// The living room in a real window (<c>--talk [W H]</c>, 1280 x 720 by default) with talking off and with
/// the pet listening to a room through the speech model, in rounds of one and then the other, so both meet
/// the same machine: the whole frame (input, logic, drawing, the presented picture). The window's own
/// recording device is used, as a player's would be: <c>scripts/talk-frame-bench.sh</c> gives it one that
/// hears a quiet room in real time, so the model's thread hears what it would in play and the pet listens
/// on without recording. The frame-rate cap is lifted while timing.
/// </summary>
public static class TalkWindowBenchmark
{
    public const string Flag = "--talk";

    private const int Frames = 150;
    private const int WarmUpFrames = 30;
    private const int Rounds = 6;

    public static int Run(int width, int height)
    {
        using var host = WindowFrameBenchmark.OpenWindow(width, height);
        if (host is null)
        {
            return 2;
        }

        using var game = HomeGame.Enter(ValueManager.Living);
        if (VoiceModel.WaitLoaded() != VoiceModel.Status.Ready)
        {
            Console.Error.WriteLine($"The speech model did not load ({VoiceModel.State}); the figure would be the loudness rule's.");
            return 1;
        }

        // The window opens its recording device at its first frames; the cap on the frame rate is lifted after them.
        WindowFrameBenchmark.Run(host, 2);
        if (Microphone.devices.Length == 0)
        {
            Console.Error.WriteLine("No recording device: run it through scripts/talk-frame-bench.sh, which gives the window one that hears a room.");
            return 2;
        }

        Raylib.SetTargetFPS(0);
        var off = new List<double>();
        var on = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            SceneControl.MicOn = false;
            SceneControl.instance!.ClickButtonStop();
            off.AddRange(Time(host, listening: false));
            SceneControl.MicOn = true;
            SceneControl.instance.ClickButtonStart();
            on.AddRange(Time(host, listening: true));
        }

        var (o, t) = (WindowFrameBenchmark.Median([.. off]), WindowFrameBenchmark.Median([.. on]));
        Console.WriteLine($"The living room at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, medians of {Rounds} rounds of {Frames} frames each way in ms (whole frames: logic, drawing, presented)");
        Console.WriteLine("| talking off | listening (speech model) | listening / off | off p90 | listening p90 |");
        Console.WriteLine($"| {o:F2} | {t:F2} | {t / o:F3} | {WindowFrameBenchmark.Percentile([.. off], 0.9):F2} | {WindowFrameBenchmark.Percentile([.. on], 0.9):F2} |");
        return 0;
    }

    private static double[] Time(DesktopHost host, bool listening)
    {
        WindowFrameBenchmark.Run(host, WarmUpFrames);
        var state = SceneControl.instance!.recorder!.State;
        if (listening != (state == RecordingState.Sleep))
        {
            throw new InvalidOperationException($"The pet should {(listening ? "" : "not ")}be listening, its recorder is {state}.");
        }

        return WindowFrameBenchmark.Time(host, Frames);
    }
}
