namespace Engine;

/// <summary>A recorded contact begin or end that <see cref="ContactDelivery"/> admits and hands to both of its sides.</summary>
internal interface IContactEvent
{
    /// <summary>True for a begin, false for an end.</summary>
    bool Begin { get; }

    /// <summary>The order-free key of the two colliders (<see cref="ContactDelivery.PairKey"/>).</summary>
    long PairKey { get; }

    /// <summary>True while both colliders are still in the simulation; a begin is dropped otherwise.</summary>
    bool BothInSimulation { get; }

    /// <summary>Makes the event's callback on side A, then on side B, through <see cref="ContactDelivery.DeliverSide{TCall}"/>.</summary>
    void DeliverSides(ContactDelivery delivery);
}
