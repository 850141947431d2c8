using Engine;

namespace Hopvale;

/// <summary>A button was clicked: the pointer went down and came up on it.</summary>
public delegate void ButtonUp(GameObject button);
