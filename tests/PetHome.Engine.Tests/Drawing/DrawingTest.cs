using PetHome.Engine;
using PetHome.Engine.Tests.Rendering;

namespace PetHome.Engine.Tests.Drawing;

/// <summary>An engine instance with a main camera over the world and a recording backend.</summary>
public abstract class DrawingTest : EngineTest
{
    /// <summary>Screen pixels per world unit of the camera at its starting size (1080 / 10).</summary>
    protected const float Ppu = 108f;

    protected DrawingTest()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0f, 0f, -10f);
        Camera = go.AddComponent<Camera>();
        Camera.orthographicSize = 5f;
    }

    protected Camera Camera { get; }

    protected RecordingContext Recorder { get; } = new();

    /// <summary>A drawable on its own object at a world position.</summary>
    protected static T Place<T>(Vector3 position = default)
        where T : Drawable, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.transform.position = position;
        return go.AddComponent<T>();
    }

    /// <summary>Where a world point lands on the screen (y down) through the camera.</summary>
    protected Vector2 ToScreen(Vector2 world)
    {
        var p = Vector3.Transform(new Vector3(world, 0f), Camera.worldToDrawMatrix);
        return new Vector2(p.X, p.Y);
    }
}
