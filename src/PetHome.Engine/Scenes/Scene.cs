/*
 * Keeps a scene's root transforms in an internal list that outside callers see only as a count or
 * a copied array.
 */
namespace PetHome.Engine;

/// <summary>A loaded scene: its name and its root objects in order.</summary>
public sealed class Scene
{
    internal readonly List<Transform> roots = [];

    internal Scene(string name) => this.name = name;

    public string name { get; }

    /// <summary>
    /// True from construction, so SceneManager.SetActiveScene also checks World.LoadedScenes.
    /// </summary>
    public bool isLoaded { get; internal set; } = true;

    public int rootCount => roots.Count;

    /// <summary>
    /// Allocates a new array per call, so editing it leaves the roots unchanged; empty without
    /// roots.
    /// </summary>
    public GameObject[] GetRootGameObjects()
    {
        var result = new GameObject[roots.Count];
        for (var i = 0; i < roots.Count; i++)
        {
            result[i] = roots[i].gameObject;
        }

        return result;
    }

    public override string ToString() => name;
}
