using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine;

/// <summary>
/// Puts an object (and the colliders on it and its descendants) under 2D physics as one body: static, kinematic
/// (moved by code) or dynamic (moved by gravity, forces and contacts, its pose written back to the transform).
/// </summary>
/// <remarks>
/// The body exists while the component is enabled and its object active; deactivating keeps its velocity for
/// when it comes back. Angles are in degrees, counter-clockwise about z. Moving the transform by code teleports
/// the body before the next step.
/// </remarks>
public sealed class Rigidbody2D : Behaviour
{
    [SerializeField] private RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    [SerializeField] private float gravityScale = 1f;
    [SerializeField] private float mass = 1f;
    [SerializeField] private bool useAutoMass;
    [SerializeField] private bool freezeRotation;
    [SerializeField] private float linearDamping;
    [SerializeField] private float angularDamping = 0.05f;
    [SerializeField] private bool simulated = true;
    [SerializeField] private bool isBullet;

    private Vector2 pendingVelocity;
    private float pendingAngularVelocity;

    internal PhysicsBody2D? Record;

    // A copy (a level's piece, copied from its template as the level loads) brings its body's record, with a new
    // Aether body, taken when it first joins the world: a piece switched on in play (a drop out of a struck enemy)
    // makes none then.
    internal PhysicsBody2D? SpareRecord;

