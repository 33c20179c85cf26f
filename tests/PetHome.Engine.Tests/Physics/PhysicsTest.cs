/*
 * Gives the physics tests a shared vocabulary: short builders for boxes, balls and a floor, plus
 * shortcuts to the physics system, a contact log and an object's height.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Physics;

/// <summary>Builders for the small worlds the physics tests drop things in.</summary>
public abstract class PhysicsTest : EngineTest
{
    /// <summary>
    /// In derived classes the name System means this property and hides the .NET namespace, which
    /// then needs the global:: prefix.
    /// </summary>
    protected static PhysicsSystem System => World.GetSystem<PhysicsSystem>()!;

    protected static BoxCollider2D Box(string name, Vector3 at, Vector2 size, bool trigger = false, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = at;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    protected static BoxCollider2D Box(string name, Vector2 at, Vector2 size, bool trigger = false, int layer = 0) =>
        Box(name, new Vector3(at, 0f), size, trigger, layer);

    /// <summary>A dynamic disc of radius 0.5.</summary>
    protected static Rigidbody2D Ball(string name, Vector2 at)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0f);
        // The radius is left at the collider's default, so the 0.5 promised above, and the resting
        // heights tests expect, depend on that default.
        go.AddComponent<CircleCollider2D>();
        return go.AddComponent<Rigidbody2D>();
    }

    /// <summary>A static floor whose top is at y = 0.5.</summary>
    protected static BoxCollider2D Ground() => Box("Ground", Vector2.Zero, new Vector2(20f, 1f));

    protected static ContactLog LogOn(Component c) => c.gameObject.AddComponent<ContactLog>();

    protected static float Y(Component c) => c.transform.position.Y;
}
