using System.Numerics;

namespace Engine;

/// <summary>
/// Turns the 2D world's fixture contacts into one begin and one end per pair of colliders, and delivers them
/// after the step through the shared <see cref="ContactDelivery"/> rules.
/// </summary>
/// <remarks>
/// A collider may have several fixtures (a polygon split into convex parts), and Aether reports each fixture
/// pair on its own: a pair begins with its first touching fixture pair and ends with its last.
/// </remarks>
internal sealed class ContactRecorder2D
{
    private readonly ContactDelivery delivery;
    private readonly List<ContactEvent2D> events;
    private readonly Dictionary<long, ContactPair2D> touching;
    private readonly Collision2D collisionRecord = new(null!, null!);

    /// <summary>A recorder with room for <paramref name="pairs"/> touching pairs (and their events in one step) before its tables grow.</summary>
    public ContactRecorder2D(Runtime runtime, int pairs)
    {
        delivery = new ContactDelivery(runtime, pairs);
        events = new List<ContactEvent2D>(pairs);
        touching = new Dictionary<long, ContactPair2D>(pairs);
    }

    /// <summary>Records that a fixture of <paramref name="a"/> began touching one of <paramref name="b"/>; solid contacts carry their points, normal (A to B) and B's velocity relative to A.</summary>
    public void Begin(Collider2D a, Collider2D b, bool trigger, int count, Vector2 p0, Vector2 p1, Vector2 normal, Vector2 relative)
    {
        var key = ContactDelivery.PairKey(a.PhysicsId, b.PhysicsId);
        if (touching.TryGetValue(key, out var pair))
        {
            // Another fixture of the same two colliders: one begin per collider pair.
            touching[key] = pair with { Count = pair.Count + 1 };
            return;
        }
        touching[key] = new ContactPair2D(1, trigger);
        events.Add(new ContactEvent2D(true, trigger, a, b, a.Body?.Rigidbody?.GameObject, b.Body?.Rigidbody?.GameObject, count, p0, p1, normal, relative, collisionRecord));
    }

    /// <summary>Records that a fixture pair of the two colliders stopped touching; the pair ends with its last one.</summary>
    public void End(Collider2D a, Collider2D b)
    {
        var key = ContactDelivery.PairKey(a.PhysicsId, b.PhysicsId);
        if (!touching.TryGetValue(key, out var pair)) return;
        if (pair.Count > 1)
        {
            touching[key] = pair with { Count = pair.Count - 1 };
            return;
        }
        touching.Remove(key);
        events.Add(new ContactEvent2D(false, pair.Trigger, a, b, a.Body?.Rigidbody?.GameObject, b.Body?.Rigidbody?.GameObject, 0, default, default, default, default, collisionRecord));
    }

    /// <summary>Delivers what was recorded, including what the callbacks end meanwhile.</summary>
    public void Deliver() => delivery.DeliverAll(events);
}
