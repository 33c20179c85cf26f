namespace PetHome.Engine;

/// <summary>
/// A move from one state to another once every condition holds (and, with an exit time, once the source
/// has played that far). Triggers among the conditions are cleared when the transition fires.
/// </summary>
public sealed class AnimatorTransition(string destination)
{
    public string destination = destination;
    public readonly List<AnimatorCondition> conditions = [];

    /// <summary>Waits for <see cref="exitTime"/> as well as the conditions.</summary>
    public bool hasExitTime;

    /// <summary>
    /// Normalised time of the source. Below 1 it is met in the step that passes it, on every loop cycle;
    /// from 1 up it stays met once reached, so a finished clip can wait for its conditions.
    /// </summary>
    public float exitTime = 1f;

    /// <summary>Length of the cross-fade as a fraction of the source state's length (0 cuts).</summary>
    public float duration = 0.1f;

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition WithExitTime(float normalizedTime)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }
}
