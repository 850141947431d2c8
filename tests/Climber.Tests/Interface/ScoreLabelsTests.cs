/*
 * Checks that ScoreLabels returns the right text for a number and that showing a label it already
 * holds allocates nothing. Labels may become available some time after they are asked for, so the
 * tests wait with MadeAhead before BytesOf measures a call.
 */
using System.Globalization;

namespace Hopvale.Tests.Interface;

public class ScoreLabelsTests
{
    /// <summary>
    /// Two calls that return the same string instance show that the label is kept and not rebuilt.
    /// Gives false after ten seconds.
    /// </summary>
    private static bool MadeAhead(ScoreLabels labels, int number) =>
        SpinWait.SpinUntil(() => ReferenceEquals(labels.For(number), labels.For(number)), TimeSpan.FromSeconds(10));

    /// <summary>
    /// The caller creates the delegate before the first reading, so only the call itself is
    /// measured.
    /// </summary>
    private static long BytesOf(Func<string> call)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        call();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void EveryNumberReadsAsThePrefixAndTheNumberMadeAheadOrNot()
    {
        var labels = new ScoreLabels("Score: ", CultureInfo.InvariantCulture);
        // Includes a negative number, both sides of the steps at 1000 and 1,000,000, and the
        // largest int.
        int[] numbers = [-1, 0, 5, 749, 750, 999, 1000, 1999, 2500, 123456, 999_999, 1_000_000, int.MaxValue];
        foreach (var n in numbers) Assert.Equal("Score: " + n.ToString(CultureInfo.InvariantCulture), labels.For(n));

        Assert.True(MadeAhead(labels, 0));
        foreach (var n in numbers) Assert.Equal("Score: " + n.ToString(CultureInfo.InvariantCulture), labels.For(n));
    }

    [Fact]
    public void AScoreNearTheEndOfTheLabelsMadeHasTheNextThousandMadeSoThatShowingThemBuildsNothing()
    {
        var labels = new ScoreLabels("HighScore: ", CultureInfo.InvariantCulture);
        Assert.True(MadeAhead(labels, 7));
        Assert.Equal(0, BytesOf(() => labels.For(7)));

        // The result is ignored: asking for 800 is what gets the next thousand made, which the
        // wait for 1200 then confirms.
        labels.For(800);
        Assert.True(MadeAhead(labels, 1200));
        Assert.Equal(0, BytesOf(() => labels.For(1200)));
        Assert.Equal("HighScore: 1200", labels.For(1200));
    }

    [Fact]
    public void AScorePastTheThousandsMadeHasItsOwnMadeAndOneBeyondThemAllIsBuiltOnceWhileItIsShownAgain()
    {
        // A returning player's best, shown at every run end, far past the first thousand.
        var labels = new ScoreLabels("HighScore: ", CultureInfo.InvariantCulture);
        Assert.True(MadeAhead(labels, 0));
        Assert.Equal("HighScore: 45678", labels.For(45678));
        Assert.True(MadeAhead(labels, 45678));
        Assert.Equal(0, BytesOf(() => labels.For(45678)));

        var huge = labels.For(5_000_000);
        // The same instance must come back, as a rebuilt string would be equal but not the same.
        Assert.Same(huge, labels.For(5_000_000));
        Assert.Equal(0, BytesOf(() => labels.For(5_000_000)));
        Assert.Equal("HighScore: 5000000", huge);
    }
}
