using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace PetHome.Engine;

/// <summary>
/// Follows which colliders touch from one fixed step to the next and tells the behaviours on both sides:
/// Enter once when a pair starts touching, Stay every step while it does, Exit once when it ends, also
/// when a collider leaves the world. Handlers may disable or destroy anything: a pair that ends meanwhile
/// is only marked, and the list is swept once no walk over it is running.
/// </summary>
internal sealed class ContactTracker
{
    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    private readonly List<ContactPair> pairs = [];
    private readonly Dictionary<long, ContactPair> byKey = [];
    private readonly Stack<ContactPair> pool = new();

    /// <summary>One list of receivers per nesting level, since a handler's disable can report an Exit inside a report.</summary>
    private readonly List<List<Behaviour>> receiverLists = [];
    private int receiverDepth;
    private int walks;
    private int step;

    /// <summary>Pairs touching now.</summary>
    public int Count => byKey.Count;

    public void Clear()
    {
        pairs.Clear();
        byKey.Clear();
        walks = 0;
        receiverDepth = 0;
    }

    public void BeginStep() => step++;

    /// <summary>Records that two colliders touch in this step; a solid <paramref name="contact"/> gives the points.</summary>
    public void Touch(Collider2D first, Collider2D second, Contact? contact)
    {
        var flip = first.physicsId > second.physicsId;
        var a = flip ? second : first;
        var b = flip ? first : second;
        var key = ((long)a.physicsId << 32) | (uint)b.physicsId;
        if (!byKey.TryGetValue(key, out var pair))
        {
            pair = pool.Count > 0 ? pool.Pop() : new ContactPair();
            pair.a = a;
            pair.b = b;
            pair.key = key;
            pair.fresh = true;
            pair.ended = false;
            byKey.Add(key, pair);
            pairs.Add(pair);
        }
        else if (pair.seenInStep == step)
        {
            return;
        }

        pair.seenInStep = step;
        pair.trigger = a.isTrigger || b.isTrigger;
        pair.pointCount = 0;
        if (contact is null || pair.trigger)
        {
            return;
        }

        contact.GetWorldManifold(out var normal, out var points);
        var n = normal.ToNumerics();
        pair.normal = flip ? -n : n;
        pair.pointCount = contact.Manifold.PointCount;
        pair.point0 = points[0].ToNumerics();
        pair.point1 = points[1].ToNumerics();
    }

    /// <summary>Reports every pair after a step: Exit for those not seen touching, Enter for new ones, Stay for the rest.</summary>
    public void Dispatch()
    {
        walks++;
        var count = pairs.Count;
        for (var i = 0; i < count; i++)
        {
            var p = pairs[i];
            if (p.ended)
            {
                continue;
            }

            if (p.seenInStep != step)
            {
                End(p);
                continue;
            }

            if (!p.fresh && p.enteredAsTrigger != p.trigger)
            {
                // Became (or stopped being) a trigger while touching: the old kind of contact ends, the new one begins.
                Send(p, Phase.Exit);
                p.fresh = true;
            }

            if (p.fresh)
            {
                p.fresh = false;
                p.enteredAsTrigger = p.trigger;
                Send(p, Phase.Enter);
            }
            else
            {
                Send(p, Phase.Stay);
            }
        }

        EndWalk();
    }

    /// <summary>Ends, with Exit reports, every pair of a collider that leaves the world.</summary>
    public void EndAll(Collider2D collider)
    {
        walks++;
        var count = pairs.Count;
        for (var i = 0; i < count; i++)
        {
            var p = pairs[i];
            if (!p.ended && (ReferenceEquals(p.a, collider) || ReferenceEquals(p.b, collider)))
            {
                End(p);
            }
        }

        EndWalk();
    }

    /// <summary>Ends every pair of the colliders a body carries, when the body leaves the world.</summary>
    public void EndAll(Rigidbody2D body)
    {
        walks++;
        var count = pairs.Count;
        for (var i = 0; i < count; i++)
        {
            var p = pairs[i];
            if (!p.ended && (ReferenceEquals(p.a.boundRigidbody, body) || ReferenceEquals(p.b.boundRigidbody, body)))
            {
                End(p);
            }
        }

        EndWalk();
    }

