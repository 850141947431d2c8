namespace Engine;

/// <summary>How a rotation tween gets from its start angles to its end angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way between the two orientations: (0, 0, -220) from 0 turns +140 degrees.</summary>
    Shortest,
    /// <summary>Through the full difference of the Euler angles, beyond 360: (0, 0, 360) from 0 turns one whole turn.</summary>
    FullDifference,
}
