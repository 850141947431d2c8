using System.Numerics;

namespace Engine.Drawing;

/// <summary>Adds a closed polygon through the points, in order, to the current path.</summary>
public sealed record PathPolygon(Vector2[] Points) : DrawingCommand;
