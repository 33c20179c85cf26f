namespace PetHome.Engine;

/// <summary>Waits until the condition holds (asked once a frame, after Update).</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    public override bool keepWaiting => !condition();
}
