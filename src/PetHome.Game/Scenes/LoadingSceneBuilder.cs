using PetHome.Engine;

namespace PetHome.Game.Scenes;

/// <summary>The first scene: a camera and a canvas over the living-room colour.</summary>
public static class LoadingSceneBuilder
{
    public const string SceneName = "Loading";

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0, 0, -10);
        var cam = camera.AddComponent<Camera>();
        cam.backgroundColor = Color.Hex("#FFE9D6");

        GameObject.CreateUI("Canvas").AddComponent<Canvas>();
    }
}