    private void End(ContactPair p)
    {
        p.ended = true;
        byKey.Remove(p.key);
        if (!p.fresh)
        {
            Send(p, Phase.Exit);
        }
    }

    private void EndWalk()
    {
        if (--walks > 0)
        {
            return;
        }

        var w = 0;
        for (var r = 0; r < pairs.Count; r++)
        {
            var p = pairs[r];
            if (p.ended)
            {
                p.a = null!;
                p.b = null!;
                pool.Push(p);
            }
            else
            {
                pairs[w++] = p;
            }
        }

        pairs.RemoveRange(w, pairs.Count - w);
    }

    private void Send(ContactPair p, Phase phase)
    {
        if (p.enteredAsTrigger)
        {
            Deliver(p, p.a, p.b, null, phase);
            Deliver(p, p.b, p.a, null, phase);
            return;
        }

        var relative = VelocityOf(p.b) - VelocityOf(p.a);
        p.forA.Set(p.a, p.b, relative);
        p.forB.Set(p.b, p.a, -relative);
        if (phase != Phase.Exit)
        {
            for (var i = 0; i < p.pointCount; i++)
            {
                var point = i == 0 ? p.point0 : p.point1;

                // Each side's normal points from the other collider toward its own.
                p.forA.AddContact(point, -p.normal);
                p.forB.AddContact(point, p.normal);
            }
        }

        Deliver(p, p.a, p.b, p.forA, phase);
        Deliver(p, p.b, p.a, p.forB, phase);
    }

    /// <summary>Reports to the collider's object and, when a parent's body carries the collider, to the body's object.</summary>
    private void Deliver(ContactPair p, Collider2D own, Collider2D other, Collision2D? collision, Phase phase)
    {
        DeliverTo(own.gameObject, p, other, collision, phase);
        var body = own.boundRigidbody;
        if (body is not null && !ReferenceEquals(body.gameObject, own.gameObject))
        {
            DeliverTo(body.gameObject, p, other, collision, phase);
        }
    }

    private void DeliverTo(GameObject target, ContactPair p, Collider2D other, Collision2D? collision, Phase phase)
    {
        if (receiverDepth == receiverLists.Count)
        {
            receiverLists.Add(new List<Behaviour>(8));
        }

        var receivers = receiverLists[receiverDepth++];
        target.GetComponents(receivers);
        foreach (var b in receivers)
        {
            // Once a handler has ended the pair, its Enter or Stay is stale; its Exit has gone out already.
            if (phase != Phase.Exit && p.ended)
            {
                break;
            }

            if (!b.isActiveAndEnabled)
            {
                continue;
            }

            try
            {
                Call(b, other, collision, phase);
            }
            catch (Exception e)
            {
                Log.Error($"{b.GetType().Name} contact report on {target.name} failed: {e}");
            }
        }

        receivers.Clear();
        receiverDepth--;
    }

    private static void Call(Behaviour b, Collider2D other, Collision2D? collision, Phase phase)
    {
        if (collision is null)
        {
            switch (phase)
            {
                case Phase.Enter when b is ITriggerEnter2D h:
                    h.OnTriggerEnter2D(other);
                    break;
                case Phase.Stay when b is ITriggerStay2D h:
                    h.OnTriggerStay2D(other);
                    break;
                case Phase.Exit when b is ITriggerExit2D h:
                    h.OnTriggerExit2D(other);
                    break;
            }

            return;
        }

        switch (phase)
        {
            case Phase.Enter when b is ICollisionEnter2D h:
                h.OnCollisionEnter2D(collision);
                break;
            case Phase.Stay when b is ICollisionStay2D h:
                h.OnCollisionStay2D(collision);
                break;
            case Phase.Exit when b is ICollisionExit2D h:
                h.OnCollisionExit2D(collision);
                break;
        }
    }

    private static Vector2 VelocityOf(Collider2D c) => c.boundRigidbody?.stepStartVelocity ?? Vector2.Zero;
}
