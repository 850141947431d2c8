namespace Hopvale;

/// <summary>The back key was pressed.</summary>
public delegate void BackButtonPressed();
