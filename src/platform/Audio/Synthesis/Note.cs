namespace Engine.Synthesis;

/// <summary>One note of a pattern: where it starts and how long it is held (in steps), its pitch and velocity.</summary>
public readonly record struct Note(int Step, int Pitch, int Length, float Velocity);
