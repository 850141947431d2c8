namespace Engine;

/// <summary>Which of the three axes a move tween drives; the others keep whatever value they have.</summary>
internal readonly record struct AxisMask(bool X, bool Y, bool Z)
{
    public static AxisMask All => new(true, true, true);
}
