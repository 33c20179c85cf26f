namespace PetHome.Game.Scenes;

/// <summary>The scenes of the game, by the names the rules use.</summary>
public static class SceneNames
{
    public const string Loading = "Loading";
    public const string Main = "Main";
    public const string Intro = "Intro";
    public const string Cooking = "Cooking";
    public const string MakeUp = "MakeUppp";
    public const string Bathroom = "Bathroom";
    public const string Teeths = "Teeths";
    public const string Birthday = "Birthday";
    public const string MapLevel = "MapLevel";
}
