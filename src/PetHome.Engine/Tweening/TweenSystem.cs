namespace PetHome.Engine;

/// <summary>
/// Runs the tweens once a frame, after the Update handlers: scaled ones by <see cref="Time.deltaTime"/>,
/// unscaled ones by <see cref="Time.unscaledDeltaTime"/>. Killed tweens leave the list at the end of the
/// pass, keeping the order of the others, so callbacks may create and kill tweens freely.
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    private readonly List<Tween> tweens = new(256);

    /// <summary>The tween system of the running game.</summary>
    internal static TweenSystem Current =>
        World.GetSystem<TweenSystem>() ?? throw new InvalidOperationException("Tweens run inside a started game (Runtime.Start).");

    /// <summary>Tweens in creation order, killed ones included until the next pass sweeps them.</summary>
    internal List<Tween> Tweens => tweens;

    public override void Reset() => tweens.Clear();

    public override void Update()
    {
        var scaled = Time.deltaTime;
        var real = Time.unscaledDeltaTime;
        var frame = Time.frameCount;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (t.CreatedFrame != frame)
            {
                t.Advance(t.Unscaled ? real : scaled);
            }
        }

        Sweep();
    }

    internal Tween Add(Tween tween)
    {
        tweens.Add(tween);
        return tween;
    }

    private void Sweep()
    {
        var w = 0;
        for (var r = 0; r < tweens.Count; r++)
        {
            var t = tweens[r];
            if (t.IsActive())
            {
                tweens[w++] = t;
            }
        }

        tweens.RemoveRange(w, tweens.Count - w);
    }
}
