using System.Numerics;

namespace Engine.Drawing;

/// <summary>
/// One line of text in the system's sans font. <see cref="Position"/>.Y is the middle of the capital letters,
/// so text given the centre of a box sits centred in it; an outline width above 0 strokes the letters behind their fill.
/// </summary>
public sealed record TextRun(string Text, Vector2 Position, float Size, Color Color, TextAlign Align, bool Bold, Color OutlineColor, float OutlineWidth) : DrawingCommand;
