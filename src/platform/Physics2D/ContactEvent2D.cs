using System.Numerics;

namespace Engine;

/// <summary>A contact begin or end recorded while the world was locked, delivered after the step.</summary>
internal readonly record struct ContactEvent2D(
    bool Begin,
    bool Trigger,
    Collider2D A,
    Collider2D B,
    GameObject? RigidbodyObjectA,
    GameObject? RigidbodyObjectB,
    int PointCount,
    Vector2 P0,
    Vector2 P1,
    Vector2 NormalAToB,
    Vector2 VelocityBRelativeToA);
