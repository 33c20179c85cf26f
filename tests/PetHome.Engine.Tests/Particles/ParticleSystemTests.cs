/*
 * Drives particle systems through real engine frames and checks live counts, playing state and
 * drawn triangles. Tests take a quiet emitter from NewEmitter, change only what they examine
 * before the first frame, then advance time with Frames or Seconds. Seconds rounds up to whole
 * frames of 1/30 s, so the waits sit clear of the moments being tested. Drawing tests hand the
 * emitter a drawing context and measure the vertices and colours that come back.
 */
using PetHome.Engine;
using PetHome.Engine.Tests.Rendering;

namespace PetHome.Engine.Tests.Particles;

public sealed class ParticleSystemTests : EngineTest
{
    private readonly RecordingContext context = new();

    [Theory]
    [InlineData(true, 34)]
    [InlineData(false, 17)]
    public void BurstsFireAtTheirTimeOncePerCycle(bool loop, int afterTwoCycles)
    {
        var ps = NewEmitter();
        ps.loop = loop;
        ps.duration = 1f;
        ps.bursts = [new ParticleBurst(0f, 12), new ParticleBurst(0.5f, 5)];

        Frames(1);
        Assert.Equal(12, ps.particleCount);
        Seconds(0.45f);
        Assert.Equal(12, ps.particleCount);
        Seconds(0.1f);
        Assert.Equal(17, ps.particleCount);
        Seconds(1.2f);
        // About 1.8 s have passed. A looping emitter has fired both bursts in each of two cycles,
        // 2 * (12 + 5) = 34, while a single cycle stops at 17.
        Assert.Equal(afterTwoCycles, ps.particleCount);
        // The one-shot case is still playing because its particles live for 100 s.
        Assert.True(ps.isPlaying);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void EmissionRateSpreadsParticlesOverScaledOrRealTime(bool unscaled, bool emitsAtTimeScaleZero)
    {
        var ps = NewEmitter();
        ps.emissionRate = 30f;
        ps.useUnscaledTime = unscaled;
        Seconds(1f);
        // 30 per second for one second gives 30; the margin of one allows for a particle falling
        // on either side of a frame boundary.
        Assert.InRange(ps.particleCount, 29, 31);

        Time.timeScale = 0f;
        // Seconds counts real time, so the frames still run at time scale zero and only an emitter
        // on unscaled time adds another 30.
        Seconds(1f);
        if (emitsAtTimeScaleZero)
        {
            Assert.InRange(ps.particleCount, 59, 61);
        }
        else
        {
            Assert.InRange(ps.particleCount, 29, 31);
        }
    }

    [Fact]
    public void ParticlesDieAtTheEndOfTheirOwnLifetime()
    {
        var ps = NewEmitter();
        ps.playOnAwake = false;
        ps.startLifetime = new MinMax(0.2f, 0.6f);
        ps.Emit(10);
        Assert.Equal(10, ps.particleCount);

        // Rounding up to whole frames puts the three checks at about 0.17 s, 0.43 s and 0.7 s:
        // before the shortest life of 0.2 s, between the limits, and after the longest of 0.6 s.
        Seconds(0.15f);
        Assert.Equal(10, ps.particleCount);
        Seconds(0.25f);
        Assert.InRange(ps.particleCount, 1, 9);
        Seconds(0.25f);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void StopEndsEmissionAndLetsLiveParticlesFinish()
    {
        var ps = NewEmitter();
        ps.emissionRate = 60f;
        ps.startLifetime = 0.5f;
        Seconds(0.3f);
        var alive = ps.particleCount;
        // 60 per second over 0.3 s is about 18, and none has yet reached its 0.5 s lifetime.
        Assert.InRange(alive, 15, 20);

        ps.Stop();
        // An explicit Stop ends the playing state at once, even though particles are still alive.
        Assert.False(ps.isPlaying);
        Frames(3);
        Assert.InRange(ps.particleCount, 1, alive);
        Seconds(0.55f);
        Assert.Equal(0, ps.particleCount);

        // A one-shot cycle counts as playing until its last particle is gone.
        ps.loop = false;
        ps.duration = 0.2f;
        ps.Play();
        // Emission ended at 0.2 s, but the last particles live until about 0.7 s. The two checks,
        // at about 0.3 s and 0.9 s, fall on either side of that.
        Seconds(0.3f);
        Assert.True(ps.isPlaying);
        Seconds(0.6f);
        Assert.False(ps.isPlaying);
    }

    [Fact]
    public void ACopyOfAPlayingEmitterStartsEmptyAndPlaysOnItsOwn()
    {
        var ps = NewEmitter();
        ps.bursts = [new ParticleBurst(0f, 8)];
        Frames(1);
        Assert.Equal(8, ps.particleCount);

        var copy = EngineObject.Instantiate(ps);
        Assert.Equal(0, copy.particleCount);
        // The copy runs its own cycle from zero and fires its burst now. The source is already
        // past time zero and must stay at 8.
        Frames(1);
        Assert.Equal(8, copy.particleCount);
        Assert.Equal(8, ps.particleCount);
        // With a shared array, editing one emitter's bursts would change the other's.
        Assert.NotSame(ps.bursts, copy.bursts);
    }

    [Fact]
    public void MaxParticlesCapsEmissionAndBursts()
    {
        var ps = NewEmitter();
        ps.maxParticles = 20;
        ps.emissionRate = 100f;
        ps.bursts = [new ParticleBurst(0f, 15)];
        // Uncapped, this would give 15 + 100 = 115 particles.
        Seconds(1f);
        Assert.Equal(20, ps.particleCount);
        ps.Emit(500);
        Assert.Equal(20, ps.particleCount);

        ps.maxParticles = 50;
        ps.Emit(500);
        Assert.Equal(50, ps.particleCount);
        ps.maxParticles = 5;
        // A lowered cap also removes particles that are already alive, which is checked after one
        // frame has run.
        Frames(1);
        Assert.Equal(5, ps.particleCount);
        ps.Clear();
        Assert.Equal(0, ps.particleCount);
    }

    [Theory]
    [InlineData(0f, SimulationSpace.Local)]
    [InlineData(180f, SimulationSpace.Local)]
    [InlineData(90f, SimulationSpace.World)]
    public void GravityPullsTowardTheWorldsDownHoweverTheEmitterIsTurned(float turn, SimulationSpace space)
    {
        var ps = NewEmitter();
        ps.playOnAwake = false;
        ps.shape = EmitterShape.Point;
        ps.startSpeed = 0f;
        ps.gravityModifier = 2f;
        ps.simulationSpace = space;
        ps.transform.position = new Vector3(3f, 4f, 0f);
        ps.transform.localEulerAngles = new Vector3(0f, 0f, turn);
        ps.Emit(5);
        Seconds(1f);

        var centre = DrawInWorld(ps);
        Assert.Equal(3f, centre.X, 3);
        // The fall from y = 4 is 0.95 to 1.1 units. If gravity followed the emitter's own axes,
        // the 180 degree case would rise instead.
        Assert.InRange(centre.Y, 2.9f, 3.05f);
    }

    [Theory]
    [InlineData(SimulationSpace.Local, 5f)]
    [InlineData(SimulationSpace.World, 0f)]
    public void LocalParticlesRideWithTheEmitterWorldOnesStayBehind(SimulationSpace space, float expectedX)
    {
        var ps = NewEmitter();
        ps.playOnAwake = false;
        ps.startSpeed = 0f;
        ps.simulationSpace = space;
        ps.Emit(3);
        // Moving the emitter after the emission separates the two spaces: drawing must carry local
        // particles along to x = 5 and cancel the move for world ones.
        ps.transform.position = new Vector3(5f, 0f, 0f);
        Frames(1);

        Assert.Equal(expectedX, DrawInWorld(ps).X, 4);
    }

    [Theory]
    [InlineData(ParticleShape.Circle, 30, 2, 0.5f)]
    [InlineData(ParticleShape.Star, 30, 2, 0.5f)]
    [InlineData(ParticleShape.Square, 6, 1, 0.7071f)]
    public void DrawingTintsFadesAndShrinksOverLifeUnderTheInheritedAlpha(ParticleShape look, int verticesEach, int calls, float reach)
    {
        var ps = NewEmitter();
        ps.playOnAwake = false;
        ps.particleShape = look;
        ps.startSpeed = 0f;
        ps.startSize = 2f;
        ps.startLifetime = 1f;
        ps.startColor = new Color(1f, 0.5f, 0f);
        ps.colorOverLifetime = new ColorOverLifetime(Color.white, new Color(0f, 1f, 1f, 0f));
        ps.sizeOverLifetime = new SizeOverLifetime(1f, 0f);
        ps.Emit(100);
        Seconds(0.5f);

        ps.Draw(new DrawFrame(context, new DrawTransform(Matrix4x4.Identity, false), 0.5f));
        Assert.Equal(100 * verticesEach, context.Vertices.Count);
        // Vertices go out in batches: 100 particles of 30 vertices make 3000 and take two calls,
        // while 600 for squares fit in one.
        Assert.Equal(calls, context.Triangles.Count);
        var farthest = 0f;
        foreach (var v in context.Vertices)
        {
            farthest = MathF.Max(farthest, v.Length());
        }

        // Half-way through life: half the size, half-way to the end tint, then the frame's alpha on top.
        Assert.Equal(reach, farthest, 0.01f);
        var c = context.VertexColors[^1];
        // The tint half-way is (0.5, 1, 1, 0.5). Times the start colour it gives (0.5, 0.5, 0,
        // 0.5), and the frame's alpha of 0.5 brings the last figure to 0.25.
        Assert.Equal(new Color(0.5f, 0.5f, 0f, 0.25f), c with { r = Round(c.r), g = Round(c.g), b = Round(c.b), a = Round(c.a) });
    }

    [Fact]
    public void ARunningEmitterSimulatesAndDrawsWithoutAllocating()
    {
        new GameObject("camera").AddComponent<Camera>();
        var ps = NewEmitter();
        ps.emissionRate = 60f;
        ps.startLifetime = new MinMax(0.3f, 0.6f);
        ps.startSpeed = new MinMax(1f, 3f);
        ps.gravityModifier = 3f;
        ps.duration = 0.5f;
        ps.bursts = [new ParticleBurst(0.1f, 10)];
        ps.particleShape = ParticleShape.Star;
        ps.transform.localEulerAngles = new Vector3(0f, 0f, 30f);

        // Several cycles drawn frame by frame first: the count of live particles varies with the shared random
        // draws, and the buffers must have met its peak before allocations are counted.
        for (var i = 0; i < 300; i++)
        {
            Frames(1);
            Render();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            Frames(1);
            Render();
        }

        // Read the counter before the asserts, which may allocate themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.True(ps.particleCount > 0);
        // A star has 30 vertices, so this proves that the measured frames really drew the live
        // particles.
        Assert.Equal(ps.particleCount * 30, context.Vertices.Count);
    }

    private static float Round(float x) => MathF.Round(x, 3);

    private static ParticleSystem NewEmitter()
    {
        // No emission and a 100 s life keep counts still unless a test causes a change. The cap of
        // 1000 stays out of the way until a test lowers it.
        var ps = new GameObject("emitter").AddComponent<ParticleSystem>();
        ps.emissionRate = 0f;
        ps.startLifetime = 100f;
        ps.maxParticles = 1000;
        return ps;
    }

    private Vector2 DrawInWorld(ParticleSystem ps)
    {
        // Clear first, or vertices from an earlier draw would pull the mean.
        context.Clear();
        ps.Draw(new DrawFrame(context, new DrawTransform(ps.transform.localToWorldMatrix, false), 1f));
        return context.MeanVertex();
    }

    private void Render()
    {
        context.Render();
    }
}
