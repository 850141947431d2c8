namespace Engine;

/// <summary>How a looping tween starts its next pass.</summary>
public enum LoopType
{
    /// <summary>Each pass jumps back to the start value and runs forward again.</summary>
    Restart,
    /// <summary>Passes alternate forward and back, so the tween runs to the end value and back again.</summary>
    Yoyo,
}
