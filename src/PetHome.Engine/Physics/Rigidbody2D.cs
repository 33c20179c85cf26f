using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;
using PhysicsWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace PetHome.Engine;

/// <summary>
/// Puts its object, with the colliders on it and on its children, under the simulation. A dynamic body
/// falls and is pushed, and writes its pose back to the transform after every fixed step (z and the tilt
/// about x and y stay as they are); a kinematic one moves only by its velocity and <see cref="MovePosition"/>.
/// Code that sets the transform's position or rotation teleports the body at the next step.
/// Disabling the component, or clearing <see cref="simulated"/>, takes the body out of the world.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    private RigidbodyType2D type;
    private Vector2 linearVelocity;
    private float degreesPerSecond;
    private float gravityFactor = 1f;
    private float kilograms = 1f;
    private float linearDrag;
    private float turnDrag = 0.05f;
    private bool rotationFrozen;
    private bool inSimulation = true;
    private bool moving;
    private Vector2 moveTarget;
    private Vector2 velocityBeforeMove;

    internal PhysicsSystem? system;
    internal Body? body;

    /// <summary>The colliders whose fixtures this body holds.</summary>
    internal List<Collider2D> colliders = [];

    /// <summary>
    /// The transform pose the body was last synced with, read back after each write so that rounding in a
    /// parent's matrix never looks like a teleport.
    /// </summary>
    internal Vector2 syncedPosition;
    internal float syncedAngle;

    /// <summary>The velocity as the current step began: the speed of an impact in contact reports.</summary>
    internal Vector2 stepStartVelocity;

    public RigidbodyType2D bodyType
    {
        get => type;
        set
        {
            if (type == value)
            {
                return;
            }

            type = value;
            if (body is not null)
            {
                body.BodyType = ToSolver(value);

                // The solver dropped this body's contacts; finding them again now keeps touching pairs touching.
                body.SetTransform(body.Position, body.Rotation);
                ApplyMass();
            }
        }
    }

    /// <summary>Switches between kinematic (true) and dynamic (false).</summary>
    public bool isKinematic
    {
        get => type == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Metres per second.</summary>
    public Vector2 velocity
    {
        get => body is null ? linearVelocity : body.LinearVelocity.ToNumerics();
        set
        {
            linearVelocity = value;
            if (body is not null)
            {
                body.LinearVelocity = value.ToAether();
            }
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float angularVelocity
    {
        get => body is null ? degreesPerSecond : body.AngularVelocity * Mathf.Rad2Deg;
        set
        {
            degreesPerSecond = value;
            if (body is not null)
            {
                body.AngularVelocity = value * Mathf.Deg2Rad;
            }
        }
    }

    /// <summary>How strongly <see cref="Physics2D.gravity"/> pulls this body; 0 floats.</summary>
    public float gravityScale
    {
        get => gravityFactor;
        set
        {
            gravityFactor = value;
            if (body is not null)
            {
                body.IgnoreGravity = value != 1f;
            }
        }
    }

    /// <summary>Kilograms, whatever the size of the colliders.</summary>
    public float mass
    {
        get => kilograms;
        set
        {
            kilograms = value;
            ApplyMass();
        }
    }

    /// <summary>Linear damping: the fraction of velocity lost per second, roughly.</summary>
    public float drag
    {
        get => linearDrag;
        set
        {
            linearDrag = value;
            if (body is not null)
            {
                body.LinearDamping = value;
            }
        }
    }

    public float angularDrag
    {
        get => turnDrag;
        set
        {
            turnDrag = value;
            if (body is not null)
            {
                body.AngularDamping = value;
            }
        }
    }

    public bool freezeRotation
    {
        get => rotationFrozen;
        set
        {
            rotationFrozen = value;
            if (body is not null)
            {
                body.FixedRotation = value;
                ApplyMass();
            }
        }
    }

    /// <summary>False takes the body and its colliders out of the world (no contacts, no queries) until set again.</summary>
    public bool simulated
    {
        get => inSimulation;
        set
        {
            if (inSimulation != value)
            {
                inSimulation = value;
                system?.SimulationChanged(this);
            }
        }
    }

    /// <summary>The body's position in the world; setting it teleports body and transform together.</summary>
    public Vector2 position
    {
        get
        {
            if (body is not null)
            {
                return body.Position.ToNumerics();
            }

            var p = transform.position;
            return new Vector2(p.X, p.Y);
        }

        set
        {
            var t = transform;
            t.position = new Vector3(value, t.position.Z);
            system?.SyncPose(this);
        }
    }

    /// <summary>The body's turn about z in degrees; setting it teleports body and transform together.</summary>
    public float rotation
    {
        get => body is null ? transform.eulerAngles.Z : body.Rotation * Mathf.Rad2Deg;
        set
        {
            var t = transform;
            t.eulerAngles = t.eulerAngles with { Z = value };
            system?.SyncPose(this);
        }
    }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (body is null)
        {
            return;
        }

        var f = force.ToAether();
        if (mode == ForceMode2D.Impulse)
        {
            body.ApplyLinearImpulse(ref f);
        }
        else
        {
            var centre = body.WorldCenter;
            body.ApplyForce(ref f, ref centre);
        }
    }

    /// <summary>Newton metres (counter-clockwise positive).</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (body is null)
        {
            return;
        }

        if (mode == ForceMode2D.Impulse)
        {
            body.ApplyAngularImpulse(torque);
        }
        else
        {
            body.ApplyTorque(torque);
        }
    }

    /// <summary>Moves the body to <paramref name="target"/> over the next fixed step, sweeping through what lies between.</summary>
    public void MovePosition(Vector2 target)
    {
        moving = true;
        moveTarget = target;
    }

    protected override void OnEnable()
    {
        system = World.GetSystem<PhysicsSystem>();
        system?.Register(this);
    }

    protected override void OnDisable() => system?.Unregister(this);

    protected override void OnDestroy() => system?.Destroyed(this);

    protected internal override void OnCloned()
    {
        system = null;
        body = null;
        colliders = [];
        moving = false;
    }

    internal void CreateBody(PhysicsWorld world)
    {
        var t = transform;
        var p = t.position;
        syncedPosition = new Vector2(p.X, p.Y);
        syncedAngle = t.eulerAngles.Z;
        var b = world.CreateBody(syncedPosition.ToAether(), syncedAngle * Mathf.Deg2Rad, ToSolver(type));
        b.Tag = this;

        // Discrete contacts, as on the engines this mirrors; the solver's continuous pass also allocates each step.
        b.IgnoreCCD = true;
        b.LinearVelocity = linearVelocity.ToAether();
        b.AngularVelocity = degreesPerSecond * Mathf.Deg2Rad;
        b.LinearDamping = linearDrag;
        b.AngularDamping = turnDrag;
        b.FixedRotation = rotationFrozen;
        b.IgnoreGravity = gravityFactor != 1f;
        body = b;
        ApplyMass();
    }

    /// <summary>
    /// Gives the body <see cref="mass"/>, keeping the spread of inertia its shapes give it. The solver
    /// recomputes mass from the shapes whenever a fixture or the body type changes, so this follows each such change.
    /// </summary>
    internal void ApplyMass()
    {
        if (body is null || type != RigidbodyType2D.Dynamic)
        {
            return;
        }

        body.ResetMassData();
        var shapeMass = body.Mass;
        var shapeInertia = body.Inertia;
        body.Mass = kilograms;
        if (shapeInertia > 0f)
        {
            body.Inertia = shapeInertia * body.Mass / shapeMass;
        }
    }

    internal void BeforeStep(Vector2 gravity, float dt)
    {
        if (body is null || !body.Enabled)
        {
            return;
        }

        stepStartVelocity = body.LinearVelocity.ToNumerics();
        if (type == RigidbodyType2D.Dynamic && gravityFactor is not (0f or 1f) && body.Awake)
        {
            // The solver knows gravity only as on or off; any other scale is applied as a weight.
            var weight = (gravity * (gravityFactor * body.Mass)).ToAether();
            var centre = body.WorldCenter;
            body.ApplyForce(ref weight, ref centre);
        }

        if (moving && type != RigidbodyType2D.Static)
        {
            var move = moveTarget - body.Position.ToNumerics();
            if (move.Length() < Settings.MaxTranslation * 0.9f)
            {
                velocityBeforeMove = stepStartVelocity;
                body.LinearVelocity = (move / dt).ToAether();
            }
            else
            {
                // Farther than the solver lets a body travel in one step (a finger flicked across the screen): jump.
                moving = false;
                body.SetTransform(moveTarget.ToAether(), body.Rotation);
            }
        }
    }

    internal void AfterStep()
    {
        if (body is null || !body.Enabled || type == RigidbodyType2D.Static)
        {
            return;
        }

        if (moving)
        {
            moving = false;
            body.LinearVelocity = velocityBeforeMove.ToAether();
        }

        var at = body.Position.ToNumerics();
        var angle = body.Rotation * Mathf.Rad2Deg;
        if (at == syncedPosition && angle == syncedAngle)
        {
            return;
        }

        var t = transform;
        t.position = new Vector3(at, t.position.Z);
        var euler = t.eulerAngles;
        if (euler.Z != angle)
        {
            t.eulerAngles = euler with { Z = angle };
        }

        var p = t.position;
        syncedPosition = new Vector2(p.X, p.Y);
        syncedAngle = t.eulerAngles.Z;
    }

    private static BodyType ToSolver(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
