namespace Engine;

/// <summary>A trigger begin or end waiting for delivery after the step.</summary>
internal readonly record struct TriggerEvent3D(bool Begin, Collider A, Collider B, GameObject? RigidbodyObjectA, GameObject? RigidbodyObjectB) : IContactEvent
{
    /// <inheritdoc />
    public long PairKey => ContactDelivery.PairKey(A.PhysicsId, B.PhysicsId);

    /// <inheritdoc />
    public bool BothInSimulation => A.Registered && B.Registered;

    /// <inheritdoc />
    public void DeliverSides(ContactDelivery delivery)
    {
        delivery.DeliverSide(A, RigidbodyObjectA, new TriggerCall3D(Begin, B));
        delivery.DeliverSide(B, RigidbodyObjectB, new TriggerCall3D(Begin, A));
    }
}
