using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Engine;

/// <summary>
/// Finds the contacts Aether never makes: between two non-dynamic bodies where at least one is driven (kinematic,
/// or static and moved by code, as the puzzle's head is). Begins and ends go to the contact recorder.
/// </summary>
/// <remarks>
/// After each step every driven body's fixtures are tested against what their boxes reach. Sensors touch when the
/// shapes overlap; solids when their manifold has a point, with Aether's skin radius, so shapes a hair apart touch.
/// A pair no longer found ends; pairs of a collider or body that leaves end at once.
/// </remarks>
internal sealed class DrivenContacts2D
{
    private readonly World world;
    private readonly ContactRecorder2D recorder;
    private readonly Func<Collider2D, Collider2D, bool> isIgnored;
    // Room for the pairs a driven head makes in a busy level, so that finding them allocates nothing.
    private readonly List<DrivenPair2D> pairs = new(Physics2DSystem.ReservedContacts);
    private readonly List<Fixture> queryResults = new(Physics2DSystem.ReservedProxies);
    private readonly QueryReportFixtureDelegate collectFixture;

    public DrivenContacts2D(World world, ContactRecorder2D recorder, Func<Collider2D, Collider2D, bool> isIgnored)
    {
        this.world = world;
        this.recorder = recorder;
        this.isIgnored = isIgnored;
        collectFixture = f =>
        {
            queryResults.Add(f);
            return true;
        };
    }

    /// <summary>Finds begins and ends between non-dynamic bodies where at least one is moved by code.</summary>
    public void Find(List<PhysicsBody2D> bodies)
    {
        for (var i = 0; i < pairs.Count; i++) pairs[i] = pairs[i] with { Seen = false };

        for (var i = 0; i < bodies.Count; i++)
        {
            var record = bodies[i];
            var body = record.Body;
            if (!body.Enabled || !record.IsDriven) continue;
            for (var k = 0; k < record.Colliders.Count; k++)
            {
                var fixtures = record.Colliders[k].Fixtures;
                for (var f = 0; f < fixtures.Count; f++) ProbeFixture(record, fixtures[f]);
            }
        }

        for (var i = pairs.Count - 1; i >= 0; i--)
        {
            if (!pairs[i].Seen) EndPairAt(i);
        }
    }

    /// <summary>Ends the touching pairs of a collider whose fixtures go away.</summary>
    public void EndPairsOf(Collider2D c)
    {
        for (var i = pairs.Count - 1; i >= 0; i--)
        {
            var p = pairs[i];
            if (p.A.Tag == c || p.B.Tag == c) EndPairAt(i);
        }
    }

    /// <summary>Ends the touching pairs of a body that leaves the simulation or changes type.</summary>
    public void EndPairsOf(Body body)
    {
        for (var i = pairs.Count - 1; i >= 0; i--)
        {
            var p = pairs[i];
            if (p.A.Body == body || p.B.Body == body) EndPairAt(i);
        }
    }

    private void EndPairAt(int index)
    {
        var pair = pairs[index];
        pairs.RemoveAt(index);
        recorder.End((Collider2D)pair.A.Tag, (Collider2D)pair.B.Tag);
    }

    /// <summary>
    /// Whether two shapes at their poses touch: with <paramref name="trigger"/>, by overlap alone (no points);
    /// otherwise by their manifold, giving one or two world points and the normal from A to B.
    /// </summary>
    internal static bool Touches(Shape a, ATransform xfA, Shape b, ATransform xfB, bool trigger, out int count, out AVector2 normal, out AVector2 p0, out AVector2 p1)
    {
        if (trigger)
        {
            normal = p0 = p1 = default;
            count = 0;
            return Collision.TestOverlap(a, 0, b, 0, ref xfA, ref xfB);
        }
        count = SolidContact(a, xfA, b, xfB, out normal, out p0, out p1);
        return count > 0;
    }

