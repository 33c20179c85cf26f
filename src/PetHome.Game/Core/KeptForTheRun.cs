using PetHome.Engine;

namespace PetHome.Game.Core;

/// <summary>
/// The managers that live for the whole run: the first one made stays across scene loads, and the copy each
/// new home scene brings destroys itself.
/// </summary>
public static class KeptForTheRun
{
    /// <summary>Makes <paramref name="candidate"/> the run's one <paramref name="instance"/>; false (and it goes) when there already is one.</summary>
    public static bool Claim<T>(ref T? instance, T candidate)
        where T : Behaviour
    {
        if (instance is not null && instance && instance != candidate)
        {
            EngineObject.Destroy(candidate.gameObject);
            return false;
        }

        instance = candidate;
        EngineObject.DontDestroyOnLoad(candidate.gameObject);
        return true;
    }
}
