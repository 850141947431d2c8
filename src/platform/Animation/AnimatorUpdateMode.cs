namespace Engine;

/// <summary>Which clock an animator runs on.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: the animator stops while the time scale is 0.</summary>
    Scaled,
    /// <summary>Real time: the animator runs on while the game is paused (popups over a paused game).</summary>
    Unscaled,
}
