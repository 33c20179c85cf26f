namespace PetHome.Engine;

/// <summary>
/// Calls <paramref name="functionName"/> on every component of the animator's object when the state's
/// time passes <paramref name="normalizedTime"/>. Build the argument once (a boxed value or a string) so
/// firing it never allocates.
/// </summary>
public sealed record AnimationEvent(float normalizedTime, string functionName, object? argument = null);
