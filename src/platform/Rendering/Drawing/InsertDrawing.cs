using System.Numerics;

namespace Engine.Drawing;

/// <summary>Draws another drawing with its top-left corner at Offset, scaled, under the current transform.</summary>
public sealed record InsertDrawing(VectorDrawing Drawing, Vector2 Offset, Vector2 Scale) : DrawingCommand;
