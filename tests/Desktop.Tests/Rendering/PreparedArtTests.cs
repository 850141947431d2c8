/*
 * Checks that TextureCache.PrepareAhead folds repeated requests for a drawing into one picture at
 * the highest density asked, and records the drawing's version and mipmap levels with it.
 */
using Engine;

namespace Desktop.Tests.Rendering;

public class PreparedArtTests
{
    [Fact]
    public void ArtMadeAheadHasEachDrawingOnceAtTheSharpestDensityAskedWithItsMipmaps()
    {
        var disc = new VectorDrawing("disc", 64, 32).Circle(16, 16, 12).Fill(Color.FromHex("#E03A2F"));
        var square = new VectorDrawing("square", 10, 10).Rect(0, 0, 10, 10).Fill(Color.FromHex("#2B2140"));
        using var fonts = new SystemFonts();

        // Without a window: a worker makes it while the window opens.
        var art = TextureCache.PrepareAhead([(disc, 1f), (square, 1f), (disc, 1.9f), (square, 0f)], 1f, fonts);

        Assert.Equal(1f, art.Scale);
        // Four requests name two drawings; the square's second one, at density 0, adds no picture.
        Assert.Equal(2, art.Pictures.Count);
        var picture = Assert.Single(art.Pictures, p => ReferenceEquals(p.Drawing, disc));
        // 1.9 steps up to 2, so the disc is made at 128 x 64 with 8 levels.
        Assert.Equal(TextureCache.Quantize(1.9f), picture.Density);
        Assert.Equal(disc.Version, picture.Version);
        Assert.Equal(DrawingRasterizer.SizeAt(disc, picture.Density), (picture.Image.Width, picture.Image.Height));
        Assert.Equal(MipmapChain.LevelCount(picture.Image.Width, picture.Image.Height), picture.Image.Levels);
    }
}
