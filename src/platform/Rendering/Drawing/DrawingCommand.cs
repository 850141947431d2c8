namespace Engine.Drawing;

/// <summary>One step of a <see cref="VectorDrawing"/>, read in order by the host's rasteriser.</summary>
public abstract record DrawingCommand;
