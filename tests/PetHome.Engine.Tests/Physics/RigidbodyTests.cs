/*
 * Covers how a Rigidbody2D moves: forces, gravity, kinematic mode, teleports, MovePosition, frozen
 * rotation and stopped time. Each test builds one ball, sets it up, advances the engine and
 * compares the result with simple arithmetic. Where exactly one physics step is wanted, the frame
 * lasts Time.fixedDeltaTime; where Seconds or Frames advance the time, tolerances or loose bounds
 * absorb a step more or less.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Physics;

public sealed class RigidbodyTests : PhysicsTest
{
    /// <summary>
    /// The mass is 2. An impulse of 4 gives 4 / 2 = 2 at once, while a force of 100 acts for one
    /// 0.02 s step and gives 100 * 0.02 / 2 = 1.
    /// </summary>
    [Theory]
    [InlineData(ForceMode2D.Impulse, 4f, 2f)]
    [InlineData(ForceMode2D.Force, 100f, 1f)]
    public void ForcesAndImpulsesChangeVelocityByMass(ForceMode2D mode, float amount, float expectedSpeed)
    {
        var rb = Ball("Ball", Vector2.Zero);
        rb.gravityScale = 0f;
        rb.mass = 2f;
        rb.AddForce(new Vector2(amount, 0f), mode);
        Runtime.Frame(Time.fixedDeltaTime);
        Assert.Equal(expectedSpeed, rb.velocity.X, 0.01f);

        // A force lasts one step; afterwards the body coasts.
        Seconds(1f);
        Assert.Equal(expectedSpeed, rb.velocity.X, 0.01f);
        // The first step already moved the ball, hence one step more than the full second.
        Assert.Equal(expectedSpeed * (1f + Time.fixedDeltaTime), rb.transform.position.X, 0.1f);
    }

    [Fact]
    public void VelocityMovesTheTransformButLeavesDepthAndTiltAlone()
    {
        var rb = Ball("Ball", Vector2.Zero);
        rb.transform.position = new Vector3(0f, 0f, 3f);
        rb.transform.localEulerAngles = new Vector3(20f, 30f, 0f);
        rb.gravityScale = 0f;
        rb.velocity = new Vector2(2f, 1f);
        rb.angularVelocity = 90f;
        Seconds(1f);
        var t = rb.transform;
        Assert.Equal(2f, t.position.X, 0.1f);
        Assert.Equal(1f, t.position.Y, 0.1f);
        // Compared exactly: physics works in the plane and must write back only x, y and the turn
        // about z.
        Assert.Equal(3f, t.position.Z);
        Assert.Equal(20f, t.localEulerAngles.X);
        Assert.Equal(30f, t.localEulerAngles.Y);
        Assert.Equal(90f, t.localEulerAngles.Z, 5f);
        Assert.Equal(90f, rb.rotation, 5f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void GravityScaleScalesTheFall(float scale)
    {
        var rb = Ball("Ball", Vector2.Zero);
        rb.gravityScale = scale;
        Seconds(1f);
        // The tolerance is a little under two steps of gravity and grows with the scale. Max keeps
        // it from shrinking to nothing at scale 0.
        Assert.Equal(-9.81f * scale, rb.velocity.Y, 0.35f * MathF.Max(scale, 1f));
    }

    [Fact]
    public void KinematicSwitchStopsGravityAndDynamicStartsIt()
    {
        var rb = Ball("Ball", Vector2.Zero);
        Seconds(0.5f);
        rb.isKinematic = true;
        Assert.Equal(RigidbodyType2D.Kinematic, rb.bodyType);
        var speed = rb.velocity.Y;
        Seconds(0.5f);
        // Turning kinematic stops the acceleration but not the motion, so the speed gained while
        // falling stays.
        Assert.Equal(speed, rb.velocity.Y, 0.001f);

        // Without this the body would keep drifting, and the height check below would fail.
        rb.velocity = Vector2.Zero;
        var y = Y(rb);
        Seconds(0.5f);
        Assert.Equal(y, Y(rb));

        rb.isKinematic = false;
        Seconds(0.5f);
        Assert.True(Y(rb) < y - 0.5f);
    }

    [Fact]
    public void SettingTheTransformTeleportsTheBodyAndKeepsItsVelocity()
    {
        var rb = Ball("Ball", Vector2.Zero);
        rb.gravityScale = 0f;
        rb.velocity = new Vector2(1f, 0f);
        Frames(3);
        rb.transform.position = new Vector3(10f, 5f, 0f);
        Runtime.Frame(Time.fixedDeltaTime);
        // One step at speed 1 adds 0.02 to the new position, which shows that the body really
        // moved there and kept its velocity.
        Assert.Equal(10.02f, rb.position.X, 0.001f);
        Assert.Equal(5f, rb.position.Y, 0.001f);
        Assert.Equal(1f, rb.velocity.X, 0.001f);

        rb.position = new Vector2(-3f, 0f);
        // Setting position on the body works the other way round: the transform and the queries
        // must agree at once, with no frame in between.
        Assert.Equal(-3f, rb.transform.position.X);
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(-3f, 0f)));
    }

    /// <summary>
    /// The second case covers 5 units in one 0.02 s step, or 250 units per second, so any cap on
    /// speed would make it fall short.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -0.25f)]
    [InlineData(3f, 4f)]
    public void MovePositionArrivesInOneStepAndLeavesTheVelocity(float x, float y)
    {
        var rb = Ball("Mover", Vector2.Zero);
        rb.isKinematic = true;
        rb.MovePosition(new Vector2(x, y));
        Runtime.Frame(Time.fixedDeltaTime);
        Assert.Equal(x, rb.transform.position.X, 0.001f);
        Assert.Equal(y, rb.transform.position.Y, 0.001f);
        Assert.Equal(Vector2.Zero, rb.velocity);
    }

    [Fact]
    public void FrozenRotationIgnoresTorque()
    {
        var rb = Ball("Ball", Vector2.Zero);
        rb.gravityScale = 0f;
        rb.freezeRotation = true;
        rb.AddTorque(5f, ForceMode2D.Impulse);
        Seconds(0.5f);
        Assert.Equal(0f, rb.angularVelocity);
        Assert.Equal(0f, rb.transform.eulerAngles.Z);

        rb.freezeRotation = false;
        rb.AddTorque(5f, ForceMode2D.Impulse);
        Seconds(0.5f);
        // Only a lower bound, as the exact spin depends on the disc's inertia.
        Assert.True(rb.angularVelocity > 1f);
    }

    [Fact]
    public void NothingMovesWhileTimeStandsStill()
    {
        var rb = Ball("Ball", new Vector2(0f, 5f));
        var steps = rb.gameObject.AddComponent<StepCounter>();
        Time.timeScale = 0f;
        Frames(30);
        Assert.Equal(5f, Y(rb));
        // Frames still run at time scale 0, but FixedUpdate must not be called in them.
        Assert.Equal(0, steps.count);

        Time.timeScale = 1f;
        Frames(30);
        Assert.True(Y(rb) < 5f);
        Assert.True(steps.count > 0);
    }

    private sealed class StepCounter : Behaviour
    {
        public int count;

        protected override void FixedUpdate() => count++;
    }
}
