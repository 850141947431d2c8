namespace Engine.UI;

/// <summary>Reads a <see cref="TextAnchor"/> as fractions of the free space.</summary>
public static class TextAnchorExtensions
{
    /// <summary>0 for left, 0.5 for centre, 1 for right.</summary>
    public static float Horizontal(this TextAnchor anchor) => (int)anchor % 3 * 0.5f;

    /// <summary>Fraction of the free space above the content: 0 for upper, 0.5 for middle, 1 for lower.</summary>
    public static float FromTop(this TextAnchor anchor) => (int)anchor / 3 * 0.5f;
}
