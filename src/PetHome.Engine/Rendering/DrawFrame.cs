namespace PetHome.Engine;

/// <summary>What a drawable is handed when it draws: the backend, its transform and the inherited opacity.</summary>
public readonly struct DrawFrame(IDrawContext context, DrawTransform transform, float alpha)
{
    public IDrawContext Context { get; } = context;

    public DrawTransform Transform { get; } = transform;

    /// <summary>Opacity from the canvas groups above the drawable (1 in the world).</summary>
    public float Alpha { get; } = alpha;
}
