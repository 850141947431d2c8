using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Engine;

/// <summary>
/// Pins this object's <see cref="Rigidbody2D"/> at a point to another body (<see cref="ConnectedBody"/>) or, without one,
/// to a fixed point of the world, leaving it free to turn about that point (optionally between angle limits).
/// </summary>
/// <remarks>
/// Disabling the component releases the body at once and wakes both sides; enabling it again pins the body
/// where it then is (with <see cref="AutoConfigureConnectedAnchor"/>). Angles are in degrees: this body's turn
/// relative to the connected one since the joint was made, counter-clockwise positive.
/// </remarks>
public sealed class HingeJoint2D : Behaviour
{
    [SerializeField] private Rigidbody2D? connectedBody;
    [SerializeField] private Vector2 anchor;
    [SerializeField] private Vector2 connectedAnchor;
    [SerializeField] private bool autoConfigureConnectedAnchor = true;
    [SerializeField] private bool useLimits;
    [SerializeField] private float lowerAngle;
    [SerializeField] private float upperAngle;
    [SerializeField] private bool enableCollision;

    internal RevoluteJoint? Joint;
    internal bool Registered;

    /// <summary>The body at the other end, or null to pin to the world at <see cref="ConnectedAnchor"/>.</summary>
    public Rigidbody2D? ConnectedBody
    {
        get => connectedBody;
        set { connectedBody = value; Rebuild(); }
    }

    /// <summary>The pin in this object's local space.</summary>
    public Vector2 Anchor
    {
        get => anchor;
        set { anchor = value; Rebuild(); }
    }

    /// <summary>The pin in the connected body's local space, or in the world without one.</summary>
    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set { connectedAnchor = value; autoConfigureConnectedAnchor = false; Rebuild(); }
    }

    /// <summary>When set (the default), the connected anchor is placed where <see cref="Anchor"/> lies when the joint is made.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigureConnectedAnchor;
        set { autoConfigureConnectedAnchor = value; Rebuild(); }
    }

    /// <summary>Keeps the joint angle between <see cref="LowerAngle"/> and <see cref="UpperAngle"/>.</summary>
    public bool UseLimits
    {
        get => useLimits;
        set { useLimits = value; ApplyLimits(); }
    }

    /// <summary>Lowest joint angle in degrees when limits are on.</summary>
    public float LowerAngle
    {
        get => lowerAngle;
        set { lowerAngle = value; ApplyLimits(); }
    }

    /// <summary>Highest joint angle in degrees when limits are on.</summary>
    public float UpperAngle
    {
        get => upperAngle;
        set { upperAngle = value; ApplyLimits(); }
    }

    /// <summary>Whether the two joined bodies collide with each other (off by default).</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set { enableCollision = value; Rebuild(); }
    }

    /// <summary>True while the joint holds its body.</summary>
    public bool IsHolding => Joint is not null;

    /// <summary>The current joint angle in degrees (0 while not holding).</summary>
    public float JointAngle => Joint is null ? 0f : Joint.JointAngle * PhysicsMath2D.RadToDeg;

    /// <inheritdoc />
    protected internal sealed override void OnEnable()
    {
        if (GetComponent<Rigidbody2D>() is null)
        {
            throw new InvalidOperationException($"HingeJoint2D on '{GameObject.Name}' needs a Rigidbody2D on the same object: add one before the joint.");
        }
        Physics2DSystem.Of(Runtime).AddJoint(this);
    }

    /// <inheritdoc />
    protected internal sealed override void OnDisable() => Runtime.FindSystem<Physics2DSystem>()?.RemoveJoint(this);

    internal override void OnDestroyedByEngine()
    {
        if (Registered) Runtime.FindSystem<Physics2DSystem>()?.RemoveJoint(this);
    }

    internal void StoreConnectedAnchor(Vector2 value) => connectedAnchor = value;

    internal void ApplyLimits()
    {
        if (Joint is null) return;
        Joint.SetLimits(MathF.Min(lowerAngle, upperAngle) * PhysicsMath2D.DegToRad, MathF.Max(lowerAngle, upperAngle) * PhysicsMath2D.DegToRad);
        Joint.LimitEnabled = useLimits;
        Joint.BodyB.Awake = true;
    }

    private void Rebuild()
    {
        if (Registered) Runtime.FindSystem<Physics2DSystem>()?.RebuildJoint(this);
    }
}
