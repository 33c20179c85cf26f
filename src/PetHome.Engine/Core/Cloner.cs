/*
 * Builds a parallel tree first and repairs references afterwards. CopyTree walks the template
 * recursively and records each original with its copy in a map; Remap then uses that map to
 * redirect the fields of the copied components. The order matters, because a field may point at an
 * object that is copied later in the walk. World is held in deferred mode throughout, and the new
 * tree is activated as the last step.
 */
using System.Collections;
using System.Reflection;

namespace PetHome.Engine;

/// <summary>
/// Copies a template object with its children and components. Fields of the copies that point into the
/// template's own tree are pointed at the matching copies; lists and arrays are copied so a copy never
/// edits its template's data. The copies wake up only once the whole tree exists.
/// </summary>
internal static class Cloner
{
    /// <summary>
    /// MemberwiseClone is protected, so it is reached through reflection once and kept as a
    /// delegate. It copies private fields too and runs no constructor.
    /// </summary>
    private static readonly Func<object, object> ShallowCopy =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!
            .CreateDelegate<Func<object, object>>();

    /// <summary>
    /// Filled on first use of each component type and not locked, so copying must stay on one
    /// thread at a time.
    /// </summary>
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = [];

    /// <summary>
    /// Given a component, copies its whole object with the children and returns the matching
    /// component of the copy.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays)
        where T : EngineObject
    {
        var sourceObject = original switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => throw new ArgumentException($"Cannot copy a {original.GetType().Name}.", nameof(original)),
        };

        // Compares keys by identity, so no Equals override can confuse two originals.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        World.BeginDeferred();
        GameObject copy;
        try
        {
            copy = CopyTree(sourceObject, parent, map);
            // CopyTree carried over local values, which a new parent would shift: a root template
            // at x 3 placed under an unrotated, unscaled parent at x 10 would land at 13. Setting
            // the world values brings it back to 3. Scale stays local.
            if (worldPositionStays)
            {
                copy.transform.position = sourceObject.transform.position;
                copy.transform.eulerAngles = sourceObject.transform.eulerAngles;
            }

            foreach (var (_, clone) in map)
            {
                if (clone is Component c and not Transform)
                {
                    Remap(c, map);
                }
            }

            // A separate pass, so that OnCloned finds the references of the entire tree already
            // redirected.
            foreach (var (_, clone) in map)
            {
                if (clone is Component c)
                {
                    c.OnCloned();
                }
            }
        }
        finally
        {
            // Ends the deferral even when copying throws; the activation below is reached only on
            // success.
            World.EndDeferred();
        }

        World.EndDeferredActivate(copy);
        return (T)map[original];
    }

    private static GameObject CopyTree(GameObject source, Transform? parent, Dictionary<EngineObject, EngineObject> map)
    {
        var rect = source.transform is RectTransform;
        // Only a copy made without a parent gets the suffix. Children always have one, so their
        // names stay as they were.
        var copy = new GameObject(parent is null ? source.name + "(Clone)" : source.name, parent, rect)
        {
            tag = source.tag,
            layer = source.layer,
        };
        copy.activeSelfFlag = source.activeSelfFlag;
        map[source] = copy;
        CopyTransform(source.transform, copy.transform);
        // Recorded here because the component loop below skips transforms; without it, Transform
        // fields would still point into the template.
        map[source.transform] = copy.transform;

        foreach (var c in source.components)
        {
            if (c is Transform || !c.IsAlive)
            {
                continue;
            }

            var clone = (Component)ShallowCopy(c);
            clone.IsAlive = true;
            clone.destroyRequested = false;
            if (clone is Behaviour b)
            {
                // The shallow copy brings the template's lifecycle state along, so it is reset for
                // the copy to go through its own. New coroutines and slots objects are vital, as
                // the old ones are shared: with the template in slot 4, BehaviourList.Add would
                // take the copy as already listed and it would get no updates. The enabled flag is
                // kept.
                b.awoken = false;
                b.started = false;
                b.enabledCalled = false;
                b.queuedForStart = false;
                b.coroutines = [];
                b.slots = [-1, -1, -1];
            }

            copy.AddComponent(clone);
            map[c] = clone;
        }

        foreach (var child in source.transform.childList)
        {
            CopyTree(child.gameObject, copy.transform, map);
        }

        return copy;
    }

    private static void CopyTransform(Transform from, Transform to)
    {
        to.localEulerAngles = from.localEulerAngles;
        to.localScale = from.localScale;
        if (from is RectTransform rf && to is RectTransform rt)
        {
            rt.anchorMin = rf.anchorMin;
            rt.anchorMax = rf.anchorMax;
            rt.pivot = rf.pivot;
            rt.sizeDelta = rf.sizeDelta;
            rt.anchoredPosition = rf.anchoredPosition;
            // Takes only the depth from the template; X and Y stay as the copy has them after the
            // anchored placement.
            rt.localPosition = rt.localPosition with { Z = rf.localPosition.Z };
        }
        else
        {
            to.localPosition = from.localPosition;
        }
    }

    /// <summary>
    /// References to objects outside the copied tree are not in the map and stay as they are. Only
    /// the field itself and the direct elements of an array or List are looked at; values of other
    /// types are left as the shallow copy made them.
    /// </summary>
    private static void Remap(Component clone, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var f in FieldsOf(clone.GetType()))
        {
            var value = f.GetValue(clone);
            switch (value)
            {
                case null:
                    break;
                case EngineObject eo:
                    if (map.TryGetValue(eo, out var mapped))
                    {
                        f.SetValue(clone, mapped);
                    }

                    break;
                case Array array:
                    // Copied even when no element needs redirecting, since the shallow copy left
                    // both components with the same array.
                    var arrayCopy = (Array)array.Clone();
                    for (var i = 0; i < arrayCopy.Length; i++)
                    {
                        if (arrayCopy.GetValue(i) is EngineObject e && map.TryGetValue(e, out var m))
                        {
                            arrayCopy.SetValue(m, i);
                        }
                    }

                    f.SetValue(clone, arrayCopy);
                    break;
                // IsGenericType comes first because GetGenericTypeDefinition throws on other
                // types. Only List itself matches, not classes derived from it.
                case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                    var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var item in list)
                    {
                        listCopy.Add(item is EngineObject e && map.TryGetValue(e, out var m) ? m : item);
                    }

                    f.SetValue(clone, listCopy);
                    break;
            }
        }
    }

    /// <summary>Instance fields declared by game and facility types (not the engine's own bookkeeping).</summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        if (FieldCache.TryGetValue(type, out var fields))
        {
            return fields;
        }

        var list = new List<FieldInfo>();
        // Climbs the base classes one at a time because GetFields does not return private fields
        // of a base type; DeclaredOnly keeps inherited ones from being listed twice. Stopping at
        // Behaviour or Component leaves their fields out of Remap.
        for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Numbers, enums and strings cannot refer to the tree, so they are dropped once
                // here instead of being read for each copy.
                if (!f.FieldType.IsPrimitive && !f.FieldType.IsEnum && f.FieldType != typeof(string))
                {
                    list.Add(f);
                }
            }
        }

        fields = [.. list];
        FieldCache[type] = fields;
        return fields;
    }
}
