using System.Numerics;

namespace Engine;

/// <summary>A solid contact between two 2D colliders, as seen from one of them.</summary>
/// <remarks>
/// The engine reuses one record per side while it delivers contacts: read what you need inside the callback
/// and do not keep the reference. Exit records carry no contact points.
/// </remarks>
public sealed class Collision2D
{
    private readonly ContactPoint2D[] contacts = new ContactPoint2D[2];

    /// <summary>Creates a contact record seen from one side, with up to two contact points (tests build their own this way).</summary>
    public Collision2D(Collider2D collider, Collider2D otherCollider, params ContactPoint2D[] points)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        ContactCount = Math.Min(points.Length, contacts.Length);
        for (var i = 0; i < ContactCount; i++) contacts[i] = points[i];
    }

    /// <summary>The other object's collider.</summary>
    public Collider2D Collider { get; private set; }

    /// <summary>This object's own collider.</summary>
    public Collider2D OtherCollider { get; private set; }

    /// <summary>The other object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other object's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The other collider's rigidbody, or null for a static collider.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>Number of contact points (0 to 2; 0 on exit).</summary>
    public int ContactCount { get; private set; }

    /// <summary>Velocity of the other collider relative to this one when the contact began.</summary>
    public Vector2 RelativeVelocity { get; private set; }

    /// <summary>A contact point by index, 0 to <see cref="ContactCount"/> − 1.</summary>
    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"This collision has {ContactCount} contact points: check ContactCount first.");
        }
        return contacts[index];
    }

    internal void Set(Collider2D other, Collider2D own, int count, Vector2 p0, Vector2 p1, Vector2 normal, Vector2 relativeVelocity)
    {
        Collider = other;
        OtherCollider = own;
        ContactCount = count;
        contacts[0] = new ContactPoint2D(p0, normal);
        contacts[1] = new ContactPoint2D(p1, normal);
        RelativeVelocity = relativeVelocity;
    }
}
