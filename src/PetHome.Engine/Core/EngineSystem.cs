namespace PetHome.Engine;

/// <summary>
/// A facility that takes part in the frame loop (input routing, physics, tweens, animators, audio).
/// Each phase is called once a frame, in the order <see cref="World"/> documents.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>Clears all process-wide state; called when a game instance starts.</summary>
    public virtual void Reset()
    {
    }

    /// <summary>Before Start and Update: pointer and key events go to their objects.</summary>
    public virtual void Input()
    {
    }

    /// <summary>After the FixedUpdate handlers of one fixed step (scaled time; skipped at time scale 0).</summary>
    public virtual void FixedStep()
    {
    }

    /// <summary>After Update, timed sequences and delayed calls.</summary>
    public virtual void Update()
    {
    }

    /// <summary>After LateUpdate.</summary>
    public virtual void LateUpdate()
    {
    }
}
