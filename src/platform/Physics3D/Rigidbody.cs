using System.Numerics;

namespace Engine;

/// <summary>
/// A 3D body: kinematic ones are placed by code (tweens, transforms) and only take part in trigger overlaps;
/// non-kinematic ones also move by <see cref="Velocity"/>, which gravity changes while <see cref="UseGravity"/> is set.
/// </summary>
/// <remarks>There is no solid response in 3D: bodies pass through each other and only report triggers.</remarks>
public sealed class Rigidbody : Behaviour
{
    [SerializeField] private bool isKinematic;

    /// <summary>Whether gravity changes the velocity of a non-kinematic body.</summary>
    public bool UseGravity = true;

    /// <summary>Velocity in world units per second; moves the body each physics step unless it is kinematic.</summary>
    public Vector3 Velocity;

    /// <summary>Placed by code only; making a body kinematic stops it (its velocity becomes zero).</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            if (value) Velocity = Vector3.Zero;
        }
    }

    /// <inheritdoc />
    protected internal sealed override void OnEnable() => Physics3DSystem.Of(Runtime).AddRigidbody(this);

    /// <inheritdoc />
    protected internal sealed override void OnDisable() => Runtime.FindSystem<Physics3DSystem>()?.RemoveRigidbody(this);
}
