using PetHome.Engine;
using PetHome.Game.Core;
using PetHome.Game.Scenes;

namespace PetHome.Game.Tests.Sound;

/// <summary>Boots the home scene headless with its sound manager and music, as the home scene builder lays them out.</summary>
public abstract class SoundTest : IDisposable
{
    protected SoundTest()
    {
        Log.ToConsole = false;
        Game = GameHarness.InTempFolder(dir => new GameOptions
        {
            DataPath = dir,
            RegisterScenes = GameSetup.RegisterScenes,
            FirstScene = SceneNames.Main,
            Seed = 7,
        });
        Game.Frames(2);
    }

    protected GameHarness Game { get; }

    protected static SoundManager Sounds => SoundManager.instance ?? throw new InvalidOperationException("no sound manager");

    protected static List<AudioSource> Pool => Sounds.ListOfSources;

    /// <summary>Stores the two switches and starts the game again, which reads them as a later launch does.</summary>
    protected void RelaunchWith(bool sound, bool fx)
    {
        SaveStore.SetInt(SaveKeys.IsSound, sound ? 1 : 0);
        SaveStore.SetInt(SaveKeys.IsFx, fx ? 1 : 0);
        Game.Restart();
        Game.Frames(2);
    }

    protected static float Decibels(AudioMixer mixer)
    {
        Assert.True(mixer.GetFloat(SoundMixers.Volume, out var db));
        return db;
    }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }
}
