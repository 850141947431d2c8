namespace Engine;

/// <summary>
/// The delivery rules both physics systems share: one begin per pair of colliders, an end only after a delivered
/// begin, and each side heard by the awake behaviours of the collider's object and of its rigidbody's object.
/// </summary>
internal sealed class ContactDelivery
{
    private readonly Runtime runtime;
    // Room for the behaviours of two busy objects, so that delivering allocates nothing.
    private readonly List<Behaviour> receivers = new(32);
    private readonly HashSet<long> delivered;
    private bool delivering;

    /// <summary>Delivery for a runtime, with room for <paramref name="pairs"/> begun pairs before its table grows.</summary>
    public ContactDelivery(Runtime runtime, int pairs = 0)
    {
        this.runtime = runtime;
        delivered = new HashSet<long>(pairs);
    }

    /// <summary>The order-free key of two colliders' physics ids.</summary>
    public static long PairKey(int idA, int idB)
    {
        var x = Math.Min(idA, idB);
        var y = Math.Max(idA, idB);
        return ((long)x << 32) | (uint)y;
    }

    /// <summary>
    /// Delivers the recorded events in order, then clears the list. Callbacks may record more events (the ends of
    /// what they switched off): those are delivered in this same pass. A call made while delivering does nothing.
    /// </summary>
    public void DeliverAll<TEvent>(List<TEvent> events) where TEvent : struct, IContactEvent
    {
        if (delivering) return;
        delivering = true;
        try
        {
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                if (!Admit(e.Begin, e.PairKey, e.BothInSimulation)) continue;
                e.DeliverSides(this);
            }
        }
        finally
        {
            events.Clear();
            delivering = false;
        }
    }

    /// <summary>True when the event is to be delivered: a begin of a pair not yet begun whose two colliders are both still in the simulation, or the end of a delivered begin.</summary>
    public bool Admit(bool begin, long pairKey, bool bothInSimulation) =>
        begin ? bothInSimulation && delivered.Add(pairKey) : delivered.Remove(pairKey);

    /// <summary>Makes the call on every awake behaviour of the collider's object and of its rigidbody's object, reporting what a call throws.</summary>
    public void DeliverSide<TCall>(Component own, GameObject? rigidbodyObject, in TCall call) where TCall : struct, IContactCall
    {
        if (own.IsDestroyed) return;
        var go = own.GameObject;
        if (!go.ActiveInHierarchy) return;
        receivers.Clear();
        Collect(go);
        if (rigidbodyObject is not null && rigidbodyObject != go && rigidbodyObject.ActiveInHierarchy) Collect(rigidbodyObject);
        for (var i = 0; i < receivers.Count; i++)
        {
            var b = receivers[i];
            // An earlier receiver may have destroyed or deactivated a later one.
            if (b.IsDestroyed || !b.Awoken || !b.GameObject.ActiveInHierarchy) continue;
            try
            {
                call.Invoke(b);
            }
            catch (Exception ex) when (runtime.ReportException(b, ex))
            {
            }
        }
        receivers.Clear();
    }

    private void Collect(GameObject go)
    {
        foreach (var component in go.ComponentList)
        {
            if (component is Behaviour b) receivers.Add(b);
        }
    }
}
