namespace Engine.Drawing;

/// <summary>Strokes the current path, centred on it, with a paint, a width in drawing units, caps and joins.</summary>
public sealed record StrokePath(DrawingPaint Paint, float Width, LineCap Cap = LineCap.Round, LineJoin Join = LineJoin.Round) : DrawingCommand;
