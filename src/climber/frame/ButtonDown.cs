using Engine;

namespace Hopvale;

/// <summary>The pointer went down on a button.</summary>
public delegate void ButtonDown(GameObject button);
