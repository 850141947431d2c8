using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine;

/// <summary>
/// The 2D physics world of one runtime, over Aether.Physics2D: bodies, colliders and hinges, stepped at the
/// runtime's fixed step, with contacts delivered to behaviours after each step.
/// </summary>
/// <remarks>
/// <para>Each step: transforms that code moved push their bodies; the world steps; dynamic (and moving
/// kinematic) bodies write their pose back; <see cref="DrivenContacts2D"/> finds contacts between non-dynamic
/// bodies that code moves (Aether makes none between two non-dynamic bodies); then <see cref="ContactRecorder2D"/>
/// delivers the begin and end events.</para>
/// <para>Delivery: a begin reaches every awake behaviour (enabled or not) on the objects of both colliders and of
/// their rigidbodies' objects, with the other collider; an end follows only a delivered begin. A callback may
/// change physics freely (disable a body, destroy or deactivate an object, disable a hinge): contacts that ends
/// are delivered in the same pass, and a begin whose collider left the simulation meanwhile is dropped.</para>
/// <para>Deactivating, disabling or destroying a collider ends its contacts: the other side gets its exit call
/// (at once during a delivery, otherwise after the next step); the side that left gets none, since inactive
/// objects receive no contacts.</para>
/// </remarks>
public sealed class Physics2DSystem : EngineSystem
{
    // The world is sized up front for what the puzzle's busiest levels hold at once (about 36 bodies with as many
    // fixtures and 95 contacts in their winning replays), with room to spare, so that steps of real play, new
    // contacts included, allocate nothing; beyond these the world still grows as it needs.
    internal const int ReservedBodies = 64;
    internal const int ReservedProxies = 64;
    internal const int ReservedContacts = 128;

    private const float PoseEpsilon = 1e-6f;
    private const float ShapeEpsilon = 1e-5f;

    private readonly World world;
    private readonly List<PhysicsBody2D> bodies = new(ReservedBodies);
    private readonly List<HingeJoint2D> joints = new();
    private readonly HashSet<long> ignored = new();
    private readonly ContactRecorder2D contacts;
    private readonly DrivenContacts2D drivenContacts;
    private readonly List<Shape> shapeScratch = new();
    private readonly List<Collider2D> colliderScratch = new(8);
    private Vector2 gravity = new(0f, -9.81f);
    private Body? worldAnchor;
    private int preparedThread;
    private int nextColliderId = 1;
    private int nextBodyId = 1;

    /// <summary>Creates the world; use <see cref="Of"/> to get the runtime's one instance.</summary>
    public Physics2DSystem(Runtime runtime)
    {
        contacts = new ContactRecorder2D(runtime, ReservedContacts);
        world = new World(new AVector2(gravity.X, gravity.Y));
        world.Reserve(ReservedBodies, ReservedProxies, ReservedContacts);
        world.ContactManager.BeginContact = OnBeginContact;
        world.ContactManager.EndContact = OnEndContact;
        world.ContactManager.ContactFilter = ShouldCollide;
        // Contact callbacks must stay on the main thread and runs must replay exactly: never solve in parallel.
        world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        drivenContacts = new DrivenContacts2D(world, contacts, IsCollisionIgnored);
    }

    /// <summary>The runtime's 2D physics system, created on first use.</summary>
    public static Physics2DSystem Of(Runtime runtime) => runtime.GetSystem(static rt => new Physics2DSystem(rt));

