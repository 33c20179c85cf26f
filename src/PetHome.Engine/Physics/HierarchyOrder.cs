namespace PetHome.Engine;

/// <summary>
/// Compares objects by hierarchy order, which is also draw order at equal depth: scenes in load order,
/// then the kept objects, each tree depth first with parents before their children.
/// </summary>
internal static class HierarchyOrder
{
    public static int Compare(Transform a, Transform b)
    {
        if (ReferenceEquals(a, b))
        {
            return 0;
        }

        var c = SceneIndex(a.root).CompareTo(SceneIndex(b.root));
        if (c != 0)
        {
            return c;
        }

        var depthA = Depth(a);
        var depthB = Depth(b);
        var x = a;
        var y = b;
        for (var d = depthA; d > depthB; d--)
        {
            x = x.parent!;
        }

        for (var d = depthB; d > depthA; d--)
        {
            y = y.parent!;
        }

        if (ReferenceEquals(x, y))
        {
            // One lies inside the other: the parent comes first.
            return depthA.CompareTo(depthB);
        }

        while (!ReferenceEquals(x.parent, y.parent))
        {
            x = x.parent!;
            y = y.parent!;
        }

        return x.GetSiblingIndex().CompareTo(y.GetSiblingIndex());
    }

    private static int SceneIndex(Transform root)
    {
        var scenes = World.LoadedScenes;
        for (var i = 0; i < scenes.Count; i++)
        {
            if (ReferenceEquals(scenes[i], root.gameObject.scene))
            {
                return i;
            }
        }

        return scenes.Count;
    }

    private static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.parent; p is not null; p = p.parent)
        {
            d++;
        }

        return d;
    }
}
