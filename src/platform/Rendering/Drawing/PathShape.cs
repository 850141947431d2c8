namespace Engine.Drawing;

/// <summary>Adds a closed ellipse or (rounded) rectangle, given by its box, to the current path.</summary>
public sealed record PathShape(ShapeKind Kind, float X, float Y, float Width, float Height, float CornerRadius = 0f) : DrawingCommand;
