using System.Numerics;

namespace Engine.Drawing;

/// <summary>Changes the transform or saves and restores it; see <see cref="StateVerb"/> for which fields count.</summary>
public sealed record StateChange(StateVerb Verb, Vector2 Amount = default, float Degrees = 0f, Vector2 Pivot = default, float Opacity = 1f) : DrawingCommand;
