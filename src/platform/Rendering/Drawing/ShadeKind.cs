namespace Engine.Drawing;

/// <summary>The soft shadings a <see cref="ShadePath"/> can paint.</summary>
public enum ShadeKind
{
    /// <summary>A soft glow inside the shape, brightest towards its top-left, fading out towards the middle.</summary>
    Highlight,
    /// <summary>A soft darkening inside the shape along its bottom-right edge.</summary>
    InnerShadow,
    /// <summary>A blurred copy of the shape, offset, drawn where it is asked for (ask before the fill to put it behind).</summary>
    DropShadow,
}
