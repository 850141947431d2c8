using System.Numerics;

namespace Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    // window w, h -> x, y, drawn width, height, scale (logical 540 x 960)
    [InlineData(540, 960, 0, 0, 540, 960, 1)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920, 2)]
    [InlineData(1920, 1080, 656, 0, 607.5f, 1080, 1.125f)]
    [InlineData(540, 1200, 0, 120, 540, 960, 1)]
    [InlineData(800, 960, 130, 0, 540, 960, 1)]
    [InlineData(270, 960, 0, 240, 270, 480, 0.5f)]
    [InlineData(517, 921, 0, 0, 517, 919.1111f, 0.957407f)]
    public void FitsTheLogicalScreenCentredWithItsAspectKept(int ww, int wh, float x, float y, float w, float h, float scale)
    {
        var box = Letterbox.Fit(540, 960, ww, wh);
        Assert.Equal(x, box.X, 3);
        Assert.Equal(y, box.Y, 3);
        Assert.Equal(w, box.Width, 2);
        Assert.Equal(h, box.Height, 2);
        Assert.Equal(scale, box.Scale, 4);
        Assert.True(box.Width <= ww && box.Height <= wh);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    [InlineData(540, 1200)]
    [InlineData(333, 777)]
    public void PointerPositionsMapBackToLogicalPixels(int ww, int wh)
    {
        var box = Letterbox.Fit(540, 960, ww, wh);
        AssertNear(new Vector2(0, 0), box.ToLogical(new Vector2(box.X, box.Y)));
        AssertNear(new Vector2(540, 960), box.ToLogical(new Vector2(box.X + box.Width, box.Y + box.Height)));
        AssertNear(new Vector2(270, 480), box.ToLogical(new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2)));
        var logical = new Vector2(123.5f, 801.25f);
        AssertNear(logical, box.ToLogical(box.ToWindow(logical)));
    }

    [Fact]
    public void APointerOnABarLiesOutsideTheLogicalScreen()
    {
        var box = Letterbox.Fit(540, 960, 1920, 1080);
        var onLeftBar = box.ToLogical(new Vector2(10, 500));
        Assert.True(onLeftBar.X < 0);
        var onRightBar = box.ToLogical(new Vector2(1910, 500));
        Assert.True(onRightBar.X > 540);
    }

    [Fact]
    public void AMinimisedWindowGivesAnEmptyBoxAndNoDivisionByZero()
    {
        var box = Letterbox.Fit(540, 960, 0, 0);
        Assert.Equal(0, box.Scale);
        Assert.Equal(Vector2.Zero, box.ToLogical(new Vector2(5, 5)));
    }

    [Fact]
    public void ALandscapeLogicalScreenGetsBarsAboveAndBelowInAPortraitWindow()
    {
        var box = Letterbox.Fit(800, 600, 800, 1000);
        Assert.Equal(new Letterbox(0, 200, 800, 600, 1), box);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }
}
