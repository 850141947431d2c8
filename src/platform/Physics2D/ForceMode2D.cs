namespace Engine;

/// <summary>How a force given to <see cref="Rigidbody2D.AddForce"/> is applied.</summary>
public enum ForceMode2D
{
    /// <summary>A force in newtons, applied over the next step.</summary>
    Force,

    /// <summary>An instant change of momentum.</summary>
    Impulse,
}
