namespace Engine;

/// <summary>A solid contact between two 2D colliders, as seen from one of them.</summary>
public sealed class Collision2D
{
    /// <summary>Creates a contact record seen from one side.</summary>
    public Collision2D(Collider2D collider, Collider2D otherCollider)
    {
        Collider = collider;
        OtherCollider = otherCollider;
    }

    /// <summary>The other object's collider.</summary>
    public Collider2D Collider { get; }

    /// <summary>This object's own collider.</summary>
    public Collider2D OtherCollider { get; }

    /// <summary>The other object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other object's transform.</summary>
    public Transform Transform => Collider.Transform;
}
