using System.Numerics;

namespace Engine;

/// <summary>One finger as the host reports it, in logical pixels with the origin top-left as on a screenshot.</summary>
public readonly record struct RawTouch(int FingerId, Vector2 Position, TouchPhase Phase);