    /// <summary>Static, kinematic or dynamic.</summary>
    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set { if (bodyType != value) { bodyType = value; Apply(); } }
    }

    /// <summary>How strongly gravity pulls this body: 1 normal, 0 none, negative upward.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set { if (gravityScale != value) { gravityScale = value; Apply(); } }
    }

    /// <summary>The body's mass in kilograms, spread over its solid colliders; ignored when <see cref="UseAutoMass"/> is set.</summary>
    public float Mass
    {
        get => Record is { } r && bodyType == RigidbodyType2D.Dynamic ? r.Body.Mass : mass;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A mass must be positive: use a static or kinematic body for an immovable one.");
            mass = value;
            Apply();
        }
    }

    /// <summary>When set, the mass comes from the solid colliders' areas (density 1) instead of <see cref="Mass"/>.</summary>
    public bool UseAutoMass
    {
        get => useAutoMass;
        set { if (useAutoMass != value) { useAutoMass = value; Apply(); } }
    }

    /// <summary>Keeps the body from turning under contacts and forces.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set { if (freezeRotation != value) { freezeRotation = value; Apply(); } }
    }

    /// <summary>Slows linear motion over time (0 none).</summary>
    public float LinearDamping
    {
        get => linearDamping;
        set { linearDamping = value; Apply(); }
    }

    /// <summary>Slows turning over time.</summary>
    public float AngularDamping
    {
        get => angularDamping;
        set { angularDamping = value; Apply(); }
    }

    /// <summary>When cleared, the body and its colliders leave the simulation (their contacts end) but keep their state.</summary>
    public bool Simulated
    {
        get => simulated;
        set { if (simulated != value) { simulated = value; Runtime.FindSystem<Physics2DSystem>()?.SetSimulated(this, value); } }
    }

    /// <summary>Continuous collision against other dynamic bodies for fast small objects.</summary>
    public bool IsBullet
    {
        get => isBullet;
        set { isBullet = value; Apply(); }
    }

    /// <summary>Linear velocity in world units per second.</summary>
    public Vector2 Velocity
    {
        get => Record is { } r ? PhysicsMath2D.ToNumerics(r.Body.LinearVelocity) : pendingVelocity;
        set
        {
            pendingVelocity = value;
            if (Record is { } r)
            {
                r.Body.LinearVelocity = new AVector2(value.X, value.Y);
                if (value != Vector2.Zero) r.Body.Awake = true;
            }
        }
    }

    /// <summary>Angular velocity in degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Record is { } r ? r.Body.AngularVelocity * PhysicsMath2D.RadToDeg : pendingAngularVelocity;
        set
        {
            pendingAngularVelocity = value;
            if (Record is { } r)
            {
                r.Body.AngularVelocity = value * PhysicsMath2D.DegToRad;
                if (value != 0f) r.Body.Awake = true;
            }
        }
    }

    /// <summary>The body's position in the world (its transform's x and y until it joins the simulation).</summary>
    public Vector2 Position => Record is { } r ? PhysicsMath2D.ToNumerics(r.Body.Position) : new Vector2(Transform.Position.X, Transform.Position.Y);

    /// <summary>The body's angle in degrees.</summary>
    public float Rotation => Record is { } r ? r.Body.Rotation * PhysicsMath2D.RadToDeg : Rotations.ToEuler(Transform.Rotation).Z;

    /// <summary>True while the body is in the simulation and not asleep.</summary>
    public bool IsAwake => Record is { InWorld: true } r && r.Body.Enabled && r.Body.Awake;

    /// <summary>Wakes a sleeping body.</summary>
    public void WakeUp()
    {
        if (Record is { } r) r.Body.Awake = true;
    }

    /// <summary>Pushes the body: a force over the next step, or an instant impulse.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        var body = RequireBody(nameof(AddForce));
        var f = new AVector2(force.X, force.Y);
        if (mode == ForceMode2D.Impulse) body.ApplyLinearImpulse(f);
        else body.ApplyForce(f);
    }

    /// <summary>Pushes the body at a world point, which also turns it.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 worldPoint, ForceMode2D mode = ForceMode2D.Force)
    {
        var body = RequireBody(nameof(AddForceAtPosition));
        var f = new AVector2(force.X, force.Y);
        var p = new AVector2(worldPoint.X, worldPoint.Y);
        if (mode == ForceMode2D.Impulse) body.ApplyLinearImpulse(f, p);
        else body.ApplyForce(f, p);
    }

    /// <summary>Turns the body: a torque over the next step, or an instant angular impulse.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        var body = RequireBody(nameof(AddTorque));
        if (mode == ForceMode2D.Impulse) body.ApplyAngularImpulse(torque);
        else body.ApplyTorque(torque);
    }

    /// <summary>Moves the body to a world position during the next step, sweeping (and pushing) what lies between; meant for kinematic bodies.</summary>
    public void MovePosition(Vector2 position)
    {
        var record = Record ?? throw NotSimulated(nameof(MovePosition));
        record.MoveTarget = position;
        record.HasMoveTarget = true;
    }

    /// <summary>Turns the body to an angle in degrees during the next step; meant for kinematic bodies.</summary>
    public void MoveRotation(float degrees)
    {
        var record = Record ?? throw NotSimulated(nameof(MoveRotation));
        record.RotationTarget = degrees * PhysicsMath2D.DegToRad;
        record.HasRotationTarget = true;
    }

    /// <inheritdoc />
    protected internal sealed override void OnEnable() => Physics2DSystem.Of(Runtime).AddRigidbody(this);

    /// <inheritdoc />
    protected internal sealed override void OnDisable() => Runtime.FindSystem<Physics2DSystem>()?.DisableRigidbody(this);

    internal override void OnDestroyedByEngine() => Runtime.FindSystem<Physics2DSystem>()?.DestroyRigidbody(this);

    /// <summary>Copies the settings onto a live Aether body.</summary>
    internal void ApplySettings(Body body)
    {
        body.BodyType = bodyType switch
        {
            RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
            RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
            _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
        };
        body.IgnoreGravity = gravityScale != 1f;
        body.FixedRotation = freezeRotation;
        body.LinearDamping = linearDamping;
        body.AngularDamping = angularDamping;
        body.IsBullet = isBullet;
        // A body placed by code every frame has no velocity and would fall asleep and stop reporting contacts.
        body.SleepingAllowed = bodyType == RigidbodyType2D.Dynamic;
    }

    internal void ApplyPendingVelocity(Body body)
    {
        body.LinearVelocity = new AVector2(pendingVelocity.X, pendingVelocity.Y);
        body.AngularVelocity = pendingAngularVelocity * PhysicsMath2D.DegToRad;
    }

    internal void RememberVelocity(Body body)
    {
        pendingVelocity = PhysicsMath2D.ToNumerics(body.LinearVelocity);
        pendingAngularVelocity = body.AngularVelocity * PhysicsMath2D.RadToDeg;
    }

    internal float ConfiguredMass => mass;

    private void Apply()
    {
        if (Record is not null) Runtime.FindSystem<Physics2DSystem>()?.ApplyRigidbodySettings(this);
    }

    private Body RequireBody(string what) => Record?.Body ?? throw NotSimulated(what);

    private InvalidOperationException NotSimulated(string what) => new(
        $"{what} on '{GameObject.Name}': the Rigidbody2D is not in the simulation yet; call it once the object is active and the component enabled (from Start or later).");

    /// <inheritdoc />
    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        SpareRecord = new PhysicsBody2D(new Body(), Transform, this, 0);
    }
}
