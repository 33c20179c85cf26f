/*
 * Uses reflection to find which of Update, FixedUpdate and LateUpdate a type overrides, and caches
 * the answer per type so the lookup is paid for once.
 */
using System.Reflection;

namespace PetHome.Engine;

/// <summary>Which per-frame handlers a behaviour type overrides, so empty ones are never called.</summary>
internal static class OverrideInfo
{
    private static readonly Dictionary<Type, (bool Update, bool Fixed, bool Late)> Cache = [];

    public static (bool Update, bool Fixed, bool Late) Of(Type type)
    {
        if (Cache.TryGetValue(type, out var info))
        {
            return info;
        }

        info = (Overrides(type, "Update"), Overrides(type, "FixedUpdate"), Overrides(type, "LateUpdate"));
        Cache[type] = info;
        return info;
    }

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // Two conditions: the method must trace back to a virtual on Behaviour, and its most
        // derived version must sit elsewhere. A method that merely shares the name, declared with
        // new, fails the first.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
