/*
 * Checks the curves of Easing.Evaluate by shared rules, such as their end points, the middle of
 * the InOut curves and the mirroring of Out and In, and by a few exact values.
 */
namespace Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Taken from the enum, so a new Ease member is tested without being listed here.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryCurveStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void InOutCurvesPassThroughTheMiddle(Ease ease)
    {
        if (!ease.ToString().StartsWith("InOut", StringComparison.Ordinal)) return;
        Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 4);
    }

    /// <summary>
    /// InOutQuad at 0.25 gives 2 * 0.25 * 0.25 = 0.125, and at 0.75 the mirrored 1 - 0.125 = 0.875.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void KnownValues(Ease ease, float t, float expected) => Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void OutCurvesMirrorTheirInCurves()
    {
        // 0.125 is exact in binary, so the sum reaches 1 without rounding and the end point is
        // included.
        for (var t = 0f; t <= 1f; t += 0.125f)
        {
            Assert.Equal(1f - Easing.Evaluate(Ease.InBack, 1f - t), Easing.Evaluate(Ease.OutBack, t), 5);
            Assert.Equal(1f - Easing.Evaluate(Ease.InElastic, 1f - t), Easing.Evaluate(Ease.OutElastic, t), 5);
        }
    }

    [Fact]
    public void BackDipsBelowZeroAndProgressIsClamped()
    {
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
        // Unclamped, 1 - (1 - t)² would give -3 for both 3 and -1.
        Assert.Equal(1f, Easing.Evaluate(Ease.OutQuad, 3f));
        Assert.Equal(0f, Easing.Evaluate(Ease.OutQuad, -1f));
    }
}
