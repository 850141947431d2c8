using System.Numerics;

namespace Engine.Drawing;

/// <summary>Paints a soft shading of the current path: a highlight, an inner shadow or a drop shadow (offset and blur in drawing units).</summary>
public sealed record ShadePath(ShadeKind Kind, Color Color, Vector2 Offset = default, float Blur = 0f) : DrawingCommand;
