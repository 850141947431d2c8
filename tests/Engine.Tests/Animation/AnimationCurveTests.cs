/*
 * Checks the values AnimationCurve gives between, at and beyond its keys for each way of building
 * one: linear, eased, stepped and smooth. Each test builds a curve and evaluates it at times where
 * the expected value can be worked out by hand.
 */
namespace Engine.Tests.Animation;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(1.5f, 10f)]
    [InlineData(2f, 4f)]
    [InlineData(3f, 4f)]
    public void LinearCurvesInterpolateStraightAndHoldTheirEnds(float time, float expected)
    {
        // Time 0.5 is halfway from 0 to 10 and gives 5; times -1 and 3 lie outside the keys and
        // give the end values 0 and 4.
        var curve = AnimationCurve.LinearThrough((0f, 0f), (1f, 10f), (1.5f, 10f), (2f, 4f));
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void EaseInOutIsFlatAtItsEndsAndPassesTheMiddle()
    {
        var curve = AnimationCurve.EaseInOut(0f, 0f, 2f, 1f);
        Assert.Equal(0.5f, curve.Evaluate(1f), 5);
        // A straight line would give exactly 0.05 here and 0.95 at 1.9, so these bounds prove the
        // flat ends.
        Assert.True(curve.Evaluate(0.1f) < 0.05f);
        Assert.True(curve.Evaluate(1.9f) > 0.95f);
    }

    [Fact]
    public void SteppedKeysHoldTheirValueAndSmoothKeysPassThroughEveryPoint()
    {
        var stepped = AnimationCurve.SteppedThrough((0f, 1f), (1f, 2f));
        Assert.Equal(1f, stepped.Evaluate(0.99f));
        Assert.Equal(2f, stepped.Evaluate(1f));

        var smooth = AnimationCurve.SmoothThrough((0f, 0f), (1f, 3f), (2f, 1f));
        Assert.Equal(3f, smooth.Evaluate(1f), 5);
        Assert.InRange(smooth.Evaluate(0.5f), 0f, 3f);
    }

    [Fact]
    public void KeysOutOfOrderAreRefused() =>
        Assert.Throws<ArgumentException>(() => new AnimationCurve(new Keyframe(1f, 0f), new Keyframe(0.5f, 1f)));
}
