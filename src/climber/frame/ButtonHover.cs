using Engine;

namespace Hopvale;

/// <summary>A finger moved onto a button; <paramref name="id"/> is the finger.</summary>
public delegate void ButtonHover(GameObject button, int id);
