using System.Reflection;

namespace PetHome.Engine;

/// <summary>Finds and calls operations by name, caching the lookups per type.</summary>
internal static class MessageDispatch
{
    private static readonly Dictionary<(Type, string), MethodInfo[]> Cache = [];

    public static bool TryInvoke(object target, string methodName, object? argument)
    {
        var methods = Lookup(target.GetType(), methodName);
        if (methods.Length == 0)
        {
            return false;
        }

        foreach (var m in methods)
        {
            var ps = m.GetParameters();
            if (ps.Length == 0)
            {
                m.Invoke(target, null);
                return true;
            }

            if (ps.Length == 1 && TryConvert(argument, ps[0].ParameterType, out var value))
            {
                m.Invoke(target, [value]);
                return true;
            }
        }

        return false;
    }

    private static MethodInfo[] Lookup(Type type, string methodName)
    {
        if (Cache.TryGetValue((type, methodName), out var found))
        {
            return found;
        }

        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
        var list = new List<MethodInfo>();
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
        found = [.. list];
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
