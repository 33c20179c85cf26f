using PetHome.Engine;
using PetHome.Game.Art.Pet;
using PetHome.Game.Scenes;

namespace PetHome.Game.Tests.Art;

/// <summary>A fresh engine instance with the gallery (or the given scenes) registered and a recording backend.</summary>
public abstract class ArtTest : IDisposable
{
    protected ArtTest()
        : this(Gallery.RegisterAll)
    {
    }

    protected ArtTest(Action registerScenes)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "pethome-art-tests", Guid.NewGuid().ToString("N"));
        Log.ToConsole = false;
        Runtime.Start(new GameOptions { DataPath = DataDir, Seed = 99, RegisterScenes = registerScenes });
    }

    protected string DataDir { get; }

    protected RecordingContext Recorder { get; } = new();

    protected static void AddCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0f, 0f, -10f);
        go.AddComponent<Camera>().orthographicSize = 5f;
    }

    /// <summary>A pet standing on the floor of a scene with a camera, its first frame run.</summary>
    protected static PetParts Pet(string state = "Normal_Iddle")
    {
        AddCamera();
        var pet = PetBuilder.Build(null);
        pet.Root.transform.position = new Vector3(0f, -2f, 0f);
        pet.Animator.Play(state, 0, 0f);
        Frames(1);
        return pet;
    }

    protected static void Frames(int n, float dt = 1f / 30f)
    {
        for (var i = 0; i < n; i++)
        {
            Runtime.Frame(dt);
        }
    }

    public void Dispose()
    {
        Runtime.Quit();
        GC.SuppressFinalize(this);
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
