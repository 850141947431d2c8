namespace Engine.UI;

/// <summary>One laid-out line of a <see cref="Text"/>: its characters and where its top-left corner sits in the rectangle's units.</summary>
public readonly record struct TextLine(string Value, float X, float Top, float Width);
