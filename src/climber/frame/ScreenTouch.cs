using System.Numerics;

namespace Hopvale;

/// <summary>The screen is touched or pressed at a position (pixels).</summary>
public delegate void ScreenTouch(Vector2 position);
