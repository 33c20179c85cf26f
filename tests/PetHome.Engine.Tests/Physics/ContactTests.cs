/*
 * Checks which contact reports reach which objects, how often and in what order. Each test builds
 * a small scene, puts a ContactLog on the objects it watches, lets simulated time pass and then
 * reads the logged entries. The number of stay reports depends on the number of steps, so exact
 * sequences are compared with the stays filtered out. Several tests also require that no touching
 * pair is left over or that no error was logged, since objects vanish in the middle of a contact.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Physics;

public sealed class ContactTests : PhysicsTest
{
    [Fact]
    public void FallingBodyLandsThenReportsEnterOnceStayAndExitWhenMovedAway()
    {
        var groundLog = LogOn(Ground());
        var ball = Ball("Ball", new Vector2(0f, 3f));
        var log = LogOn(ball);

        Seconds(1.5f);
        Assert.Equal(1f, Y(ball), 0.03f);
        Assert.Equal(1, log.Count("CollisionEnter:Ground"));
        // A fall of 2 m takes about 0.64 s, which leaves more than 0.8 s of resting on the ground
        // to collect stays.
        Assert.True(log.Count("CollisionStay:Ground") > 30);
        Assert.Equal(1, groundLog.Count("CollisionEnter:Ball"));
        Assert.Equal("Ground", log.enterObject);
        Assert.Equal(0f, log.enterNormal.X, 0.01f);
        Assert.Equal(1f, log.enterNormal.Y, 0.01f);
        // Each side gets the normal that points towards itself, so the ball sees +1 and the ground
        // sees -1 for the same contact.
        Assert.Equal(-1f, groundLog.enterNormal.Y, 0.01f);
        Assert.True(log.enterContacts >= 1);

        // It fell 2 m: the ground rushes up at it at about 6.3 m/s.
        Assert.InRange(log.enterRelativeVelocity.Y, 5.5f, 6.5f);
        // The relative velocity is the other object's minus one's own: 0 - (-6.3) for the ball and
        // -6.3 - 0 for the ground.
        Assert.InRange(groundLog.enterRelativeVelocity.Y, -6.5f, -5.5f);

        // Setting the position moves the ball out of contact at once. The exit must be the last
        // entry, so no stay may follow it.
        ball.transform.position = new Vector3(0f, 10f, 0f);
        Frames(3);
        Assert.Equal(1, log.Count("CollisionExit:Ground"));
        Assert.Equal(1, groundLog.Count("CollisionExit:Ball"));
        Assert.Equal("CollisionExit:Ground", log.entries[^1]);
        Assert.Equal(0, System.TouchingPairs);
    }

    [Fact]
    public void TriggerReportsTheOtherObjectAndLetsTheBodyFallThrough()
    {
        var coin = Box("Coin", Vector2.Zero, Vector2.One, trigger: true);
        coin.tag = "Coin";
        var coinLog = LogOn(coin);
        var ball = Ball("Ball", new Vector2(0f, 3f));
        ball.tag = "Player";
        var log = LogOn(ball);

        Seconds(1.5f);
        // A solid box at the origin would have stopped the ball above 0, so a height below -3
        // shows that the trigger did not hold it.
        Assert.True(Y(ball) < -3f);
        Assert.Equal(1, log.Count("TriggerEnter:Coin/Coin"));
        Assert.Equal(1, log.Count("TriggerExit:Coin"));
        Assert.Equal(1, coinLog.Count("TriggerEnter:Ball/Player"));
        Assert.Equal(1, coinLog.Count("TriggerExit:Ball"));
        Assert.DoesNotContain(log.entries, e => e.StartsWith("Collision", StringComparison.Ordinal));
    }

    [Fact]
    public void KinematicBodyReportsTriggersButPassesStaticSolidsUnreported()
    {
        var gateLog = LogOn(Box("Gate", Vector2.Zero, Vector2.One, trigger: true));
        var wallLog = LogOn(Box("Wall", new Vector2(3f, 0f), Vector2.One));
        var player = Box("Player", new Vector2(-5f, 0f), Vector2.One);
        var rb = player.gameObject.AddComponent<Rigidbody2D>();
        rb.isKinematic = true;
        rb.velocity = new Vector2(5f, 0f);

        Seconds(2f);
        // At 5 m/s for 2 s the player covers 10 m, from -5 to 5, which takes it through both the
        // gate at 0 and the solid wall at 3.
        Assert.Equal(5f, player.transform.position.X, 0.2f);
        Assert.Equal(["TriggerEnter:Player/Untagged", "TriggerExit:Player"], gateLog.entries.Where(e => !e.Contains("Stay", StringComparison.Ordinal)));
        Assert.Empty(wallLog.entries);
    }

    [Fact]
    public void StaticPairsNeverReport()
    {
        // The boxes overlap completely but neither has a Rigidbody2D, and a pair without a body
        // gives no reports.
        var log = LogOn(Box("A", Vector2.Zero, Vector2.One));
        Box("B", Vector2.Zero, Vector2.One, trigger: true);
        Frames(5);
        Assert.Empty(log.entries);
    }

    /// <summary>
    /// Each name must match a case of the switch below. There is no default case, so an unknown
    /// name would change nothing and the test would fail for want of an exit.
    /// </summary>
    public static TheoryData<string> Removals => ["collider", "object", "destroy", "destroyCollider", "body", "simulated", "ground"];

    [Theory]
    [MemberData(nameof(Removals))]
    public void LeavingTheWorldMidContactSendsOneExit(string how)
    {
        var ground = Ground();
        var groundLog = LogOn(ground);
        // The ball starts 0.2 m above its resting height and lands after about 0.2 s, so it is at
        // rest on the ground when the half second is over.
        var ball = Ball("Ball", new Vector2(0f, 1.2f));
        var ballLog = LogOn(ball);
        Seconds(0.5f);
        Assert.Equal(1, groundLog.Count("CollisionEnter:Ball"));

        var collider = ball.GetComponent<CircleCollider2D>()!;
        switch (how)
        {
            case "collider": collider.enabled = false; break;
            case "object": ball.gameObject.SetActive(false); break;
            case "destroy": EngineObject.Destroy(ball.gameObject); break;
            case "destroyCollider": EngineObject.DestroyImmediate(collider); break;
            case "body": ball.enabled = false; break;
            case "simulated": ball.simulated = false; break;
            case "ground": ground.enabled = false; break;
        }

        Frames(3);
        // The log is read on the side that stays in the world: the ground's in each case but the
        // one where the ground's own collider is switched off.
        var survivor = how == "ground" ? ballLog : groundLog;
        var exit = how == "ground" ? "CollisionExit:Ground" : "CollisionExit:Ball";
        Assert.Equal(1, survivor.Count(exit));
        Assert.Equal(exit, survivor.entries[^1]);
        Assert.Equal(0, System.TouchingPairs);
        Assert.False(Log.Contains("failed", LogLevel.Error));
    }

    /// <summary>
    /// The ball falls through the coin at height 2, which destroys itself on the first touch, and
    /// then hits the ground, which the ball destroys from inside its handler. The ball must still
    /// get an exit for each, although the other object is gone by then.
    /// </summary>
    [Fact]
    public void HandlersMayDestroyWhatTheyTouch()
    {
        var ground = Ground();
        var groundLog = LogOn(ground);
        var ball = Ball("Ball", new Vector2(0f, 3f));
        var log = LogOn(ball);
        ball.gameObject.AddComponent<Smasher>();
        var coin = Box("Coin", new Vector2(0f, 2f), Vector2.One, trigger: true);
        coin.gameObject.AddComponent<Pickup>();

        Seconds(1.5f);
        // A destroyed engine object converts to false, so these two lines check that coin and
        // ground are gone.
        Assert.False(coin);
        Assert.False(ground);
        Assert.Equal(["TriggerEnter:Coin/Untagged", "TriggerExit:Coin"], log.entries.Where(e => e.StartsWith("Trigger", StringComparison.Ordinal) && !e.Contains("Stay", StringComparison.Ordinal)));
        // Stays are not filtered out here, so the ground's exit has to follow its enter directly.
        Assert.Equal(["CollisionEnter:Ground", "CollisionExit:Ground"], log.entries.Where(e => e.StartsWith("Collision", StringComparison.Ordinal)));
        // The ground may or may not hear of the collision before it is destroyed, depending on
        // which side is told first. The check therefore allows the report as its first entry and
        // nowhere later.
        Assert.DoesNotContain("CollisionEnter:Ball", groundLog.entries.Skip(1));
        Assert.True(Y(ball) < 0f);
        Assert.False(Log.Contains("failed", LogLevel.Error));
    }

    [Fact]
    public void ChildCollidersReportToTheirObjectAndToTheBodyAbove()
    {
        var groundLog = LogOn(Ground());
        var cart = new GameObject("Cart");
        cart.transform.position = new Vector3(0f, 3f, 0f);
        cart.AddComponent<Rigidbody2D>();
        var cartLog = cart.AddComponent<ContactLog>();
        // The cart has the body but no collider of its own, so the wheel's collider makes the only
        // contact, and the report has to reach both the wheel and the cart above it.
        var wheel = new GameObject("Wheel", cart.transform);
        wheel.transform.localPosition = new Vector3(1f, -0.5f, 0f);
        wheel.AddComponent<CircleCollider2D>();
        var wheelLog = wheel.AddComponent<ContactLog>();

        Seconds(2f);
        Assert.Equal(1, wheelLog.Count("CollisionEnter:Ground"));
        Assert.Equal(1, cartLog.Count("CollisionEnter:Ground"));
        Assert.Equal("Cart", groundLog.enterObject);
        Assert.Equal("Wheel", groundLog.enterCollider);
        Assert.Equal(1f, wheel.transform.position.Y, 0.05f);
    }

    [Fact]
    public void TurningIntoATriggerMidContactEndsTheCollisionAndStartsAnOverlap()
    {
        var ground = Ground();
        var ball = Ball("Ball", new Vector2(0f, 1.2f));
        var log = LogOn(ball);
        Seconds(0.5f);

        ground.isTrigger = true;
        Frames(2);
        // The collision has to end before the overlap begins, although the two objects never moved
        // apart. From then on the ground no longer carries the ball, which falls below 0.
        Assert.Equal(["CollisionEnter:Ground", "CollisionExit:Ground", "TriggerEnter:Ground/Untagged"], log.entries.Where(e => !e.Contains("Stay", StringComparison.Ordinal)));
        Seconds(1f);
        Assert.True(Y(ball) < 0f);
    }

    private sealed class Smasher : Behaviour, ICollisionEnter2D
    {
        /// <summary>
        /// DestroyImmediate removes the ground while the report is still being delivered, which is
        /// the harder case for the engine.
        /// </summary>
        public void OnCollisionEnter2D(Collision2D collision) => DestroyImmediate(collision.gameObject);
    }

    private sealed class Pickup : Behaviour, ITriggerEnter2D
    {
        public void OnTriggerEnter2D(Collider2D other) => Destroy(gameObject);
    }
}
