/*
 * Connects the game to the engine by mapping scene names to the builder methods that make them,
 * and by packing the launch settings into one options object. CreateOptions hands RegisterScenes
 * over as a delegate, so creating the options registers nothing by itself.
 */
using PetHome.Engine;
using PetHome.Game.MiniGames.Framework;
using PetHome.Game.Scenes;

namespace PetHome.Game.Core;

/// <summary>How the game starts: its scenes and the first one shown.</summary>
public static class GameSetup
{
    public const string FirstScene = SceneNames.Loading;

    public static void RegisterScenes()
    {
        // FirstScene uses SceneNames.Loading, so both constants must hold the same name for the
        // start scene to be found.
        SceneManager.Register(LoadingSceneBuilder.SceneName, LoadingSceneBuilder.Build);
        SceneManager.Register(SceneNames.Main, MainSceneBuilder.Build);
        // PrefsSave asks HasBuilder before it opens the intro or the level map; without their
        // entries a first launch skips the intro and the map only logs a warning.
        SceneManager.Register(SceneNames.Intro, IntroSceneBuilder.Build);
        SceneManager.Register(SceneNames.Birthday, BirthdaySceneBuilder.Build);
        SceneManager.Register(SceneNames.MapLevel, MapLevelSceneBuilder.Build);
        SceneManager.Register(SceneNames.Bathroom, BathSceneBuilder.Build);
        SceneManager.Register(SceneNames.Teeths, TeethsSceneBuilder.Build);
        SceneManager.Register(SceneNames.MakeUp, MakeUpSceneBuilder.Build);
        SceneManager.Register(SceneNames.Cooking, CookingSceneBuilder.Build);
        // A mini-game's title doubles as its scene name, so renaming one changes the name it must
        // be loaded by.
        foreach (var game in MiniGameCatalogue.Games)
        {
            SceneManager.Register(game.Title, game.Build);
        }

        SceneManager.RegisterOnDemand(Gallery.RegisterAll);
    }

    public static GameOptions CreateOptions(string dataPath, IWallClock? clock = null, int? seed = null, bool logToFile = true) => new()
    {
        DataPath = dataPath,
        RegisterScenes = RegisterScenes,
        FirstScene = FirstScene,
        Clock = clock,
        Seed = seed,
        LogToFile = logToFile,
        SettingsLayout = StoreLayouts.SettingsKind,
        SaveLayout = StoreLayouts.SaveKind,
    };
}
