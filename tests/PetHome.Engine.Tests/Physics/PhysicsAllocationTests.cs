/*
 * Runs a busy scene of resting balls, a sliding ball, a moving paddle and two triggers, and
 * demands that stepping and querying it allocate no managed memory. Run drives the bodies and
 * issues the queries; it is called once to warm up and once between two readings of the thread's
 * allocation counter. The ReportCounter totals then prove that contacts and triggers were really
 * reported, so the zero is not that of an idle world.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Physics;

public sealed class PhysicsAllocationTests : PhysicsTest
{
    [Fact]
    public void SteadyStepsAndQueriesAllocateNothing()
    {
        Ground();
        for (var i = 0; i < 5; i++)
        {
            // Spaced 1.1 apart with diameter 1, the balls rest on the ground without touching each
            // other.
            Ball("Resting" + i, new Vector2(-6f + (1.1f * i), 1f));
        }

        Box("Zone", new Vector2(-4f, 1f), new Vector2(3f, 1f), trigger: true);
        var slider = Ball("Slider", new Vector2(4f, 1f));
        var counter = slider.gameObject.AddComponent<ReportCounter>();
        var gate = Box("Gate", new Vector2(0f, 4f), Vector2.One, trigger: true).gameObject.AddComponent<ReportCounter>();
        var paddle = Box("Paddle", new Vector2(-3f, 4f), Vector2.One).gameObject.AddComponent<Rigidbody2D>();
        paddle.isKinematic = true;
        var system = System;

        // Pushed from here rather than from FixedUpdate handlers, so that only the physics is measured.
        var hits = 0;
        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                // The sign flips about every 1.57 s. At speed 4 the paddle sweeps some 6.3 units,
                // from x = -3 across Gate at 0 and back, entering the trigger again on each pass.
                var sign = MathF.Sign(MathF.Sin(Time.time * 2f));
                paddle.velocity = new Vector2(4f * sign, 0f);
                slider.velocity = new Vector2(2f * sign, slider.velocity.Y);
                Runtime.Frame(1f / 30f);
                hits += Physics2D.Raycast(new Vector2(-10f, 1f), Vector2.UnitX) ? 1 : 0;
                hits += Physics2D.OverlapPoint(new Vector2(-4f, 1f)) is not null && Physics2D.OverlapCircle(Vector2.Zero, 2f) is not null ? 1 : 0;
                system.HitTest(new Vector2(960f, 540f));
            }
        }

        new GameObject("Main Camera").AddComponent<Camera>();
        Run(90);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(300);
        // Read before the assertions, since the interpolated message below allocates.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(counter.reports > 300, $"{counter.reports} reports");
        Assert.True(gate.enters >= 2);
        Assert.True(hits > 300);
        Assert.Equal(0, allocated);
    }

    private sealed class ReportCounter : Behaviour, ICollisionStay2D, ITriggerEnter2D
    {
        public int reports;
        public int enters;

        public void OnCollisionStay2D(Collision2D collision) => reports += collision.contactCount > 0 ? 1 : 0;

        public void OnTriggerEnter2D(Collider2D other) => enters++;
    }
}
