namespace Desktop;

/// <summary>How a strip's corners and ends are shaped: at most so many extra vertices round each, to a tolerance in pixels.</summary>
/// <param name="CornerVertices">Most extra vertices per rounded corner; 0 keeps mitred corners.</param>
/// <param name="CapVertices">Most extra vertices per rounded end; 0 keeps flat ends.</param>
/// <param name="Tolerance">How far, in pixels, the drawn outline may stray from a true arc; fewer vertices are used when that is enough.</param>
internal readonly record struct LineShape(int CornerVertices, int CapVertices, float Tolerance);