    /// <summary>Gravity in world units per second squared; (0, −9.81) by default.</summary>
    public Vector2 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            world.Gravity = new AVector2(value.X, value.Y);
        }
    }

    /// <summary>Number of bodies in the simulation (rigidbodies and static colliders), for tests and diagnostics.</summary>
    public int BodyCount => bodies.Count;

    /// <summary>Makes two colliders pass through each other (or collide again); it holds across deactivation and survives until changed.</summary>
    public void IgnoreCollision(Collider2D a, Collider2D b, bool ignore = true)
    {
        if (a == b) return;
        var key = PairKey(a, b);
        var changed = ignore ? ignored.Add(key) : ignored.Remove(key);
        if (!changed) return;
        // Aether filters a pair only when its contact is made; touching pairs are re-filtered on the next step.
        Refilter(a);
        Refilter(b);
    }

    /// <summary>True when the pair was told to ignore each other.</summary>
    public bool IsCollisionIgnored(Collider2D a, Collider2D b) => ignored.Count > 0 && ignored.Contains(PairKey(a, b));

    /// <summary>
    /// Fills the lists with every simulated collider's shape and every holding hinge, in world units, for a
    /// debugging view; the lists are cleared first and, once grown, collecting allocates nothing.
    /// </summary>
    public void CollectOutlines(List<PhysicsOutline> outlines, List<Vector2> points)
    {
        outlines.Clear();
        points.Clear();
        for (var i = 0; i < bodies.Count; i++)
        {
            var record = bodies[i];
            var body = record.Body;
            if (!record.InWorld || !body.Enabled) continue;
            var awake = body.BodyType == BodyType.Dynamic ? body.Awake : record.Moved;
            for (var k = 0; k < record.Colliders.Count; k++)
            {
                var fixtures = record.Colliders[k].Fixtures;
                for (var f = 0; f < fixtures.Count; f++) AddOutline(body, fixtures[f], awake, outlines, points);
            }
        }
        for (var i = 0; i < joints.Count; i++)
        {
            if (joints[i].Joint is not { } joint) continue;
            var first = points.Count;
            points.Add(PhysicsMath2D.ToNumerics(joint.WorldAnchorB));
            points.Add(PhysicsMath2D.ToNumerics(joint.WorldAnchorA));
            outlines.Add(new PhysicsOutline(PhysicsOutlineKind.Joint, first, 2, default, 0f, false, joint.BodyB.Awake));
        }
    }

    private static void AddOutline(Body body, Fixture fixture, bool awake, List<PhysicsOutline> outlines, List<Vector2> points)
    {
        var first = points.Count;
        var trigger = fixture.IsSensor;
        switch (fixture.Shape)
        {
            case CircleShape circle:
                var centre = PhysicsMath2D.ToNumerics(body.GetWorldPoint(circle.Position));
                points.Add(PhysicsMath2D.ToNumerics(body.GetWorldPoint(circle.Position + new AVector2(circle.Radius, 0f))));
                outlines.Add(new PhysicsOutline(PhysicsOutlineKind.Circle, first, 1, centre, circle.Radius, trigger, awake));
                break;
            case PolygonShape polygon:
                for (var v = 0; v < polygon.Vertices.Count; v++) points.Add(PhysicsMath2D.ToNumerics(body.GetWorldPoint(polygon.Vertices[v])));
                outlines.Add(new PhysicsOutline(PhysicsOutlineKind.Polygon, first, polygon.Vertices.Count, default, 0f, trigger, awake));
                break;
            case EdgeShape edge:
                points.Add(PhysicsMath2D.ToNumerics(body.GetWorldPoint(edge.Vertex1)));
                points.Add(PhysicsMath2D.ToNumerics(body.GetWorldPoint(edge.Vertex2)));
                outlines.Add(new PhysicsOutline(PhysicsOutlineKind.Chain, first, 2, default, 0f, trigger, awake));
                break;
            case ChainShape chain:
                for (var v = 0; v < chain.Vertices.Count; v++) points.Add(PhysicsMath2D.ToNumerics(body.GetWorldPoint(chain.Vertices[v])));
                outlines.Add(new PhysicsOutline(PhysicsOutlineKind.Chain, first, chain.Vertices.Count, default, 0f, trigger, awake));
                break;
        }
    }

    /// <inheritdoc />
    public override void FixedStep(float stepSeconds)
    {
        // The library's per-thread scratch is made before the first step on a thread (the game may start on a worker
        // and play on the main thread), not in the step where something first needs it.
        var thread = Environment.CurrentManagedThreadId;
        if (thread != preparedThread)
        {
            World.PrepareThread();
            preparedThread = thread;
        }
        PushPoses(stepSeconds);
        for (var i = 0; i < joints.Count; i++)
        {
            if (joints[i].Joint is null) TryCreateJoint(joints[i]);
        }
        world.Step(stepSeconds);
        PullPoses();
        drivenContacts.Find(bodies);
        contacts.Deliver();
    }

    // ----- rigidbodies -------------------------------------------------------------------------------

    internal void AddRigidbody(Rigidbody2D rb)
    {
        RequireUnlocked("enable a Rigidbody2D");
        var record = rb.Record;
        var (position, angle) = RigidPose(rb.Transform);
        if (record is null)
        {
            record = rb.SpareRecord ?? new PhysicsBody2D(new Body(), rb.Transform, rb, 0);
            rb.SpareRecord = null;
            var body = record.Body;
            AddBody(body, position, angle, BodyType.Dynamic);
            record.Id = nextBodyId++;
            rb.Record = record;
            rb.ApplySettings(body);
            rb.ApplyPendingVelocity(body);
        }
        else
        {
            record.Body.SetTransform(new AVector2(position.X, position.Y), angle);
            rb.ApplyPendingVelocity(record.Body);
        }
        record.Position = position;
        record.Angle = angle;
        record.OwnerVersion = rb.Transform.Version;
        record.InWorld = true;
        record.Body.Enabled = rb.Simulated;
        record.Body.Awake = true;
        bodies.Add(record);

        // Colliders enabled before this body (earlier components, children) move onto it.
        colliderScratch.Clear();
        rb.GameObject.GetComponentsInChildren(colliderScratch);
        foreach (var c in colliderScratch)
        {
            if (c.Registered && c.Body != record && FindRigidbodyFor(c) == rb) Reattach(c);
        }
        colliderScratch.Clear();
        UpdateMass(record);
    }

    internal void DisableRigidbody(Rigidbody2D rb)
    {
        if (rb.Record is not { InWorld: true } record) return;
        RequireUnlocked("disable a Rigidbody2D");
        rb.RememberVelocity(record.Body);
        record.InWorld = false;
        bodies.Remove(record);
        drivenContacts.EndPairsOf(record.Body);
        if (rb.GameObject.ActiveInHierarchy && !rb.GameObject.IsDestroyed)
        {
            // Only the component went away: its colliders fall back to the next rigidbody up, or become static.
            var attached = record.Colliders.ToArray();
            foreach (var c in attached) Reattach(c);
        }
        record.Body.Enabled = false;
    }

    internal void DestroyRigidbody(Rigidbody2D rb)
    {
        if (rb.Record is not { } record) return;
        DisableRigidbody(rb);
        foreach (var c in record.Colliders.ToArray()) Detach(c);
        for (var i = 0; i < joints.Count; i++)
        {
            var j = joints[i].Joint;
            if (j is not null && (j.BodyA == record.Body || j.BodyB == record.Body)) RemoveAetherJoint(joints[i]);
        }
        world.Remove(record.Body);
        rb.Record = null;
    }

    internal void SetSimulated(Rigidbody2D rb, bool value)
    {
        if (rb.Record is not { InWorld: true } record) return;
        RequireUnlocked("change Rigidbody2D.Simulated");
        if (!value) drivenContacts.EndPairsOf(record.Body);
        record.Body.Enabled = value;
        if (value) record.Body.Awake = true;
    }

    internal void ApplyRigidbodySettings(Rigidbody2D rb)
    {
        if (rb.Record is not { } record) return;
        RequireUnlocked("change a Rigidbody2D");
        var before = record.Body.BodyType;
        rb.ApplySettings(record.Body);
        if (before != record.Body.BodyType) drivenContacts.EndPairsOf(record.Body);
        UpdateMass(record);
        record.Body.Awake = true;
    }

    // ----- colliders ---------------------------------------------------------------------------------

    internal void AddCollider(Collider2D c)
    {
        RequireUnlocked("enable a Collider2D");
        EnsureId(c);
        c.Registered = true;
        Attach(c);
    }

    internal void RemoveCollider(Collider2D c)
    {
        if (!c.Registered) return;
        RequireUnlocked("disable a Collider2D");
        Detach(c);
        c.Registered = false;
    }

    internal void RebuildCollider(Collider2D c)
    {
        if (c.Body is not { } record) return;
        RequireUnlocked("change a Collider2D");
        RemoveFixtures(c);
        BuildFixtures(c, record);
        UpdateMass(record);
    }

    private void Reattach(Collider2D c)
    {
        // A collider of one shape takes its fixture along as the spare to rebuild from, instead of making a new one.
        var single = c.Fixtures.Count == 1 ? c.Fixtures[0] : null;
        Detach(c);
        if (single is not null && c.SpareFixture is null) c.SpareFixture = single;
        Attach(c);
    }

    private void Attach(Collider2D c)
    {
        var rb = FindRigidbodyFor(c);
        PhysicsBody2D record;
        if (rb?.Record is { InWorld: true } owned)
        {
            record = owned;
        }
        else
        {
            var (position, angle) = RigidPose(c.Transform);
            record = c.SpareStatic ?? new PhysicsBody2D(new Body(), c.Transform, null, 0);
            c.SpareStatic = null;
            AddBody(record.Body, position, angle, BodyType.Static);
            record.Id = nextBodyId++;
            record.Position = position;
            record.Angle = angle;
            record.OwnerVersion = c.Transform.Version;
            record.InWorld = true;
            bodies.Add(record);
        }
        c.Body = record;
        record.Colliders.Add(c);
        BuildFixtures(c, record);
        UpdateMass(record);
    }

    /// <summary>Puts a new body (or a record's body made ahead and never used, which is as new) into the world as World.CreateBody does: placed, typed, added.</summary>
    private void AddBody(Body body, Vector2 position, float angle, BodyType type)
    {
        body.Position = new AVector2(position.X, position.Y);
        body.Rotation = angle;
        body.BodyType = type;
        world.Add(body);
    }

    private void Detach(Collider2D c)
    {
        if (c.Body is not { } record) return;
        RemoveFixtures(c);
        record.Colliders.Remove(c);
        c.Body = null;
        if (record.Rigidbody is null)
        {
            record.InWorld = false;
            bodies.Remove(record);
            world.Remove(record.Body);
        }
        else
        {
            UpdateMass(record);
        }
    }

    private static Rigidbody2D? FindRigidbodyFor(Collider2D c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            foreach (var component in t.GameObject.ComponentList)
            {
                if (component is Rigidbody2D { IsDestroyed: false, Record.InWorld: true } rb) return rb;
            }
        }
        return null;
    }

    private void BuildFixtures(Collider2D c, PhysicsBody2D record)
    {
        c.ShapeMatrix = ShapeMatrix(c, record);
        c.TransformVersion = c.Transform.Version;
        var density = c.IsTrigger ? 0f : 1f;
        if (c.SpareFixture is { } spare && c.Reshape(c.ShapeMatrix, spare.Shape, density))
        {
            // The fixture made ahead, now with the shape a new one would get: added as Body.CreateFixture adds one.
            c.SpareFixture = null;
            AddFixture(c, record, spare);
            return;
        }
        shapeScratch.Clear();
        c.BuildShapes(c.ShapeMatrix, shapeScratch, density);
        foreach (var shape in shapeScratch) AddFixture(c, record, new Fixture(shape));
        shapeScratch.Clear();
    }

    /// <summary>Adds a new (or as-new) fixture to the collider's body with the collider's settings, as the collider's last.</summary>
    private static void AddFixture(Collider2D c, PhysicsBody2D record, Fixture fixture)
    {
        record.Body.Add(fixture);
        fixture.IsSensor = c.IsTrigger;
        fixture.Friction = c.Friction;
        fixture.Restitution = c.Bounciness;
        fixture.Tag = c;
        c.Fixtures.Add(fixture);
    }

    /// <summary>
    /// Removes the collider's fixtures and builds them again, as <see cref="RemoveFixtures"/> then <see cref="BuildFixtures"/>
    /// do; a collider of one shape hands its fixture to the build as the spare to reshape (a circle growing as it pops
    /// out), so that a collider scaled every step allocates nothing.
    /// </summary>
    private void RebuildFixtures(Collider2D c, PhysicsBody2D record)
    {
        var single = c.Fixtures.Count == 1 ? c.Fixtures[0] : null;
        RemoveFixtures(c);
        if (single is not null) c.SpareFixture = single;
        BuildFixtures(c, record);
    }

    private void RemoveFixtures(Collider2D c)
    {
        drivenContacts.EndPairsOf(c);
        if (c.Body is { } record)
        {
            foreach (var f in c.Fixtures) record.Body.Remove(f);
        }
        c.Fixtures.Clear();
    }

    /// <summary>Spreads the configured mass over the solid fixtures (Aether only knows densities).</summary>
    private static void UpdateMass(PhysicsBody2D record)
    {
        if (record.Rigidbody is not { } rb || record.Body.BodyType != BodyType.Dynamic) return;
        var solid = false;
        foreach (var c in record.Colliders)
        {
            foreach (var f in c.Fixtures)
            {
                f.Shape.Density = f.IsSensor ? 0f : 1f;
                solid |= !f.IsSensor;
            }
        }
        record.Body.ResetMassData();
        if (rb.UseAutoMass || !solid || !(record.Body.Mass > 0f)) return;
        var density = rb.ConfiguredMass / record.Body.Mass;
        foreach (var c in record.Colliders)
        {
            foreach (var f in c.Fixtures)
            {
                if (!f.IsSensor) f.Shape.Density = density;
            }
        }
        record.Body.ResetMassData();
    }

    private void EnsureId(Collider2D c)
    {
        if (c.PhysicsId == 0) c.PhysicsId = nextColliderId++;
    }

    private void Refilter(Collider2D c)
    {
        foreach (var f in c.Fixtures)
        {
            // Changing the group flags the fixture's contacts for filtering again; the second write restores it.
            var group = f.CollisionGroup;
            f.CollisionGroup = (short)(group == short.MaxValue ? group - 1 : group + 1);
            f.CollisionGroup = group;
        }
    }

    // ----- joints ------------------------------------------------------------------------------------

    internal void AddJoint(HingeJoint2D hinge)
    {
        RequireUnlocked("enable a HingeJoint2D");
        hinge.Registered = true;
        joints.Add(hinge);
        TryCreateJoint(hinge);
    }

    internal void RemoveJoint(HingeJoint2D hinge)
    {
        if (!hinge.Registered) return;
        RequireUnlocked("disable a HingeJoint2D");
        hinge.Registered = false;
        joints.Remove(hinge);
        RemoveAetherJoint(hinge);
    }

    internal void RebuildJoint(HingeJoint2D hinge)
    {
        RequireUnlocked("change a HingeJoint2D");
        RemoveAetherJoint(hinge);
        TryCreateJoint(hinge);
    }

    private void RemoveAetherJoint(HingeJoint2D hinge)
    {
        if (hinge.Joint is not { } joint) return;
        hinge.Joint = null;
        if (joint.World is not null) world.Remove(joint);
        // A released body that was asleep would hang in the air until something touched it.
        joint.BodyA.Awake = joint.BodyA.BodyType == BodyType.Dynamic || joint.BodyA.Awake;
        joint.BodyB.Awake = true;
    }

    private void TryCreateJoint(HingeJoint2D hinge)
    {
        if (hinge.Joint is not null || hinge.IsDestroyed) return;
        if (hinge.GetComponent<Rigidbody2D>()?.Record is not { InWorld: true } own) return;
        Body other;
        var connected = hinge.ConnectedBody;
        if (connected is not null)
        {
            if (!connected.IsAlive() || connected.Record is not { InWorld: true } target) return;
            other = target.Body;
        }
        else
        {
            other = worldAnchor ??= world.CreateBody(AVector2.Zero, 0f, BodyType.Static);
        }

        var ownWorld = ToPlane(hinge.Transform.TransformPoint(new Vector3(hinge.Anchor, 0f)));
        Vector2 otherWorld;
        if (hinge.AutoConfigureConnectedAnchor)
        {
            otherWorld = ownWorld;
            hinge.StoreConnectedAnchor(connected is null ? ownWorld : ToPlane(connected.Transform.InverseTransformPoint(new Vector3(ownWorld, 0f))));
        }
        else
        {
            otherWorld = connected is null ? hinge.ConnectedAnchor : ToPlane(connected.Transform.TransformPoint(new Vector3(hinge.ConnectedAnchor, 0f)));
        }

        var joint = new RevoluteJoint(other, own.Body, new AVector2(otherWorld.X, otherWorld.Y), new AVector2(ownWorld.X, ownWorld.Y), true)
        {
            CollideConnected = hinge.EnableCollision,
        };
        world.Add(joint);
        hinge.Joint = joint;
        hinge.ApplyLimits();
    }

    // ----- the step ----------------------------------------------------------------------------------

    private void PushPoses(float dt)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var record = bodies[i];
            var body = record.Body;
            record.MovedThisStep = false;
            if (!body.Enabled) continue;

            var owner = record.Owner;
            _ = owner.LocalToWorldMatrix;
            if (owner.Version != record.OwnerVersion)
            {
                record.OwnerVersion = owner.Version;
                var (position, angle) = RigidPose(owner);
                if (Vector2.DistanceSquared(position, record.Position) > PoseEpsilon * PoseEpsilon || MathF.Abs(angle - record.Angle) > PoseEpsilon)
                {
                    body.SetTransform(new AVector2(position.X, position.Y), angle);
                    if (body.BodyType != BodyType.Dynamic)
                    {
                        record.Moved = true;
                        record.MovedThisStep = true;
                        record.EstimatedVelocity = (position - record.Position) / dt;
                        WakeTouching(body);
                    }
                    if (body.BodyType != BodyType.Static) body.Awake = true;
                    record.Position = position;
                    record.Angle = angle;
                }
            }

            for (var k = 0; k < record.Colliders.Count; k++)
            {
                var c = record.Colliders[k];
                _ = c.Transform.LocalToWorldMatrix;
                if (c.Transform.Version == c.TransformVersion) continue;
                c.TransformVersion = c.Transform.Version;
                if (NearlyEqual(ShapeMatrix(c, record), c.ShapeMatrix)) continue;
                // The shape changed relative to its body (scale, or a child collider moved): rebuild it.
                RebuildFixtures(c, record);
                UpdateMass(record);
                body.Awake = body.BodyType != BodyType.Static || body.Awake;
            }

            if (record.Rigidbody is not { } rb) continue;
            if (body.BodyType == BodyType.Dynamic && rb.GravityScale != 1f && rb.GravityScale != 0f)
            {
                body.ApplyForce(new AVector2(gravity.X, gravity.Y) * (rb.GravityScale * body.Mass));
            }
            if (record.HasMoveTarget || record.HasRotationTarget)
            {
                record.SavedVelocity = body.LinearVelocity;
                record.SavedAngularVelocity = body.AngularVelocity;
                record.SavedVelocityValid = true;
                if (record.HasMoveTarget)
                {
                    var p = body.Position;
                    body.LinearVelocity = new AVector2((record.MoveTarget.X - p.X) / dt, (record.MoveTarget.Y - p.Y) / dt);
                }
                if (record.HasRotationTarget) body.AngularVelocity = (record.RotationTarget - body.Rotation) / dt;
                body.Awake = true;
            }
        }
    }

    private void PullPoses()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var record = bodies[i];
            if (record.Rigidbody is null || !record.Body.Enabled) continue;
            var body = record.Body;
            if (record.SavedVelocityValid)
            {
                if (body.BodyType != BodyType.Dynamic)
                {
                    // Land exactly on the asked pose instead of where integration rounding put it.
                    var target = record.HasMoveTarget ? new AVector2(record.MoveTarget.X, record.MoveTarget.Y) : body.Position;
                    body.SetTransform(target, record.HasRotationTarget ? record.RotationTarget : body.Rotation);
                }
                body.LinearVelocity = record.SavedVelocity;
                body.AngularVelocity = record.SavedAngularVelocity;
                record.SavedVelocityValid = false;
                record.HasMoveTarget = false;
                record.HasRotationTarget = false;
            }

            var position = PhysicsMath2D.ToNumerics(body.Position);
            var angle = body.Rotation;
            var moved = Vector2.DistanceSquared(position, record.Position) > PoseEpsilon * PoseEpsilon;
            var turned = MathF.Abs(angle - record.Angle) > PoseEpsilon;
            if (!moved && !turned) continue;
            var t = record.Owner;
            if (moved)
            {
                var z = t.Position.Z;
                t.Position = new Vector3(position, z);
            }
            if (turned) t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle - record.Angle) * t.Rotation;
            _ = t.LocalToWorldMatrix;
            record.OwnerVersion = t.Version;
            record.Position = position;
            record.Angle = angle;
        }
    }

    private static void WakeTouching(Body body)
    {
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
        {
            if (edge.Other.BodyType == BodyType.Dynamic) edge.Other.Awake = true;
        }
    }

    // ----- contact events ----------------------------------------------------------------------------

    private bool ShouldCollide(Fixture a, Fixture b) =>
        ignored.Count == 0 || a.Tag is not Collider2D ca || b.Tag is not Collider2D cb || !ignored.Contains(PairKey(ca, cb));

    private bool OnBeginContact(Contact contact)
    {
        var fa = contact.FixtureA;
        var fb = contact.FixtureB;
        if (fa.Tag is not Collider2D ca || fb.Tag is not Collider2D cb) return true;
        var trigger = fa.IsSensor || fb.IsSensor;
        var count = 0;
        AVector2 normal = default, p0 = default, p1 = default;
        if (!trigger)
        {
            contact.GetWorldManifold(out normal, out var points);
            count = contact.Manifold.PointCount;
            p0 = points[0];
            p1 = points[1];
        }
        var relative = PhysicsMath2D.ToNumerics(fb.Body.LinearVelocity - fa.Body.LinearVelocity);
        contacts.Begin(ca, cb, trigger, count, PhysicsMath2D.ToNumerics(p0), PhysicsMath2D.ToNumerics(p1), PhysicsMath2D.ToNumerics(normal), relative);
        return true;
    }

    private void OnEndContact(Contact contact)
    {
        if (contact.FixtureA.Tag is Collider2D ca && contact.FixtureB.Tag is Collider2D cb) contacts.End(ca, cb);
    }

    // ----- helpers -----------------------------------------------------------------------------------

    private long PairKey(Collider2D a, Collider2D b)
    {
        EnsureId(a);
        EnsureId(b);
        return ContactDelivery.PairKey(a.PhysicsId, b.PhysicsId);
    }

    private void RequireUnlocked(string what)
    {
        if (world.IsLocked)
        {
            throw new InvalidOperationException($"Cannot {what} while the 2D world is stepping: do it from a contact callback or a frame callback, which run after the step.");
        }
    }

    /// <summary>A transform's pose in the plane: position x, y and the turn of its x axis about z, in radians.</summary>
    private static (Vector2 Position, float Angle) RigidPose(Transform t)
    {
        var m = t.LocalToWorldMatrix;
        var right = Vector3.Transform(Vector3.UnitX, t.Rotation);
        return (new Vector2(m.M41, m.M42), MathF.Atan2(right.Y, right.X));
    }

    /// <summary>The collider's local space mapped into its body's space (scale and any offset of a child collider).</summary>
    private static Matrix4x4 ShapeMatrix(Collider2D c, PhysicsBody2D record)
    {
        var (position, angle) = RigidPose(record.Owner);
        var bodyPose = Matrix4x4.CreateRotationZ(angle) * Matrix4x4.CreateTranslation(position.X, position.Y, 0f);
        Matrix4x4.Invert(bodyPose, out var toBody);
        return c.Transform.LocalToWorldMatrix * toBody;
    }

    private static bool NearlyEqual(in Matrix4x4 a, in Matrix4x4 b) =>
        MathF.Abs(a.M11 - b.M11) < ShapeEpsilon && MathF.Abs(a.M12 - b.M12) < ShapeEpsilon &&
        MathF.Abs(a.M21 - b.M21) < ShapeEpsilon && MathF.Abs(a.M22 - b.M22) < ShapeEpsilon &&
        MathF.Abs(a.M41 - b.M41) < ShapeEpsilon && MathF.Abs(a.M42 - b.M42) < ShapeEpsilon;

    private static Vector2 ToPlane(Vector3 v) => new(v.X, v.Y);
}
