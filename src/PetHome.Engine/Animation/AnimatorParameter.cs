namespace PetHome.Engine;

/// <summary>
/// A named value of a controller. Ints and bools are held as floats (a bool is 0 or 1), which keeps every
/// parameter in one array per animator.
/// </summary>
public sealed record AnimatorParameter(string name, AnimatorParameterType type, float defaultValue = 0f);
