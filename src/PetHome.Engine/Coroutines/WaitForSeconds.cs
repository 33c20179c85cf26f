namespace PetHome.Engine;

/// <summary>Waits scaled seconds: stands still while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    private float until;

    public float seconds { get; } = seconds;

    public override bool keepWaiting => Time.time < until;

    internal override void Begin() => until = Time.time + seconds;
}
