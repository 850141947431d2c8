namespace Engine;

/// <summary>An easing curve: a family (quadratic, cubic, ...) and a direction (in, out, in-out).</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,
    /// <summary>Quadratic, slow start.</summary>
    InQuad,
    /// <summary>Quadratic, slow end: the tweens' default.</summary>
    OutQuad,
    /// <summary>Quadratic, slow start and end.</summary>
    InOutQuad,
    /// <summary>Cubic, slow start.</summary>
    InCubic,
    /// <summary>Cubic, slow end.</summary>
    OutCubic,
    /// <summary>Cubic, slow start and end.</summary>
    InOutCubic,
    /// <summary>Sine, slow start.</summary>
    InSine,
    /// <summary>Sine, slow end.</summary>
    OutSine,
    /// <summary>Sine, slow start and end.</summary>
    InOutSine,
    /// <summary>Backs up a little before it starts.</summary>
    InBack,
    /// <summary>Overshoots a little before it settles.</summary>
    OutBack,
    /// <summary>Backs up at the start and overshoots at the end.</summary>
    InOutBack,
    /// <summary>A growing spring wobble at the start.</summary>
    InElastic,
    /// <summary>A spring wobble that settles at the end.</summary>
    OutElastic,
    /// <summary>Spring wobbles at both ends.</summary>
    InOutElastic,
    /// <summary>Bounces at the start.</summary>
    InBounce,
    /// <summary>Bounces at the end, like a dropped ball.</summary>
    OutBounce,
    /// <summary>Bounces at both ends.</summary>
    InOutBounce,
}
