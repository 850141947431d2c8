using System.Numerics;

namespace Engine;

/// <summary>A 3D collider: a box in the climber's world, solid or a trigger.</summary>
/// <remarks>
/// The 3D world has no solid response: only trigger overlaps are reported. A pair reports when at least one of the
/// two is a trigger and at least one has a <see cref="Rigidbody"/> on its object or an ancestor, as in the usual
/// engines. It takes part while enabled and its object is active.
/// </remarks>
public abstract class Collider : Behaviour
{
    [SerializeField] private bool isTrigger;

    internal bool Registered;
    internal int PhysicsId;

    /// <summary>A trigger reports overlaps but pushes nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set => isTrigger = value;
    }

    /// <summary>The rigidbody on this object or its nearest ancestor with one, or null.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var rb = t.GameObject.GetComponent<Rigidbody>();
                if (rb is not null) return rb;
            }
            return null;
        }
    }

    /// <summary>The world-space box that holds the collider (axis-aligned).</summary>
    public abstract (Vector3 Min, Vector3 Max) Bounds { get; }

    /// <inheritdoc />
    protected internal sealed override void OnEnable() => Physics3DSystem.Of(Runtime).AddCollider(this);

    /// <inheritdoc />
    protected internal sealed override void OnDisable() => Runtime.FindSystem<Physics3DSystem>()?.RemoveCollider(this);

    internal override void OnDestroyedByEngine()
    {
        if (Registered) Runtime.FindSystem<Physics3DSystem>()?.RemoveCollider(this);
    }
}
