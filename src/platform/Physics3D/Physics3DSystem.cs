using System.Numerics;

namespace Engine;

/// <summary>
/// The climber's small 3D physics: non-kinematic bodies fall under gravity, and overlapping boxes report
/// trigger begins and ends to the behaviours of both objects (and of their rigidbodies' objects).
/// </summary>
/// <remarks>
/// Each step moves non-kinematic bodies by their velocity, then tests every collider that has a rigidbody against
/// every other collider, on world-space boxes. Delivery follows the 2D rules: a begin whose collider was disabled
/// or deactivated earlier in the same delivery is dropped; a collider that leaves ends its overlaps, and the side
/// still active hears the exit; the side that left hears nothing.
/// </remarks>
public sealed class Physics3DSystem : EngineSystem
{
    private readonly List<Collider> colliders = new();
    private readonly List<Rigidbody> rigidbodies = new();
    private readonly List<Rigidbody?> bodyOf = new();
    private readonly List<(Vector3 Min, Vector3 Max)> boundsOf = new();
    // Room for a scene's handful of touching triggers, made with the system, so that the first contact of play
    // (a bird reaching its first corn) grows neither list nor the delivery's table of begun pairs.
    private const int UsualPairs = 16;
    private readonly List<TriggerPair3D> pairs = new(UsualPairs);
    private readonly List<TriggerEvent3D> events = new(UsualPairs);
    private readonly ContactDelivery contacts;
    private int nextColliderId = 1;

    /// <summary>Creates the system; use <see cref="Of"/> to get the runtime's one instance.</summary>
    public Physics3DSystem(Runtime runtime) => contacts = new ContactDelivery(runtime, UsualPairs);

    /// <summary>The runtime's 3D physics system, created on first use.</summary>
    public static Physics3DSystem Of(Runtime runtime) => runtime.GetSystem(static rt => new Physics3DSystem(rt));

    /// <summary>Gravity in world units per second squared; (0, −9.81, 0) by default.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>
    /// Fills the lists with every registered collider's box seen from the front (x and y; z dropped), in world
    /// units, for a debugging view; the lists are cleared first and, once grown, collecting allocates nothing.
    /// </summary>
    public void CollectOutlines(List<PhysicsOutline> outlines, List<Vector2> points)
    {
        outlines.Clear();
        points.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var (min, max) = c.Bounds;
            var first = points.Count;
            points.Add(new Vector2(min.X, min.Y));
            points.Add(new Vector2(max.X, min.Y));
            points.Add(new Vector2(max.X, max.Y));
            points.Add(new Vector2(min.X, max.Y));
            outlines.Add(new PhysicsOutline(PhysicsOutlineKind.Polygon, first, 4, default, 0f, c.IsTrigger, c.AttachedRigidbody is not null));
        }
    }

    internal void AddCollider(Collider c)
    {
        if (c.Registered) return;
        c.Registered = true;
        if (c.PhysicsId == 0) c.PhysicsId = nextColliderId++;
        colliders.Add(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (!c.Registered) return;
        c.Registered = false;
        colliders.Remove(c);
        for (var i = pairs.Count - 1; i >= 0; i--)
        {
            var p = pairs[i];
            if (p.A != c && p.B != c) continue;
            pairs.RemoveAt(i);
            AddEvent(false, p.A, p.B);
        }
    }

    internal void AddRigidbody(Rigidbody rb)
    {
        if (!rigidbodies.Contains(rb)) rigidbodies.Add(rb);
    }

    internal void RemoveRigidbody(Rigidbody rb) => rigidbodies.Remove(rb);

    /// <inheritdoc />
    public override void FixedStep(float stepSeconds)
    {
        for (var i = 0; i < rigidbodies.Count; i++)
        {
            var rb = rigidbodies[i];
            if (rb.IsKinematic || rb.IsDestroyed) continue;
            if (rb.UseGravity) rb.Velocity += Gravity * stepSeconds;
            if (rb.Velocity != Vector3.Zero) rb.Transform.Position += rb.Velocity * stepSeconds;
        }
        FindOverlaps();
        Deliver();
    }

    private void FindOverlaps()
    {
        for (var i = 0; i < pairs.Count; i++) pairs[i] = pairs[i] with { Seen = false };

        bodyOf.Clear();
        boundsOf.Clear();
        foreach (var c in colliders)
        {
            bodyOf.Add(c.AttachedRigidbody is { IsActiveAndEnabled: true } rb ? rb : null);
            boundsOf.Add(c.Bounds);
        }
        for (var i = 0; i < colliders.Count; i++)
        {
            var bodyA = bodyOf[i];
            if (bodyA is null) continue;
            var a = colliders[i];
            for (var j = 0; j < colliders.Count; j++)
            {
                var b = colliders[j];
                if (i == j || (!a.IsTrigger && !b.IsTrigger)) continue;
                var bodyB = bodyOf[j];
                // Two colliders with bodies meet from both sides: the earlier one in the list owns the pair.
                if (bodyB is not null && (bodyB == bodyA || j < i)) continue;
                if (!Overlap(boundsOf[i], boundsOf[j])) continue;
                var index = IndexOf(a, b);
                if (index >= 0)
                {
                    pairs[index] = pairs[index] with { Seen = true };
                    continue;
                }
                pairs.Add(new TriggerPair3D(a, b, true));
                AddEvent(true, a, b);
            }
        }

        for (var i = pairs.Count - 1; i >= 0; i--)
        {
            var p = pairs[i];
            if (p.Seen) continue;
            pairs.RemoveAt(i);
            AddEvent(false, p.A, p.B);
        }
    }

    private static bool Overlap((Vector3 Min, Vector3 Max) a, (Vector3 Min, Vector3 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X &&
        a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y &&
        a.Min.Z <= b.Max.Z && b.Min.Z <= a.Max.Z;

    private int IndexOf(Collider a, Collider b)
    {
        for (var i = 0; i < pairs.Count; i++)
        {
            var p = pairs[i];
            if ((p.A == a && p.B == b) || (p.A == b && p.B == a)) return i;
        }
        return -1;
    }

    private void AddEvent(bool begin, Collider a, Collider b) =>
        events.Add(new TriggerEvent3D(begin, a, b, a.AttachedRigidbody?.GameObject, b.AttachedRigidbody?.GameObject));

    // Callbacks may end overlaps (a collider switched off); those ends are delivered in this same pass.
    private void Deliver() => contacts.DeliverAll(events);
}