    private void ProbeFixture(PhysicsBody2D record, Fixture fixture)
    {
        // The proxy's box can lag behind a body placed by SetTransform, so the shape's own box is used.
        fixture.Body.GetTransform(out var pose);
        fixture.Shape.ComputeAABB(out var box, ref pose, 0);
        queryResults.Clear();
        world.QueryAABB(collectFixture, ref box);
        var own = (Collider2D)fixture.Tag;
        for (var q = 0; q < queryResults.Count; q++)
        {
            var candidate = queryResults[q];
            if (candidate.Body == fixture.Body) continue;
            if (candidate.Body.BodyType == BodyType.Dynamic)
            {
                // Aether skips contacts between a static body and a sleeping one: a static body that code moved wakes what it reaches.
                if (record.MovedThisStep && !candidate.Body.Awake) candidate.Body.Awake = true;
                continue;
            }
            if (candidate.Body.Tag is not PhysicsBody2D other || candidate.Tag is not Collider2D otherCollider) continue;
            // Two moving bodies would find each other twice: the one with the lower id owns the pair.
            if (other.IsDriven && other.Id < record.Id) continue;
            if (isIgnored(own, otherCollider)) continue;

            var index = IndexOfPair(fixture, candidate);
            var trigger = fixture.IsSensor || candidate.IsSensor;
            candidate.Body.GetTransform(out var xfB);
            if (!Touches(fixture.Shape, pose, candidate.Shape, xfB, trigger, out var count, out var normal, out var p0, out var p1)) continue;

            if (index >= 0)
            {
                pairs[index] = pairs[index] with { Seen = true };
                continue;
            }
            pairs.Add(new DrivenPair2D(fixture, candidate, true));
            var relative = other.ContactVelocity - record.ContactVelocity;
            recorder.Begin(own, otherCollider, trigger, count, PhysicsMath2D.ToNumerics(p0), PhysicsMath2D.ToNumerics(p1), PhysicsMath2D.ToNumerics(normal), relative);
        }
        queryResults.Clear();
    }

    private int IndexOfPair(Fixture a, Fixture b)
    {
        for (var i = 0; i < pairs.Count; i++)
        {
            var p = pairs[i];
            if ((p.A == a && p.B == b) || (p.A == b && p.B == a)) return i;
        }
        return -1;
    }

    /// <summary>The touching manifold of two solid shapes, as world points and a normal from A to B; 0 when apart.</summary>
    private static int SolidContact(Shape a, ATransform xfA, Shape b, ATransform xfB, out AVector2 normal, out AVector2 p0, out AVector2 p1)
    {
        // Aether's colliders take their shapes in one order only (polygon before circle, edge first): swap to fit.
        var swapped = b is EdgeShape || (a is CircleShape && b is PolygonShape);
        if (swapped)
        {
            (a, b) = (b, a);
            (xfA, xfB) = (xfB, xfA);
        }
        var manifold = new Manifold();
        switch (a, b)
        {
            case (PolygonShape pa, PolygonShape pb):
                Collision.CollidePolygons(ref manifold, pa, ref xfA, pb, ref xfB);
                break;
            case (PolygonShape pa, CircleShape cb):
                Collision.CollidePolygonAndCircle(ref manifold, pa, ref xfA, cb, ref xfB);
                break;
            case (CircleShape ca, CircleShape cb):
                Collision.CollideCircles(ref manifold, ca, ref xfA, cb, ref xfB);
                break;
            case (EdgeShape ea, CircleShape cb):
                Collision.CollideEdgeAndCircle(ref manifold, ea, ref xfA, cb, ref xfB);
                break;
            case (EdgeShape ea, PolygonShape pb):
                Collision.CollideEdgeAndPolygon(ref manifold, ea, ref xfA, pb, ref xfB);
                break;
        }
        if (manifold.PointCount == 0)
        {
            normal = p0 = p1 = default;
            return 0;
        }
        var count = PhysicsMath2D.WorldPoints(manifold, xfA, a.Radius, xfB, b.Radius, out normal, out p0, out p1);
        if (swapped) normal = -normal;
        return count;
    }
}
