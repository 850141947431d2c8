using System.Numerics;

namespace Engine.Drawing;

/// <summary>
/// Adds an arc of an ellipse to the current path, joined to the path's last point by a line. Angles are in
/// degrees from +x, positive clockwise on the picture (y runs down).
/// </summary>
public sealed record PathArc(Vector2 Center, Vector2 Radii, float StartDegrees, float SweepDegrees) : DrawingCommand;
