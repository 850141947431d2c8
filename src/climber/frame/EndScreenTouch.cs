namespace Hopvale;

/// <summary>A touch or press of the screen ended.</summary>
public delegate void EndScreenTouch();
