using System.Numerics;
using Engine;

namespace Hopvale;

/// <summary>A button is held down at a screen position (pixels).</summary>
public delegate void ButtonPressed(GameObject button, Vector2 position);
