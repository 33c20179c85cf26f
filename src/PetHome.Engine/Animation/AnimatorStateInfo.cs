namespace PetHome.Engine;

/// <summary>What a layer plays: the state, how far it has got and how it runs. Default when nothing plays.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly AnimatorState? state;
    private readonly string? layerName;

    internal AnimatorStateInfo(AnimatorState state, string layerName, float normalizedTime)
    {
        this.state = state;
        this.layerName = layerName;
        this.normalizedTime = normalizedTime;
    }

    public string name => state?.name ?? "";

    /// <summary>Cycles played: the integer part counts the loops, and a clip that does not loop keeps growing past 1.</summary>
    public float normalizedTime { get; }

    /// <summary>Seconds of one cycle at speed 1.</summary>
    public float length => state?.length ?? 0f;

    public bool loop => state?.loop ?? false;

    public float speed => state?.speed ?? 0f;

    /// <summary>True for the state's name, or the layer-qualified "Layer.State".</summary>
    public bool IsName(string stateName)
    {
        if (state is null || stateName is null)
        {
            return false;
        }

        if (stateName == state.name)
        {
            return true;
        }

        var layer = layerName!;
        return stateName.Length == layer.Length + 1 + state.name.Length
            && stateName[layer.Length] == '.'
            && stateName.StartsWith(layer, StringComparison.Ordinal)
            && stateName.EndsWith(state.name, StringComparison.Ordinal);
    }
}
