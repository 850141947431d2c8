namespace Engine;

/// <summary>Two colliders whose boxes overlap, kept to report when they part.</summary>
internal record struct TriggerPair3D(Collider A, Collider B, bool Seen);
