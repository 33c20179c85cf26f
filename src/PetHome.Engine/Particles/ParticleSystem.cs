namespace PetHome.Engine;

/// <summary>
/// A small emitter for touch feedback (sparkles, bubbles, crumbs, stars). Each emission cycle of
/// <see cref="duration"/> seconds emits <see cref="emissionRate"/> particles a second plus its
/// <see cref="bursts"/>; particles fly off from the <see cref="shape"/>, fall by <see cref="gravityModifier"/>,
/// tint and shrink over their life and are drawn as small filled shapes. The particles live in one
/// array sized by <see cref="maxParticles"/>, so a running emitter allocates nothing.
/// </summary>
public sealed class ParticleSystem : Drawable
{
    private const int ScratchParticles = 64;

    // Drawing runs on the main thread, one emitter at a time: every emitter shares these.
    private static readonly Vector2[] ScratchVertices = new Vector2[ScratchParticles * ParticleGlyphs.MaxVertices];
    private static readonly Color[] ScratchColors = new Color[ScratchVertices.Length];

    /// <summary>Seconds of one emission cycle.</summary>
    public float duration = 5f;
    public bool loop = true;
    public bool playOnAwake = true;
    public MinMax startLifetime = 1f;
    public MinMax startSpeed = 1f;
    public MinMax startSize = 0.2f;
    public Color startColor = Color.white;

    /// <summary>Downward acceleration in world units a second squared (world y is up).</summary>
    public float gravityModifier;

    /// <summary>Particles a second while the cycle runs.</summary>
    public float emissionRate = 10f;
    public List<ParticleBurst> bursts = [];
    public EmitterShape shape = EmitterShape.Cone(25f);
    public ColorOverLifetime colorOverLifetime = new(Color.white, Color.white);
    public SizeOverLifetime sizeOverLifetime = new(1f, 1f);
    public int maxParticles = 100;
    public SimulationSpace simulationSpace = SimulationSpace.Local;
    public bool useUnscaledTime;
    public ParticleShape particleShape = ParticleShape.Circle;

    private Particle[] particles = [];
    private int count;
    private float cycleTime;
    private float emissionDebt;
    private bool emitting;
    private bool playing;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a one-shot cycle's last particle is gone.</summary>
    public bool isPlaying => playing;

    public int particleCount => count;

    /// <summary>Plays on the first frame rather than on waking, so fields set right after AddComponent count.</summary>
    protected override void Start()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    protected override void Update() => Step(useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);

    /// <summary>Starts a new emission cycle; an emitter that is already emitting carries on.</summary>
    public void Play()
    {
        if (!emitting)
        {
            cycleTime = 0f;
            emissionDebt = 0f;
        }

        emitting = true;
        playing = true;
    }

