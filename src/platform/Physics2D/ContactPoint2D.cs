using System.Numerics;

namespace Engine;

/// <summary>One point of a solid 2D contact, in world space.</summary>
/// <param name="Point">Where the two shapes touch.</param>
/// <param name="Normal">Unit normal that points from the other collider toward the collider receiving the callback.</param>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);
