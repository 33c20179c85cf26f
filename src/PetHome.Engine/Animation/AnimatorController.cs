namespace PetHome.Engine;

/// <summary>
/// The plain data of a state machine, built in code by a scene builder and shared by every animator that
/// plays it. Finish building before handing it to an animator: the animator reads the parameter list
/// when it takes the controller.
/// </summary>
public sealed class AnimatorController(string name)
{
    public string name = name;
    public readonly List<AnimatorLayer> layers = [];
    public readonly List<AnimatorParameter> parameters = [];

    public AnimatorLayer AddLayer(string layerName, float defaultWeight = 1f)
    {
        var layer = new AnimatorLayer(layerName, defaultWeight);
        layers.Add(layer);
        return layer;
    }

    public AnimatorController AddParameter(string parameterName, AnimatorParameterType type, float defaultValue = 0f)
    {
        if (IndexOfParameter(parameterName) >= 0)
        {
            throw new ArgumentException($"Controller {name} already has a parameter {parameterName}.", nameof(parameterName));
        }

        parameters.Add(new AnimatorParameter(parameterName, type, defaultValue));
        return this;
    }

    public int IndexOfParameter(string parameterName)
    {
        for (var i = 0; i < parameters.Count; i++)
        {
            if (parameters[i].name == parameterName)
            {
                return i;
            }
        }

        return -1;
    }
}
