using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherCircle = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using AetherPolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Narrowphase = nkast.Aether.Physics2D.Collision.Collision;
using PhysicsWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace PetHome.Engine;

/// <summary>
/// The game's 2D physics on the Aether solver. It keeps a body for every rigidbody and for every collider
/// that no rigidbody carries, brings them in line with their transforms, steps them each fixed step,
/// writes moving bodies back to their transforms and reports contacts. For the input router it finds the
/// collider under a tap: nearest the camera first, then the one latest in hierarchy (draw) order.
/// </summary>
public sealed class PhysicsSystem : EngineSystem, IPointerHitTester
{
    /// <summary>The friction of every shape (the usual default of the engines this mirrors).</summary>
    private const float Friction = 0.4f;

    private readonly PhysicsWorld world = new(AVector2.Zero);
    private readonly List<Collider2D> colliders = [];
    private readonly List<Rigidbody2D> rigidbodies = [];
    private readonly List<Collider2D> underPointer = [];
    private readonly ContactTracker contacts = new();
    private readonly QueryReportFixtureDelegate nearKinematicVisitor;
    private Collider2D? kinematicProbe;
    private int nextId;

    public PhysicsSystem()
    {
        Queries = new PhysicsQueries(world, colliders);
        nearKinematicVisitor = VisitNearKinematic;
        world.ContactManager.PreSolve = SoftenTriggers;
    }

    public int HitPriority => 100;

    public bool Bubbles => false;

    internal PhysicsQueries Queries { get; }

    /// <summary>Bodies in the solver's world, rigidbodies and static colliders alike.</summary>
    internal int BodyCount => world.BodyList.Count;

    /// <summary>Collider pairs touching now.</summary>
    internal int TouchingPairs => contacts.Count;

    public override void Reset()
    {
        world.Clear();
        colliders.Clear();
        rigidbodies.Clear();
        contacts.Clear();
        nextId = 0;
    }

    public override void FixedStep()
    {
        var gravity = Physics2D.gravity;
        var dt = Time.fixedDeltaTime;
        world.Gravity = gravity.ToAether();
        Sync();
        for (var i = 0; i < rigidbodies.Count; i++)
        {
            rigidbodies[i].BeforeStep(gravity, dt);
        }

        world.Step(dt);
        for (var i = 0; i < rigidbodies.Count; i++)
        {
            rigidbodies[i].AfterStep();
        }

        contacts.BeginStep();
        GatherContacts();
        contacts.Dispatch();
    }

    public GameObject? HitTest(Vector2 screenPoint)
    {
        var camera = Camera.main;
        if (camera is null)
        {
            return null;
        }

        Sync();
        underPointer.Clear();
        var screen = new Vector3(screenPoint, 0f);
        if (camera.orthographic)
        {
            var w = camera.ScreenToWorldPoint(screen);
            Queries.OverlapAll(new Vector2(w.X, w.Y), 0f, Physics2D.AllLayers, underPointer);
        }
        else
        {
            Queries.CollectOnRay(camera.ScreenPointToRay(screen), camera.farClipPlane, Physics2D.AllLayers, underPointer);
        }

        Collider2D? top = null;
        foreach (var c in underPointer)
        {
            if (top is null || IsAbove(c, top))
            {
                top = c;
            }
        }

        underPointer.Clear();
        return top?.gameObject;
    }

    /// <summary>Brings every body and shape in line with its transform (before a step and before a query).</summary>
    internal void Sync()
    {
        for (var i = 0; i < rigidbodies.Count; i++)
        {
            SyncPose(rigidbodies[i]);
        }

        for (var i = 0; i < colliders.Count; i++)
        {
            SyncShape(colliders[i]);
        }
    }

    /// <summary>Brings one collider (and the body that carries it) in line with its transform.</summary>
    internal void Sync(Collider2D c)
    {
        if (!colliders.Contains(c))
        {
            return;
        }

        if (c.attachedRigidbody is { body: not null } rb)
        {
            SyncPose(rb);
        }

        SyncShape(c);
    }

