namespace Engine.Drawing;

/// <summary>What a <see cref="StateChange"/> does to the drawing state.</summary>
public enum StateVerb
{
    /// <summary>Saves the transform (and starts a group drawn with an opacity).</summary>
    Push,
    /// <summary>Restores the state saved by the matching push.</summary>
    Pop,
    /// <summary>Moves what follows by Amount.</summary>
    Translate,
    /// <summary>Turns what follows by Degrees (clockwise on the picture) about Pivot.</summary>
    Rotate,
    /// <summary>Scales what follows by Amount about Pivot.</summary>
    Scale,
}
