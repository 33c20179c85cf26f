using BenchmarkDotNet.Attributes;
using PetHome.Engine;
using PetHome.Game.Pet;

namespace PetHome.Bench;

/// <summary>
/// The home's headless frame in the living room with talking off, and with the pet listening to a room
/// (a soft rumble, so it listens on and never records) by loudness alone (an install without the model) and
/// with the speech model: the main thread's part of listening with the model is handing the device's
/// samples to the model's thread and reading its answers. Headless frames run far faster than real time,
/// so the model's thread falls behind here and drops sound; the frame's own cost is what is timed.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class TalkFrameBenchmark
{
    private GameHarness? game;

    public enum Listening
    {
        Off,
        ByLoudness,
        ByModel,
    }

    [Params(Listening.Off, Listening.ByLoudness, Listening.ByModel)]
    public Listening Talking { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        game = HomeGame.Enter(0);
        if (GameObject.Find("PromoClose") is { activeInHierarchy: true })
        {
            game.Tap("PromoClose");
            game.Frames(30);
        }

        if (Talking == Listening.Off)
        {
            return;
        }

        if (Talking == Listening.ByLoudness)
        {
            VoiceModel.Use(Path.Combine(AppContext.BaseDirectory, "no-such-model.onnx"));
        }

        VoiceModel.WaitLoaded();

        var random = new Random(3);
        var room = new float[600 * VoiceDetector.ModelRate];
        var last = 0f;
        for (var i = 0; i < room.Length; i++)
        {
            last = (0.98f * last) + (0.02f * ((float)random.NextDouble() - 0.5f));
            room[i] = last;
        }

        Microphone.Backend = new FakeMicrophone(room, VoiceDetector.ModelRate);
        SceneControl.MicOn = true;
        SceneControl.instance!.ClickButtonStart();
        game.Frames(30);
        if (SceneControl.instance.recorder!.State != RecordingState.Sleep)
        {
            throw new InvalidOperationException($"The pet is not listening ({SceneControl.instance.recorder.State}).");
        }
    }

    [Benchmark]
    public void HomeFrame() => Runtime.Frame(1f / 30f);

    [GlobalCleanup]
    public void Cleanup() => game?.Dispose();
}