    /// <summary>Teleports the body when code moved or turned its transform since the last sync.</summary>
    internal void SyncPose(Rigidbody2D rb)
    {
        if (rb.body is null)
        {
            return;
        }

        var t = rb.transform;
        var p = t.position;
        var at = new Vector2(p.X, p.Y);
        var angle = t.eulerAngles.Z;
        if (at != rb.syncedPosition || angle != rb.syncedAngle)
        {
            rb.syncedPosition = at;
            rb.syncedAngle = angle;
            Place(rb.body, at, angle);
        }
    }

    internal void Register(Collider2D c)
    {
        if (c.physicsId == 0)
        {
            c.physicsId = ++nextId;
        }

        colliders.Add(c);
    }

    internal void Unregister(Collider2D c)
    {
        RemoveFixture(c);
        RemoveOwnBody(c);
        colliders.Remove(c);
        contacts.EndAll(c);
    }

    internal void Register(Rigidbody2D rb)
    {
        rigidbodies.Add(rb);
        if (rb.body is null)
        {
            rb.CreateBody(world);
        }

        rb.body!.Enabled = rb.simulated;
    }

    internal void Unregister(Rigidbody2D rb)
    {
        rigidbodies.Remove(rb);
        if (rb.body is not null)
        {
            rb.body.Enabled = false;
            contacts.EndAll(rb);
        }
    }

    /// <summary>The component is gone: its body leaves the world and its colliders become static at the next sync.</summary>
    internal void Destroyed(Rigidbody2D rb)
    {
        if (rb.body is null)
        {
            return;
        }

        foreach (var c in rb.colliders)
        {
            c.fixture = null;
            c.boundRigidbody = null;
        }

        rb.colliders.Clear();
        world.Remove(rb.body);
        rb.body = null;
    }

    internal void SimulationChanged(Rigidbody2D rb)
    {
        if (rb.body is null || !rb.isActiveAndEnabled)
        {
            return;
        }

        rb.body.Enabled = rb.simulated;
        if (!rb.simulated)
        {
            contacts.EndAll(rb);
        }
    }

    private static bool IsAbove(Collider2D a, Collider2D b)
    {
        var za = a.transform.position.Z;
        var zb = b.transform.position.Z;
        return za != zb ? za < zb : HierarchyOrder.Compare(a.transform, b.transform) > 0;
    }

    private static void Place(Body body, Vector2 at, float degrees)
    {
        body.SetTransform(at.ToAether(), degrees * Mathf.Deg2Rad);
        body.Awake = true;

        // Bodies asleep against this one would never notice it left.
        for (var e = body.ContactList; e is not null; e = e.Next)
        {
            e.Other.Awake = true;
        }
    }

    /// <summary>Whether two shapes of bodies the solver never pairs (kinematic with static or kinematic) overlap.</summary>
    private static bool Overlapping(Fixture a, Fixture b)
    {
        a.Body.GetTransform(out var xa);
        b.Body.GetTransform(out var xb);
        var m = default(Manifold);
        switch (a.Shape)
        {
            case AetherPolygon pa when b.Shape is AetherPolygon pb:
                Narrowphase.CollidePolygons(ref m, pa, ref xa, pb, ref xb);
                break;
            case AetherPolygon pa when b.Shape is AetherCircle cb:
                Narrowphase.CollidePolygonAndCircle(ref m, pa, ref xa, cb, ref xb);
                break;
            case AetherCircle ca when b.Shape is AetherPolygon pb:
                Narrowphase.CollidePolygonAndCircle(ref m, pb, ref xb, ca, ref xa);
                break;
            case AetherCircle ca when b.Shape is AetherCircle cb:
                Narrowphase.CollideCircles(ref m, ca, ref xa, cb, ref xb);
                break;
        }

        return m.PointCount > 0;
    }

    /// <summary>
    /// Trigger shapes stay solid shapes to the solver (so their overlap test costs no garbage) but every
    /// contact of theirs is switched off before it could push.
    /// </summary>
    private static void SoftenTriggers(Contact contact, ref Manifold oldManifold)
    {
        if (((Collider2D)contact.FixtureA.Tag).isTrigger || ((Collider2D)contact.FixtureB.Tag).isTrigger)
        {
            contact.Enabled = false;
        }
    }

