/*
 * Checks a histogram's percentiles and maximum against small sets of times, including an empty
 * one, which gives 0 for both.
 */
namespace Desktop.Tests.Diagnostics;

public class TimeHistogramTests
{
    [Theory]
    [InlineData(new float[] { }, 0.5, 0f)]
    [InlineData(new float[] { 3f }, 0.99, 3f)]
    [InlineData(new float[] { 1f, 2f, 3f, 4f }, 0.5, 2f)]
    [InlineData(new float[] { 1f, 2f, 3f, 4f }, 0.99, 4f)]
    [InlineData(new float[] { 0f, 0f, 0f, 12.345f }, 0.5, 0.01f)]
    // Beyond the last bucket the exact maximum stands in.
    [InlineData(new float[] { 1f, 900f }, 0.99, 900f)]
    public void PercentilesComeToAHundredthOfAMillisecond(float[] values, double p, float expected)
    {
        var h = new TimeHistogram();
        foreach (var v in values) h.Add(v);
        // Percentiles may be off by a hundredth plus float rounding; the median of 1 to 4 is 2,
        // not an averaged 2.5.
        Assert.Equal(expected, h.Percentile(p), 0.0101f);
        Assert.Equal(values.Length == 0 ? 0f : values.Max(), h.Max);
    }
}
