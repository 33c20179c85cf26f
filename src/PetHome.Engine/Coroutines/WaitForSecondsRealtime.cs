/*
 * Begin turns the span into a deadline on the unscaled clock, so reusing the instance restarts the
 * full wait.
 */
namespace PetHome.Engine;

/// <summary>Waits real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    private float until;

    public float seconds { get; } = seconds;

    public override bool keepWaiting => Time.unscaledTime < until;

    internal override void Begin() => until = Time.unscaledTime + seconds;
}
