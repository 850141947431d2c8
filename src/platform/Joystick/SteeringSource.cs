namespace Engine.UI;

/// <summary>What steers an on-screen stick at the moment.</summary>
internal enum SteeringSource
{
    /// <summary>Nothing: the stick rests.</summary>
    None,
    /// <summary>A pointer or finger that went down on the stick.</summary>
    Pointer,
    /// <summary>The arrow keys or WASD.</summary>
    Keys,
    /// <summary>A gamepad's left stick or D-pad.</summary>
    Gamepad,
}
