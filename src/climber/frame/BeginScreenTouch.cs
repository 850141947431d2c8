namespace Hopvale;

/// <summary>A touch or press of the screen began.</summary>
public delegate void BeginScreenTouch();
