using System.Numerics;

namespace Engine;

/// <summary>
/// One collider, trigger or joint as the physics world holds it, in world units: its points are
/// <see cref="Count"/> entries of the point list it was collected with, from <see cref="First"/> on.
/// </summary>
/// <param name="Kind">What it is.</param>
/// <param name="First">Index of its first point in the point list.</param>
/// <param name="Count">Number of its points.</param>
/// <param name="Centre">The circle's centre (circles only).</param>
/// <param name="Radius">The circle's radius (circles only).</param>
/// <param name="IsTrigger">A trigger, which reports overlaps but blocks nothing.</param>
/// <param name="IsAwake">The body moves (dynamic and awake, or moved by code); false for resting and static ones.</param>
public readonly record struct PhysicsOutline(
    PhysicsOutlineKind Kind,
    int First,
    int Count,
    Vector2 Centre,
    float Radius,
    bool IsTrigger,
    bool IsAwake);
