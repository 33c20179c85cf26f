/*
 * Calls an instance method by name with at most one argument, whatever its visibility. TryInvoke
 * asks Lookup for the candidates of the target's runtime type, then invokes the first one whose
 * parameter the argument can be converted to, and reports whether any fitted. Lookup uses
 * reflection once per type and name and caches the result. Exceptions thrown by the called
 * operation are not caught here, so callers must expect them.
 */
using System.Reflection;

namespace PetHome.Engine;

/// <summary>
/// Finds and calls operations by name, caching the lookups per type. A call allocates nothing once its
/// operation has been looked up (animation events and repeating calls fire every few frames).
/// </summary>
internal static class MessageDispatch
{
    /// <summary>An operation of a type: its invoker, and the type of its one parameter (null when it takes none).</summary>
    private readonly record struct Operation(MethodInvoker Invoker, Type? Parameter);

    /// <summary>
    /// A name that matches nothing is cached too, as an empty array, so repeated misses cost no
    /// reflection.
    /// </summary>
    private static readonly Dictionary<(Type, string), Operation[]> Cache = [];

    public static bool TryInvoke(object target, string methodName, object? argument)
    {
        foreach (var op in Lookup(target.GetType(), methodName))
        {
            // Operations with a parameter come first in the array, so this branch is reached when
            // there are none or the argument did not convert. A null argument always converts, so
            // an overload with a parameter wins even when the caller passes nothing.
            if (op.Parameter is null)
            {
                op.Invoker.Invoke(target);
                return true;
            }

            if (TryConvert(argument, op.Parameter, out var value))
            {
                op.Invoker.Invoke(target, value);
                return true;
            }
        }

        return false;
    }

    private static Operation[] Lookup(Type type, string methodName)
    {
        if (Cache.TryGetValue((type, methodName), out var found))
        {
            return found;
        }

        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
        var list = new List<MethodInfo>();
        // Climbs the base types one by one because GetMethods on a derived type leaves out the
        // private methods of its bases. An overridden method may be listed at several levels, but
        // TryInvoke stops after one call.
        for (var t = type; t is not null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name == methodName && m.GetParameters().Length <= 1 && !m.ContainsGenericParameters)
                {
                    list.Add(m);
                }
            }
        }

        // An operation with an argument is preferred when the caller supplies one.
        list.Sort((a, b) => b.GetParameters().Length.CompareTo(a.GetParameters().Length));
        found = new Operation[list.Count];
        for (var i = 0; i < found.Length; i++)
        {
            var ps = list[i].GetParameters();
            found[i] = new Operation(MethodInvoker.Create(list[i]), ps.Length == 0 ? null : ps[0].ParameterType);
        }

        Cache[(type, methodName)] = found;
        return found;
    }

    private static bool TryConvert(object? argument, Type target, out object? value)
    {
        value = null;
        if (argument is null)
        {
            if (!target.IsValueType)
            {
                return true;
            }

            // A value type cannot be null, so a missing argument becomes its default, such as 0
            // for int.
            value = Activator.CreateInstance(target);
            return true;
        }

        if (target.IsInstanceOfType(argument))
        {
            value = argument;
            return true;
        }

        try
        {
            // Text is parsed independently of the machine's culture, so "1.5" reads the same
            // everywhere. Text in the wrong format counts as no match, and TryInvoke goes on to
            // the next operation.
            if (argument is string s && target == typeof(int))
            {
                value = int.Parse(s, System.Globalization.CultureInfo.InvariantCulture);
                return true;
            }

            if (argument is string f && target == typeof(float))
            {
                value = float.Parse(f, System.Globalization.CultureInfo.InvariantCulture);
                return true;
            }

            // Covers the remaining conversions between basic types, such as an int 3 for a float
            // parameter.
            if (argument is IConvertible && typeof(IConvertible).IsAssignableFrom(target))
            {
                value = Convert.ChangeType(argument, target, System.Globalization.CultureInfo.InvariantCulture);
                return true;
            }
        }
        catch (FormatException)
        {
        }

        return false;
    }
}
