using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine;

/// <summary>A 2D collider: the shape an object has in the 2D physics world, solid or a trigger.</summary>
/// <remarks>
/// A collider belongs to the nearest enabled <see cref="Rigidbody2D"/> on its object or an ancestor; without one
/// it is static. Its shape follows the object's world scale. It is in the simulation while it is enabled and its
/// object is active; contact callbacks reach every behaviour of its object (and of its rigidbody's object).
/// Changing a property rebuilds the shape, which ends and restarts its contacts.
/// </remarks>
public abstract class Collider2D : Behaviour
{
    [SerializeField] private bool isTrigger;
    [SerializeField] private Vector2 offset;
    [SerializeField] private float friction = 0.4f;
    [SerializeField] private float bounciness;

    // Room for the one fixture of most shapes, made with the collider.
    internal readonly List<Fixture> Fixtures = new(1);
    internal PhysicsBody2D? Body;
    internal int PhysicsId;
    internal int TransformVersion = -1;
    internal Matrix4x4 ShapeMatrix;
    internal bool Registered;

    // A fixture made ahead (by a copy, as its scene loads) for the collider's one shape, reshaped and taken when the
    // collider first joins the world; see <see cref="Reshape"/>.
    internal Fixture? SpareFixture;

    // Likewise the record of the static body the collider stands on while no rigidbody holds it (a piece's collider
    // switched on before its rigidbody stands on one for a moment).
    internal PhysicsBody2D? SpareStatic;

    /// <summary>A trigger reports overlaps but pushes nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger != value) { isTrigger = value; Refresh(); } }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set { if (offset != value) { offset = value; Refresh(); } }
    }

    /// <summary>Friction against other solids (0 slides freely); two frictions mix as their geometric mean.</summary>
    public float Friction
    {
        get => friction;
        set { if (friction != value) { friction = value; Refresh(); } }
    }

    /// <summary>Restitution: 0 does not bounce, 1 bounces back at full speed; the larger of two wins.</summary>
    public float Bounciness
    {
        get => bounciness;
        set { if (bounciness != value) { bounciness = value; Refresh(); } }
    }

    /// <summary>The rigidbody this collider moves with, or null when it is static.</summary>
    public Rigidbody2D? AttachedRigidbody => Body?.Rigidbody;

    /// <summary>True while the collider takes part in the simulation.</summary>
    public bool IsSimulated => Registered && Body is { InWorld: true } b && b.Body.Enabled;

    /// <summary>Rebuilds the shape from the current properties (call it after changing a point array in place).</summary>
    public void Refresh()
    {
        if (Registered) Runtime.FindSystem<Physics2DSystem>()?.RebuildCollider(this);
    }

    /// <inheritdoc />
    protected internal sealed override void OnEnable() => Physics2DSystem.Of(Runtime).AddCollider(this);

    /// <inheritdoc />
    protected internal sealed override void OnDisable() => Runtime.FindSystem<Physics2DSystem>()?.RemoveCollider(this);

    internal override void OnDestroyedByEngine()
    {
        if (Registered) Runtime.FindSystem<Physics2DSystem>()?.RemoveCollider(this);
    }

    /// <inheritdoc />
    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        SpareStatic = new PhysicsBody2D(new Body(), Transform, null, 0);
    }

    /// <summary>Adds the collider's shapes, with their points mapped by <paramref name="toBody"/> from local to body space.</summary>
    internal abstract void BuildShapes(in Matrix4x4 toBody, List<Shape> shapes, float density);

    /// <summary>
    /// Writes into <paramref name="shape"/>, this collider's one shape, exactly what <see cref="BuildShapes"/> would make
    /// for <paramref name="toBody"/>; false (and the shape untouched) when that would not be one shape of its kind.
    /// </summary>
    internal virtual bool Reshape(in Matrix4x4 toBody, Shape shape, float density) => false;

    internal static AVector2 Map(in Matrix4x4 m, Vector2 p)
    {
        var v = Vector2.Transform(p, m);
        return new AVector2(v.X, v.Y);
    }

    /// <summary>The largest stretch a matrix gives to a unit length in the plane (for radii).</summary>
    internal static float PlanarScale(in Matrix4x4 m)
    {
        var sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        var sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        return MathF.Max(sx, sy);
    }
}
