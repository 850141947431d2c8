namespace Hopvale;

/// <summary>A popup has closed and its interface may accept input again; <paramref name="parent"/> is the popup's object name.</summary>
public delegate void PopupWasClosed(string parent);
