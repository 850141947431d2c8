/*
 * Draws small vector drawings with DrawingRasterizer and checks the pixels that come back: image
 * size, fill, soft edges, colour beside a shape, and text. The band test takes the longer path,
 * where Bands splits the rows, RasterizeRows fills one shared buffer from several threads, and
 * Finish turns that buffer into the image that Rasterize gives in a single call. One test covers
 * the density steps of TextureCache.Quantize.
 */
using Engine;

namespace Desktop.Tests.Rendering;

public class RasterizerTests
{
    private static readonly Color Fill = Color.FromHex("#E03A2F");

    /// <summary>
    /// The disc fills the left half of the drawing, from 4 to 28 on both axes. At density 2 its
    /// centre is (32, 32) and it spans 8 to 56, so (100, 32) and (0, 0) lie well outside it.
    /// </summary>
    private static VectorDrawing Disc() => new VectorDrawing("disc", 64, 32).Circle(16, 16, 12).Fill(Fill);

    [Theory]
    [InlineData(1f, 64, 32)]
    [InlineData(2f, 128, 64)]
    [InlineData(0.5f, 32, 16)]
    public void TheImageSizeFollowsTheDensity(float density, int width, int height)
    {
        using var rasterizer = new DrawingRasterizer();
        var image = rasterizer.Rasterize(Disc(), density);
        Assert.Equal(width, image.Width);
        Assert.Equal(height, image.Height);
        Assert.Equal(width * height * 4, image.Rgba.Length);
    }

    [Fact]
    public void InsideTheCircleIsTheFillAndOutsideIsTransparent()
    {
        using var rasterizer = new DrawingRasterizer();
        var image = rasterizer.Rasterize(Disc(), 2f);

        Assert.Equal(Fill, image.GetPixel(32, 32));
        Assert.Equal(0f, image.GetPixel(100, 32).A);
        Assert.Equal(0f, image.GetPixel(0, 0).A);

        // The edge is anti-aliased: some pixel along the row through the centre is partly covered.
        var partial = Enumerable.Range(0, 64).Select(x => image.GetPixel(x, 32).A).Any(a => a > 0.05f && a < 0.95f);
        Assert.True(partial, "expected a partly covered pixel on the circle's edge");
    }

    [Fact]
    public void TransparentPixelsBesideTheShapeCarryItsColour()
    {
        using var rasterizer = new DrawingRasterizer();
        var image = rasterizer.Rasterize(Disc(), 2f);
        // Just right of the disc (x = 56 is its edge at 2x): transparent, yet red, so filtering shows no dark fringe.
        var beside = image.GetPixel(58, 32);
        Assert.Equal(0f, beside.A);
        Assert.True(beside.R > 0.6f, beside.ToString());
    }

    [Fact]
    public void TextAndShadingDrawSomething()
    {
        using var rasterizer = new DrawingRasterizer();
        var drawing = new VectorDrawing("label", 80, 40)
            .Text("Play", 40, 20, 24, Color.Black, bold: true)
            .RoundedRect(2, 2, 10, 10, 3).DropShadow(Color.Black.WithAlpha(0.5f), 1, 1, 2).Fill(Color.White).Highlight(Color.Red).InnerShadow(Color.Black);
        var image = rasterizer.Rasterize(drawing, 1f);
        var inked = 0;
        // The counted window starts at x = 20, clear of the rounded rectangle that ends at x = 12,
        // so the ink found here comes from the text.
        for (var y = 10; y < 30; y++)
        {
            for (var x = 20; x < 60; x++)
            {
                if (image.GetPixel(x, y).A > 0.5f) inked++;
            }
        }
        Assert.True(inked > 40, $"only {inked} pixels of text");
    }

    [Fact]
    public void DensityIsCappedAtTheLargestSide()
    {
        var (width, height) = DrawingRasterizer.SizeAt(new VectorDrawing("wide", 1000, 10), 10f);
        Assert.Equal(DrawingRasterizer.MaxSide, width);
        // The request comes to 10000 x 100. Both sides shrink by the same factor to keep the
        // drawing's shape, so the height drops to a hundredth of the capped width instead of
        // staying at 100.
        Assert.Equal(41, height);
    }

    /// <summary>
    /// The density goes up to the next step and not to the nearest: 1.1 becomes 1.41421 though 1 is
    /// closer. A tiny request stops at 0.125.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1.1f, 1.41421f)]
    [InlineData(0.9f, 1f)]
    [InlineData(2.5f, 2.82843f)]
    [InlineData(0.01f, 0.125f)]
    public void TextureDensitiesStepBySquareRootsOfTwo(float asked, float expected) =>
        Assert.Equal(expected, TextureCache.Quantize(asked), 3);

    // Large pictures are drawn in bands of rows, on several threads when warming: the bands cover every row once and
    // join without a seam, and drawing them apart gives the picture Rasterize gives.
    [Theory]
    [InlineData(100, 100, 1)]
    [InlineData(720, 1280, 7)]
    [InlineData(4096, 4096, 8)]
    public void LargePicturesAreDrawnInBandsThatJoinWithoutASeam(int width, int height, int bandCount)
    {
        var bands = DrawingRasterizer.Bands(width, height);
        Assert.Equal(bandCount, bands.Count);
        Assert.Equal(0, bands[0].Top);
        for (var i = 1; i < bands.Count; i++) Assert.Equal(bands[i - 1].Top + bands[i - 1].Rows, bands[i].Top);
        Assert.Equal(height, bands[^1].Top + bands[^1].Rows);

        // At density 2 this drawing is 720 x 1280, the size that splits into seven bands above. It
        // is the same for each row of data, whatever width and height that row names.
        var drawing = new VectorDrawing("banded", 360, 640)
            .Rect(0, 0, 360, 640).FillLinear(0, 0, 0, 640, Color.FromHex("#8FD3FF"), Color.FromHex("#27315C"))
            .Circle(180, 320, 150).Fill(Color.FromHex("#FFD54A")).Outline(Color.Black, 6f);
        using var rasterizer = new DrawingRasterizer();
        var whole = rasterizer.Rasterize(drawing, 2f);
        var (w, h) = DrawingRasterizer.SizeAt(drawing, 2f);
        // The workers write to this one buffer without a lock, which relies on each RasterizeRows
        // call keeping to its own rows, band.Rows of them from band.Top.
        var pixels = new byte[w * h * 4];
        Parallel.ForEach(DrawingRasterizer.Bands(w, h), band =>
        {
            using var own = new DrawingRasterizer(rasterizer.Fonts);
            own.RasterizeRows(drawing, 2f, band.Top, band.Rows, pixels);
        });

        // Finish takes the whole buffer, so it has to wait until ForEach has returned. The bytes
        // must match exactly, with no tolerance.
        Assert.Equal(whole.Rgba, DrawingRasterizer.Finish(w, h, pixels).Rgba);
        // The gradient runs on across each band's edge: no row is left blank or drawn twice.
        foreach (var (top, _) in DrawingRasterizer.Bands(w, h))
        {
            // Column 4 is x = 2 in the drawing, left of the circle and its outline, so it shows
            // the gradient alone. Blue falls from FF at the top to 5C at the bottom and must not
            // rise from one row to the next.
            Assert.Equal(1f, whole.GetPixel(4, top).A);
            if (top > 0) Assert.True(whole.GetPixel(4, top).B <= whole.GetPixel(4, top - 1).B);
        }
    }
}
