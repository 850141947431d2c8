using Engine;

namespace Hopvale;

/// <summary>The pointer left a button.</summary>
public delegate void ButtonHoverExit(GameObject button);
