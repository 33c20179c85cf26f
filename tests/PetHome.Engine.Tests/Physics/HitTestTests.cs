/*
 * Checks that a screen position finds the right collider, both through PhysicsSystem.HitTest and
 * through the pointer handlers called during a frame. The constructor puts a camera at z = -10,
 * and the tests add boxes in front of it. ScreenOf turns a world point into the screen position to
 * tap, so a tap passes through the same camera in both directions. TapLog records the handler
 * calls in the order they arrive.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Physics;

public sealed class HitTestTests : PhysicsTest
{
    private readonly Camera camera;

    public HitTestTests()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0f, 0f, -10f);
        camera = go.AddComponent<Camera>();
    }

    [Fact]
    public void TapOnAColliderIsDeliveredByTheRouter()
    {
        var target = Box("Button", new Vector2(2f, 1f), Vector2.One, trigger: true).gameObject.AddComponent<TapLog>();
        Box("Elsewhere", new Vector2(-3f, 0f), Vector2.One).gameObject.AddComponent<TapLog>();
        // Off the box's centre but inside it: Button spans x 1.5 to 2.5 and y 0.5 to 1.5.
        var screen = ScreenOf(new Vector3(2.3f, 1.2f, 0f));

        Input.QueuePointerDown(screen);
        Input.QueuePointerUp(screen);
        Frames(2);
        Assert.Equal(["down", "up", "click"], target.taps);
        Assert.Empty(GameObject.Find("Elsewhere")!.GetComponent<TapLog>()!.taps);

        // (5, 4) lies outside both boxes, so a press there must leave no pressed object.
        Input.QueuePointerDown(ScreenOf(new Vector3(5f, 4f, 0f)));
        Frames(1);
        Assert.Null(InputRouter.PressedObject);
    }

    /// <summary>
    /// The camera looks along +z, so the lower z is nearer and wins. At equal z the later created B
    /// wins, unless A is its child, because a child lies above its parent.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, false, "B")]
    [InlineData(-1f, 0f, false, "A")]
    [InlineData(0f, 0f, false, "B")]
    [InlineData(0f, 0f, true, "A")]
    public void TheTopmostColliderTakesTheTap(float zA, float zB, bool aIsChildOfB, string expected)
    {
        var a = Box("A", new Vector3(0f, 0f, zA), Vector2.One);
        var b = Box("B", new Vector3(0f, 0f, zB), Vector2.One);
        if (aIsChildOfB)
        {
            a.transform.SetParent(b.transform);
        }

        Assert.Equal(expected, System.HitTest(ScreenOf(Vector3.Zero))?.name);
        Assert.Null(System.HitTest(ScreenOf(new Vector3(3f, 0f, 0f))));
    }

    [Fact]
    public void PerspectiveCameraTapsThroughToTheNearestPlane()
    {
        camera.orthographic = false;
        Box("Floor", new Vector3(0f, 0f, 10f), new Vector2(40f, 40f));
        // The ray to Toy would meet Floor at about (1.43, 1.43), so the nearer plane must win. The
        // ray to (-3, 1, 10) crosses Toy's plane at (-2.1, 0.7), outside Toy, and goes on to
        // Floor.
        Box("Toy", new Vector3(1f, 1f, 4f), Vector2.One);
        Assert.Equal("Toy", System.HitTest(ScreenOf(new Vector3(1f, 1f, 4f)))?.name);
        Assert.Equal("Floor", System.HitTest(ScreenOf(new Vector3(-3f, 1f, 10f)))?.name);
    }

    private Vector2 ScreenOf(Vector3 world)
    {
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    private sealed class TapLog : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public readonly List<string> taps = [];

        public void OnPointerDown() => taps.Add("down");

        public void OnPointerUp() => taps.Add("up");

        public void OnPointerClick() => taps.Add("click");
    }
}
