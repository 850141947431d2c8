namespace Engine.Drawing;

/// <summary>Fills the current path with a paint (anti-aliased, non-zero winding).</summary>
public sealed record FillPath(DrawingPaint Paint) : DrawingCommand;
