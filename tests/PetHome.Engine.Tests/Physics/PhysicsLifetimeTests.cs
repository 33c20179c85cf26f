/*
 * Follows physics bodies as their owners change: scenes unload, templates are copied, parents
 * move, and rigidbodies come and go. The tests drive the public objects, let frames run, and then
 * compare PhysicsSystem's counts or the internal body and fixture references. Scenes have to be
 * registered in RegisterScenes before a test can load them by name.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Physics;

public sealed class PhysicsLifetimeTests : PhysicsTest
{
    protected override void RegisterScenes()
    {
        SceneManager.Register("Heap", _ =>
        {
            Ground();
            for (var i = 0; i < 4; i++)
            {
                // Neighbours start about 1.04 apart, just clear of each other, and the sideways
                // shift makes the stack lean as it lands.
                Ball("Ball" + i, new Vector2(i * 0.3f, 1.5f + i));
            }

            Box("Goal", new Vector2(3f, 1f), Vector2.One, trigger: true);
        });
        SceneManager.Register("Empty", _ => new GameObject("Nothing"));
    }

    [Fact]
    public void UnloadingASceneLeavesNoBodiesBehind()
    {
        SceneManager.LoadScene("Heap");
        Seconds(1f);
        // The ground, four balls and the goal: colliders without a Rigidbody2D count as bodies
        // too.
        Assert.Equal(6, System.BodyCount);
        Assert.True(System.TouchingPairs > 0);

        SceneManager.LoadScene("Empty");
        Frames(2);
        Assert.Equal(0, System.BodyCount);
        Assert.Equal(0, System.TouchingPairs);
    }

    [Fact]
    public void CopiesOfATemplateGetBodiesOfTheirOwn()
    {
        var template = Ball("Template", new Vector2(0f, 5f)).gameObject;
        template.SetActive(false);
        // ToList matters: a lazy query would instantiate new copies each time it was enumerated.
        var copies = new[] { -2f, 0f, 2f }.Select(x => EngineObject.Instantiate(template, new Vector3(x, 5f, 0f), Vector3.Zero)).ToList();
        foreach (var c in copies)
        {
            c.SetActive(true);
        }

        // Only the middle copy loses its gravity. If the copies shared a body, the first one would
        // hang still as well.
        copies[1].GetComponent<Rigidbody2D>()!.gravityScale = 0f;
        Seconds(0.5f);
        var bodies = copies.Select(c => c.GetComponent<Rigidbody2D>()!.body).Append(template.GetComponent<Rigidbody2D>()!.body);
        Assert.Equal(4, bodies.Distinct().Count());
        // Half a second of free fall covers about 1.2 units, which takes the copy from 5 to
        // roughly 3.8.
        Assert.True(copies[0].transform.position.Y < 4f);
        Assert.Equal(5f, copies[1].transform.position.Y);
        Assert.Equal(5f, template.transform.position.Y);
    }

    [Fact]
    public void StaticCollidersFollowTheirParentsAndScale()
    {
        var shelf = new GameObject("Shelf");
        var board = Box("Board", Vector2.Zero, Vector2.One);
        board.transform.SetParent(shelf.transform);
        var ball = Ball("Ball", new Vector2(4f, 3f));
        var log = LogOn(ball);

        shelf.transform.position = new Vector3(4f, 0f, 0f);
        // Board itself is never touched. Its parent's move and scale alone must stretch it to x
        // 2.5 to 5.5, under the ball at x = 4.
        shelf.transform.localScale = new Vector3(3f, 1f, 1f);
        Seconds(1.5f);
        Assert.Equal(1, log.Count("CollisionEnter:Board"));
        Assert.Equal(1f, Y(ball), 0.05f);
        Assert.Equal(new RectF(2.5f, -0.5f, 3f, 1f), board.bounds);

        // Moving the shelf from under a resting (possibly sleeping) ball drops it.
        shelf.transform.position = new Vector3(20f, 0f, 0f);
        Seconds(1f);
        Assert.Equal(1, log.Count("CollisionExit:Board"));
        Assert.True(Y(ball) < -1f);
    }

    [Fact]
    public void ABodyAddedLaterCarriesTheColliderAndRemovingItLeavesItStatic()
    {
        var crate = Box("Crate", new Vector2(0f, 5f), Vector2.One);
        Frames(2);
        Assert.Equal(5f, Y(crate));

        var rb = crate.gameObject.AddComponent<Rigidbody2D>();
        Seconds(0.5f);
        Assert.True(Y(crate) < 4f);
        // Still one body: the collider moved from its static body to the rigidbody's instead of
        // being present in both.
        Assert.Equal(1, System.BodyCount);

        EngineObject.DestroyImmediate(rb);
        // Read after the removal, as this is the height where the collider must now stay.
        var y = Y(crate);
        Seconds(0.5f);
        Assert.Equal(y, Y(crate));
        Assert.Same(crate, Physics2D.OverlapPoint(new Vector2(0f, y)));
        Assert.Equal(1, System.BodyCount);
    }

    [Fact]
    public void ShapesAreRebuiltOnlyWhenTheirSizeOrScaleChanges()
    {
        var cart = new GameObject("Cart");
        // A large, uneven position together with tilt and spin makes the computed world values
        // round differently from step to step. That rounding must not pass for a change of scale
        // and cause a rebuild.
        cart.transform.position = new Vector3(1000.37f, 20f, 0f);
        cart.transform.localEulerAngles = new Vector3(0f, 0f, 33f);
        var rb = cart.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0f;
        rb.velocity = new Vector2(13.1f, -7.3f);
        rb.angularVelocity = 71f;
        var wheel = new GameObject("Wheel", cart.transform);
        wheel.transform.localPosition = new Vector3(0.7f, -0.45f, 0f);
        var circle = wheel.AddComponent<CircleCollider2D>();
        Frames(2);
        var fixture = circle.fixture;

        Seconds(1f);
        Assert.Same(fixture, circle.fixture);

        circle.radius = 0.8f;
        Frames(1);
        Assert.NotSame(fixture, circle.fixture);
        fixture = circle.fixture;

        cart.transform.localScale = new Vector3(2f, 2f, 1f);
        Frames(1);
        Assert.NotSame(fixture, circle.fixture);
        var centre = wheel.transform.position;
        // Radius 0.8 times scale 2 gives 1.6, so 1.55 is inside and 1.65 outside. The centre is
        // read after scaling because the wheel's offset from the cart grows too.
        Assert.True(circle.OverlapPoint(new Vector2(centre.X + 1.55f, centre.Y)));
        Assert.False(circle.OverlapPoint(new Vector2(centre.X + 1.65f, centre.Y)));
    }
}
