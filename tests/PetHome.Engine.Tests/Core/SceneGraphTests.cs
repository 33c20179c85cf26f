/*
 * Checks transform arithmetic, child order, name lookup, copying of object trees and the moment a
 * destroyed object disappears. Each test builds a small tree by hand, and Holder supplies the
 * reference and list fields whose copies are inspected. Lookup by name and comparison with null
 * both depend on an object's state, so the tests check them before and after that state changes.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Core;

public sealed class SceneGraphTests : EngineTest
{
    [Fact]
    public void WorldPositionComposesThroughParents()
    {
        var root = new GameObject("root");
        root.transform.localPosition = new Vector3(10, 0, 0);
        root.transform.localEulerAngles = new Vector3(0, 0, 90);
        root.transform.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("child", root.transform);
        child.transform.localPosition = new Vector3(1, 0, 0);
        // The local point (1, 0, 0) is scaled by 2 to (2, 0, 0), turned 90 degrees to (0, 2, 0),
        // then moved by 10 to (10, 2, 0).
        AssertNear(new Vector3(10, 2, 0), child.transform.position);

        child.transform.position = new Vector3(10, 4, 0);
        // The inverse path: (10, 4, 0) less the parent's position is (0, 4, 0), turned back it is
        // (4, 0, 0), and halved it is (2, 0, 0).
        AssertNear(new Vector3(2, 0, 0), child.transform.localPosition);

        child.transform.SetParent(null, worldPositionStays: true);
        AssertNear(new Vector3(10, 4, 0), child.transform.position);
        // With no parent left, the child must carry the 90 degrees itself to keep its place in the
        // world.
        Assert.Equal(90f, child.transform.localEulerAngles.Z, 3);
    }

    [Fact]
    public void SiblingOrderAndFinding()
    {
        var root = new GameObject("root");
        var a = new GameObject("a", root.transform);
        var b = new GameObject("b", root.transform);
        var c = new GameObject("c", root.transform);
        // Moving c to the front pushes a and b back by one, so b ends at index 2.
        c.transform.SetSiblingIndex(0);
        Assert.Equal(["c", "a", "b"], root.transform.children.Select(t => t.gameObject.name));
        Assert.Equal(2, b.transform.GetSiblingIndex());
        Assert.Same(b, root.transform.Find("b")!.gameObject);
        Assert.Equal("b", b.transform.name);

        b.SetActive(false);
        Assert.Null(GameObject.Find("b"));
        Assert.Same(a, GameObject.Find("a"));
        // Putting the root under its own child would make a loop, so it must throw.
        Assert.Throws<InvalidOperationException>(() => root.transform.SetParent(a.transform));
    }

    [Fact]
    public void InstantiateCopiesTreeAndPointsFieldsAtCopies()
    {
        var template = new GameObject("T");
        var kid = new GameObject("Kid", template.transform);
        kid.transform.localPosition = new Vector3(1, 2, 3);
        var holder = template.AddComponent<Holder>();
        holder.target = kid.transform;
        holder.outside = template.transform.root;
        holder.list = [kid];
        holder.numbers = [1, 2];
        // Switched off before the Probe is added, so the template's probe stays asleep and the
        // journal records the copy's waking alone.
        template.SetActive(false);
        Probe.Journal.Clear();
        kid.AddComponent<Probe>();

        var copy = EngineObject.Instantiate(template);
        // The copy takes over the inactive state and wakes when it is switched on.
        Assert.False(copy.activeSelf);
        copy.SetActive(true);
        var h = copy.GetComponent<Holder>()!;
        Assert.NotSame(kid.transform, h.target);
        // A reference to something inside the copied tree must lead to its counterpart in the
        // copy, both in a field and inside a list.
        Assert.Same(copy.transform.GetChild(0), h.target);
        Assert.Same(copy.transform.GetChild(0).gameObject, h.list[0]);
        // The copy needs a list of its own: adding a third number there must leave the template
        // with two.
        h.numbers.Add(3);
        Assert.Equal(2, holder.numbers.Count);
        Assert.Equal(new Vector3(1, 2, 3), h.target!.localPosition);
        Assert.Equal(["p.Awake", "p.OnEnable"], Probe.Journal);
    }

    [Fact]
    public void DestroyedObjectsCountAsAbsentOnlyAfterTheFrame()
    {
        var go = new GameObject("x");
        var holder = go.AddComponent<Holder>();
        EngineObject.Destroy(go);
        Assert.NotNull(GameObject.Find("x"));
        Runtime.Frame(0.01f);
        // Destroying the object takes its components with it, so the holder compares equal to null
        // as well.
        Assert.True(holder == null);
        Assert.False(holder);
        Assert.Null(GameObject.Find("x"));
    }

    /// <summary>
    /// Turning by 90 degrees in floating point leaves tiny errors, so positions are compared by
    /// distance.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private sealed class Holder : Behaviour
    {
        public Transform? target;
        public Transform? outside;
        public List<GameObject> list = [];
        public List<int> numbers = [];
    }
}