    private void SyncShape(Collider2D c)
    {
        var rb = c.attachedRigidbody;
        if (rb?.body is null)
        {
            rb = null;
        }

        Body target;
        if (rb is null)
        {
            target = c.ownBody ?? CreateOwnBody(c);
            FollowTransform(c);
        }
        else
        {
            RemoveOwnBody(c);
            target = rb.body!;
        }

        if (!c.TryMeasure(rb is null ? c.transform : rb.transform, out var shape))
        {
            RemoveFixture(c);
            return;
        }

        if (c.fixture is null || !ReferenceEquals(c.fixture.Body, target) || shape != c.built)
        {
            Rebuild(c, target, rb, shape);
        }
    }

    private Body CreateOwnBody(Collider2D c)
    {
        var t = c.transform;
        var p = t.position;
        c.placedPosition = new Vector2(p.X, p.Y);
        c.placedAngle = t.eulerAngles.Z;
        var body = world.CreateBody(c.placedPosition.ToAether(), c.placedAngle * Mathf.Deg2Rad, BodyType.Static);
        body.Tag = c;

        // Both bodies of a pair must opt out of the continuous pass (see Rigidbody2D.CreateBody).
        body.IgnoreCCD = true;
        c.ownBody = body;
        return body;
    }

    private static void FollowTransform(Collider2D c)
    {
        var t = c.transform;
        var p = t.position;
        var at = new Vector2(p.X, p.Y);
        var angle = t.eulerAngles.Z;
        if (at != c.placedPosition || angle != c.placedAngle)
        {
            c.placedPosition = at;
            c.placedAngle = angle;
            Place(c.ownBody!, at, angle);
        }
    }

    private void RemoveOwnBody(Collider2D c)
    {
        if (c.ownBody is null)
        {
            return;
        }

        RemoveFixture(c);
        world.Remove(c.ownBody);
        c.ownBody = null;
    }

    private static void Rebuild(Collider2D c, Body target, Rigidbody2D? rb, ShapeInBody shape)
    {
        RemoveFixture(c);
        c.built = shape;
        var fixture = new Fixture(c.CreateShape())
        {
            Tag = c,
            Friction = Friction,
        };
        target.Add(fixture);
        c.fixture = fixture;
        if (rb is not null)
        {
            c.boundRigidbody = rb;
            rb.colliders.Add(c);
            rb.ApplyMass();
        }
    }

    private static void RemoveFixture(Collider2D c)
    {
        var fixture = c.fixture;
        if (fixture is null)
        {
            return;
        }

        c.fixture = null;
        if (fixture.Body?.World is not null)
        {
            fixture.Body.Remove(fixture);
        }

        var rb = c.boundRigidbody;
        if (rb is not null)
        {
            c.boundRigidbody = null;
            rb.colliders.Remove(c);
            rb.ApplyMass();
        }
    }

    private void GatherContacts()
    {
        var head = world.ContactList;
        for (var contact = head.Next; !ReferenceEquals(contact, head); contact = contact.Next)
        {
            if (contact.IsTouching && contact.FixtureA.Body.Enabled && contact.FixtureB.Body.Enabled)
            {
                contacts.Touch((Collider2D)contact.FixtureA.Tag, (Collider2D)contact.FixtureB.Tag, contact);
            }
        }

        // The solver pairs shapes only when one body is dynamic; a kinematic body still reports its triggers.
        for (var i = 0; i < rigidbodies.Count; i++)
        {
            var rb = rigidbodies[i];
            if (rb.bodyType != RigidbodyType2D.Kinematic || rb.body is not { Enabled: true })
            {
                continue;
            }

            foreach (var c in rb.colliders)
            {
                if (c.fixture is null)
                {
                    continue;
                }

                // Computed here: the solver's copy of a fixture's box goes stale once the body moves.
                kinematicProbe = c;
                rb.body.GetTransform(out var pose);
                c.fixture.Shape.ComputeAABB(out var box, ref pose, 0);
                world.QueryAABB(nearKinematicVisitor, ref box);
            }
        }

        kinematicProbe = null;
    }

    private bool VisitNearKinematic(Fixture fixture)
    {
        var probe = kinematicProbe!;
        var other = (Collider2D)fixture.Tag;
        var own = probe.fixture!;
        if (!ReferenceEquals(fixture.Body, own.Body) && fixture.Body.BodyType != BodyType.Dynamic
            && (probe.isTrigger || other.isTrigger) && Overlapping(own, fixture))
        {
            contacts.Touch(probe, other, null);
        }

        return true;
    }
}
