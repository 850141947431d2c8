namespace Engine;

/// <summary>A trigger begin or end waiting for delivery after the step.</summary>
internal readonly record struct TriggerEvent3D(bool Begin, Collider A, Collider B, GameObject? RigidbodyObjectA, GameObject? RigidbodyObjectB);
