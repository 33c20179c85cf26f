/*
 * Runs the parameterless static methods marked with ResetStaticsAttribute in the engine, in the
 * assemblies passed in and in loaded assemblies that reference the engine. RunAll gathers these in
 * a set, so an assembly found twice runs once, then invokes what MethodsOf returns. Found keeps
 * each assembly's method list, so later calls skip the type scan.
 */
using System.Reflection;

namespace PetHome.Engine;

/// <summary>Finds and runs the <see cref="ResetStaticsAttribute"/> methods of the game's assemblies.</summary>
internal static class StaticReset
{
    private static readonly Dictionary<Assembly, MethodInfo[]> Found = [];

    public static void RunAll(IEnumerable<Assembly> extra)
    {
        var engine = typeof(StaticReset).Assembly;
        // The engine does not reference itself, so the scan below would miss it; it is added by
        // hand.
        var assemblies = new HashSet<Assembly>(extra) { engine };
        foreach (var a in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (References(a, engine))
            {
                assemblies.Add(a);
            }
        }

        foreach (var a in assemblies)
        {
            foreach (var m in MethodsOf(a))
            {
                m.Invoke(null, null);
            }
        }
    }

    private static bool References(Assembly a, Assembly engine)
    {
        // Dynamic assemblies count only when the caller passes them in extra, which is not
        // filtered.
        if (a.IsDynamic)
        {
            return false;
        }

        var engineName = engine.GetName().Name;
        foreach (var r in a.GetReferencedAssemblies())
        {
            // Compares simple names, so the referenced version does not matter.
            if (r.Name == engineName)
            {
                return true;
            }
        }

        return false;
    }

    private static MethodInfo[] MethodsOf(Assembly a)
    {
        if (Found.TryGetValue(a, out var methods))
        {
            return methods;
        }

        var list = new List<MethodInfo>();
        Type?[] types;
        try
        {
            types = a.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            // Types that failed to load are null here; the others can still be scanned.
            types = e.Types;
        }

        foreach (var t in types)
        {
            if (t is null)
            {
                continue;
            }

            foreach (var m in t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.IsDefined(typeof(ResetStaticsAttribute), inherit: false) && m.GetParameters().Length == 0)
                {
                    list.Add(m);
                }
            }
        }

        methods = [.. list];
        Found[a] = methods;
        return methods;
    }
}
