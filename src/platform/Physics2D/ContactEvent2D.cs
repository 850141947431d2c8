using System.Numerics;

namespace Engine;

/// <summary>
/// A contact begin or end recorded while the world was locked, delivered after the step; <c>Record</c> is the one
/// collision record the system hands out, set afresh for each side of a solid contact.
/// </summary>
internal readonly record struct ContactEvent2D(
    bool Begin,
    bool Trigger,
    Collider2D A,
    Collider2D B,
    GameObject? RigidbodyObjectA,
    GameObject? RigidbodyObjectB,
    int PointCount,
    Vector2 P0,
    Vector2 P1,
    Vector2 NormalAToB,
    Vector2 VelocityBRelativeToA,
    Collision2D Record) : IContactEvent
{
    /// <inheritdoc />
    public long PairKey => ContactDelivery.PairKey(A.PhysicsId, B.PhysicsId);

    /// <inheritdoc />
    public bool BothInSimulation => A.IsSimulated && B.IsSimulated;

    /// <inheritdoc />
    public void DeliverSides(ContactDelivery delivery)
    {
        DeliverSide(delivery, A, RigidbodyObjectA, B, -NormalAToB, VelocityBRelativeToA);
        DeliverSide(delivery, B, RigidbodyObjectB, A, NormalAToB, -VelocityBRelativeToA);
    }

    private void DeliverSide(ContactDelivery delivery, Collider2D own, GameObject? rigidbodyObject, Collider2D other, Vector2 normal, Vector2 relative)
    {
        if (!Trigger) Record.Set(other, own, PointCount, P0, P1, normal, relative);
        delivery.DeliverSide(own, rigidbodyObject, new ContactCall2D(Begin, Trigger, other, Record));
    }
}
