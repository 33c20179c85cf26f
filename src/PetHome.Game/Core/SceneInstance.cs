using PetHome.Engine;

namespace PetHome.Game.Core;

/// <summary>
/// The managers that live and die with their scene: the first one awake is the scene's one instance, a later
/// copy leaves it be, and the instance lets go when it is destroyed.
/// </summary>
public static class SceneInstance
{
    public static void Claim<T>(ref T? instance, T candidate)
        where T : Behaviour
    {
        if (instance is null || !instance)
        {
            instance = candidate;
        }
    }

    public static void Release<T>(ref T? instance, T leaving)
        where T : Behaviour
    {
        if (instance == leaving)
        {
            instance = null;
        }
    }
}
