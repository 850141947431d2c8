using System.Numerics;

namespace Engine;

/// <summary>One finger on the screen this frame, in the game's screen pixels (origin bottom-left, y up).</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);