    /// <summary>Stops emitting; the live particles finish their lives.</summary>
    public void Stop()
    {
        emitting = false;
        playing = false;
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="emitCount"/> particles now, playing or not, up to <see cref="maxParticles"/>.</summary>
    public void Emit(int emitCount)
    {
        FitToMaxParticles();
        var n = Math.Min(emitCount, particles.Length - count);
        if (n <= 0)
        {
            return;
        }

        var world = simulationSpace == SimulationSpace.World;
        var toWorld = world ? transform.localToWorldMatrix : Matrix4x4.Identity;
        for (var i = 0; i < n; i++)
        {
            shape.Sample(out var at, out var direction);
            var position = new Vector3(at, 0f);
            var velocity = new Vector3(direction * startSpeed.Sample(), 0f);
            if (world)
            {
                position = Vector3.Transform(position, toWorld);
                velocity = Vector3.TransformNormal(velocity, toWorld);
            }

            particles[count++] = new Particle
            {
                position = position,
                velocity = velocity,
                lifetime = MathF.Max(startLifetime.Sample(), 1e-3f),
                size = startSize.Sample(),
                color = startColor,
            };
        }
    }

    public override void Draw(in DrawFrame frame)
    {
        if (count == 0)
        {
            return;
        }

        // World particles are kept in world coordinates; carry them back into this object's space first.
        var map = simulationSpace == SimulationSpace.World ? frame.Transform.Then(transform.worldToLocalMatrix) : frame.Transform;
        var glyph = ParticleGlyphs.Of(particleShape);
        var used = 0;
        for (var i = 0; i < count; i++)
        {
            if (used + glyph.Length > ScratchVertices.Length)
            {
                frame.Context.FillTriangles(ScratchVertices.AsSpan(0, used), ScratchColors.AsSpan(0, used));
                used = 0;
            }

            ref readonly var p = ref particles[i];
            var life = p.age / p.lifetime;
            var color = p.color * colorOverLifetime.Evaluate(life);
            color = color.WithAlpha(color.a * frame.Alpha);
            var size = p.size * sizeOverLifetime.Evaluate(life);
            for (var k = 0; k < glyph.Length; k++)
            {
                ScratchVertices[used] = map.Apply(p.position + new Vector3(glyph[k] * size, 0f));
                ScratchColors[used] = color;
                used++;
            }
        }

        frame.Context.FillTriangles(ScratchVertices.AsSpan(0, used), ScratchColors.AsSpan(0, used));
    }

    /// <summary>A copy starts with no particles of its own and plays on its first frame if told to.</summary>
    protected internal override void OnCloned()
    {
        particles = [];
        count = 0;
        emitting = false;
        playing = false;
    }

    /// <summary>Resizes the particle array when <see cref="maxParticles"/> changed, keeping the first live ones.</summary>
    private void FitToMaxParticles()
    {
        if (particles.Length == maxParticles)
        {
            return;
        }

        var resized = new Particle[Math.Max(0, maxParticles)];
        count = Math.Min(count, resized.Length);
        Array.Copy(particles, resized, count);
        particles = resized;
    }

    private void Step(float dt)
    {
        FitToMaxParticles();
        Age(dt);
        if (emitting)
        {
            EmitOverTime(dt);
        }

        if (!emitting && count == 0)
        {
            playing = false;
        }
    }

    private void Age(float dt)
    {
        if (count == 0)
        {
            return;
        }

        var gravity = new Vector3(0f, -gravityModifier * dt, 0f);
        if (simulationSpace == SimulationSpace.Local && gravityModifier != 0f)
        {
            // Down is the world's down, however the emitter is turned or scaled.
            gravity = Vector3.TransformNormal(gravity, transform.worldToLocalMatrix);
        }

        var i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }

            p.velocity += gravity;
            p.position += p.velocity * dt;
            i++;
        }
    }

    /// <summary>Runs the emission cycle on by <paramref name="dt"/>: the rate, the bursts passed, and the cycle's end.</summary>
    private void EmitOverTime(float dt)
    {
        var length = MathF.Max(duration, 1e-3f);
        var from = cycleTime;
        var to = from + dt;
        var emitted = BurstsBetween(from, MathF.Min(to, length));
        emissionDebt += emissionRate * (MathF.Min(to, length) - from);
        if (to >= length)
        {
            if (loop)
            {
                to = (to - length) % length;
                emitted += BurstsBetween(0f, to);
                emissionDebt += emissionRate * to;
            }
            else
            {
                to = length;
                emitting = false;
            }
        }

        cycleTime = to;
        var due = (int)emissionDebt;
        emissionDebt -= due;
        Emit(emitted + due);
    }

    /// <summary>Particles of the bursts timed in [<paramref name="from"/>, <paramref name="to"/>).</summary>
    private int BurstsBetween(float from, float to)
    {
        var n = 0;
        for (var i = 0; i < bursts.Count; i++)
        {
            var b = bursts[i];
            if (b.time >= from && b.time < to)
            {
                n += b.count;
            }
        }

        return n;
    }
}
