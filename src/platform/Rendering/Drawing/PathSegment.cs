using System.Numerics;

namespace Engine.Drawing;

/// <summary>Adds a point, line or curve to the current path (or begins or closes it); see <see cref="PathVerb"/> for the roles of the points.</summary>
public sealed record PathSegment(PathVerb Verb, Vector2 P1 = default, Vector2 P2 = default, Vector2 P3 = default) : DrawingCommand;
