using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Host;
using PetHome.Game.Pet;

namespace PetHome.Game.Tests.Talk;

/// <summary>
/// A fresh game per test with a bare home: a pet whose animator has the talking states, and the talking
/// objects as the home builds them. The microphone hears prepared sound in real time.
/// </summary>
public abstract class TalkTest : IDisposable
{
    protected const string Home = "TalkHome";
    protected const int Rate = TalkSetup.RecordingRate;

    protected TalkTest()
    {
        Log.ToConsole = false;
        Game = GameHarness.InTempFolder(dir => new GameOptions
        {
            DataPath = dir,
            RegisterScenes = () => SceneManager.Register(Home, BuildHome),
            FirstScene = Home,
            Seed = 7,
        });

        // Before the first frame, when the permission is asked.
        HostBridge.Current = Host;
        SettingsStore.SetInt(SaveKeys.IsTutorial, 1);
        Game.Frames(1);
    }

    protected GameHarness Game { get; }

    protected static float NoiseMin => Recorder.noiseMin;

    protected FakeHost Host { get; } = new();

    protected static SceneControl Loop => SceneControl.instance ?? throw new InvalidOperationException("no talk loop");

    protected static AudioRecorder Recorder => Loop.recorder!;

    protected static AudioPlayer Player => Loop.player!;

    /// <summary>The source that plays the live microphone.</summary>
    protected static AudioSource Live => Recorder.GetComponent<AudioSource>()!;

    protected static AudioSource Voice => Player.GetComponent<AudioSource>()!;

    protected static CharacterControll Pet => GameHarness.Get<CharacterControll>("Pet")!;

    protected static string PetState => Pet.Anim!.GetCurrentAnimatorStateInfo(0).name;

    protected static float[] Wav(string name)
    {
        var clip = WavFile.Read(Path.Combine(AppContext.BaseDirectory, "Talk", "Fixtures", name));
        var samples = new float[clip.samples];
        clip.GetData(samples, 0);
        return samples;
    }

    /// <summary>Pieces of sound one after the other.</summary>
    protected static float[] Join(params float[][] pieces)
    {
        var all = new List<float>();
        foreach (var p in pieces)
        {
            all.AddRange(p);
        }

        return [.. all];
    }

    protected static float[] Repeat(float[] piece, int times) => Join(Enumerable.Repeat(piece, times).ToArray());

    /// <summary>Talking switched on and a microphone hearing <paramref name="sound"/>; then the pet's animation asks to listen.</summary>
    protected static FakeMicrophone TryListen(float[] sound)
    {
        var mic = new FakeMicrophone(sound, Rate);
        Microphone.Backend = mic;
        SceneControl.MicOn = true;
        Loop.ClickButtonStart();
        return mic;
    }

    /// <summary>A later launch on the same data folder, with the same host.</summary>
    protected void Relaunch()
    {
        Game.Restart();
        HostBridge.Current = Host;
        Game.Frames(1);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after <paramref name="seconds"/>.</summary>
    protected void RunUntil(Func<bool> done, float seconds)
    {
        for (var t = 0f; !done(); t += GameDriver.FrameSeconds)
        {
            Assert.True(t < seconds, $"still waiting after {seconds} s");
            Game.Frames(1);
        }
    }

    private static void BuildHome(Scene scene)
    {
        var controller = new AnimatorController("TalkingPet");
        var layer = controller.AddLayer("Base");
        foreach (var state in new[] { "Normal_Iddle", "CheckIddle", "ListenStart", "TalkIddle" })
        {
            layer.AddState(state, 1f, loop: true);
        }

        layer.AddState("TalkStart", 0.5f).nextState = "TalkIddle";
        layer.defaultState = "Normal_Iddle";

        var pet = new GameObject("Pet");
        var character = pet.AddComponent<CharacterControll>();
        character.Anim = pet.AddComponent<Animator>();
        character.AnimControllers.Add(controller);

        TalkSetup.Build(new GameObject("Managers").transform, character);
    }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }
}
