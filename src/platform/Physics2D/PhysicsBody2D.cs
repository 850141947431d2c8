using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine;

/// <summary>One Aether body and what the adapter knows about it: its owner transform, colliders and last synced pose.</summary>
/// <remarks>A Rigidbody2D owns one for its whole life; a collider without a rigidbody gets a static one of its own.</remarks>
internal sealed class PhysicsBody2D
{
    public PhysicsBody2D(Body body, Transform owner, Rigidbody2D? rigidbody, int id)
    {
        Body = body;
        Owner = owner;
        Rigidbody = rigidbody;
        Id = id;
        body.Tag = this;
    }

    public Body Body { get; }

    public Transform Owner { get; }

    /// <summary>The component that owns the body, or null for a collider's own static body.</summary>
    public Rigidbody2D? Rigidbody { get; }

    /// <summary>The order in which bodies joined the world (a record made ahead gets it when its body joins).</summary>
    public int Id { get; set; }

    // Room for the usual one or two, made with the record (which may be made ahead, as its scene loads).
    public readonly List<Collider2D> Colliders = new(2);

    /// <summary>True while the body is registered with the system and synced every step.</summary>
    public bool InWorld;

    public int OwnerVersion = -1;
    public Vector2 Position;
    public float Angle;

    /// <summary>A non-dynamic body that code has moved at least once: the adapter finds its contacts itself.</summary>
    public bool Moved;

    public bool MovedThisStep;
    public Vector2 EstimatedVelocity;

    public bool HasMoveTarget;
    public Vector2 MoveTarget;
    public bool HasRotationTarget;
    public float RotationTarget;
    public AVector2 SavedVelocity;
    public float SavedAngularVelocity;
    public bool SavedVelocityValid;

    /// <summary>Non-dynamic bodies that move make no contacts in Aether with other non-dynamic ones.</summary>
    public bool IsDriven => Body.BodyType == BodyType.Kinematic || (Moved && Body.BodyType == BodyType.Static);

    public Vector2 ContactVelocity => MovedThisStep ? EstimatedVelocity : PhysicsMath2D.ToNumerics(Body.LinearVelocity);
}
