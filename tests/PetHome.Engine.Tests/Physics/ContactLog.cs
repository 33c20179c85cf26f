/*
 * Records the physics reports its object receives as strings, in the order they arrive, so that
 * tests can check both their number and their sequence. The enter handler for collisions also
 * copies details into fields, because a test reads them after the step is over.
 */
using PetHome.Engine;

namespace PetHome.Engine.Tests.Physics;

/// <summary>Writes every contact report its object gets as "Kind:OtherName" and keeps the first collision's details.</summary>
public sealed class ContactLog : Behaviour,
    ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D, ICollisionEnter2D, ICollisionStay2D, ICollisionExit2D
{
    public readonly List<string> entries = [];
    /// <summary>
    /// Each collision enter overwrites these fields, so after several they describe the latest.
    /// </summary>
    public Vector2 enterNormal;
    public Vector2 enterRelativeVelocity;
    public int enterContacts;
    public string enterObject = "";
    public string enterCollider = "";

    /// <summary>
    /// The whole entry must match. Trigger enters also carry the other object's tag, as in
    /// TriggerEnter:Coin/Coin, so the tag has to be part of the text.
    /// </summary>
    public int Count(string entry) => entries.Count(e => e == entry);

    public void OnTriggerEnter2D(Collider2D other) => entries.Add($"TriggerEnter:{other.gameObject.name}/{other.tag}");

    public void OnTriggerStay2D(Collider2D other) => entries.Add($"TriggerStay:{other.gameObject.name}");

    public void OnTriggerExit2D(Collider2D other) => entries.Add($"TriggerExit:{other.gameObject.name}");

    public void OnCollisionEnter2D(Collision2D collision)
    {
        entries.Add($"CollisionEnter:{collision.collider.gameObject.name}");
        // The two names differ when the collider sits on a child: the first is then the body's
        // object, such as Cart, and the second the child, such as Wheel.
        enterObject = collision.gameObject.name;
        enterCollider = collision.collider.gameObject.name;
        enterRelativeVelocity = collision.relativeVelocity;
        enterContacts = collision.contactCount;
        enterNormal = collision.GetContact(0).normal;
    }

    public void OnCollisionStay2D(Collision2D collision) => entries.Add($"CollisionStay:{collision.collider.gameObject.name}");

    public void OnCollisionExit2D(Collision2D collision) => entries.Add($"CollisionExit:{collision.collider.gameObject.name}");
}
