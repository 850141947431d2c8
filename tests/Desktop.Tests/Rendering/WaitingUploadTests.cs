using Engine;
using Texture2D = Raylib_cs.Texture2D;

namespace Desktop.Tests.Rendering;

public class WaitingUploadTests
{
    // Uploads counted instead of made: no window is needed, and each texture names the drawing it came from.
    private sealed class CountingGl
    {
        public readonly List<(int Width, int Height)> Uploaded = new();

        public Texture2D Upload(MipmapChain chain)
        {
            Uploaded.Add((chain.Width, chain.Height));
            return new Texture2D { Id = (uint)Uploaded.Count, Width = chain.Width, Height = chain.Height, Mipmaps = chain.Levels };
        }
    }

    private static VectorDrawing Square(string name, float side) =>
        new VectorDrawing(name, side, side).Rect(0, 0, side, side).Fill(Color.FromHex("#2B2140"));

    [Fact]
    public void PicturesMadeAheadGoUpWhenFirstDrawnOrFewAtATimeLaterAndNeverTwice()
    {
        var drawings = Enumerable.Range(0, 6).Select(i => Square("square" + i, 200 + 10 * i)).ToArray();
        using var fonts = new SystemFonts();
        var gl = new CountingGl();
        using var cache = new TextureCache(fonts, gl.Upload, _ => { });
        var art = TextureCache.PrepareAhead(drawings.Select(d => (d, 1f)).ToArray(), 1f, fonts);

        cache.Adopt(art);
        Assert.Empty(gl.Uploaded);
        Assert.Equal(drawings.Length, cache.WaitingUploads);

        // The first frame draws one of them: that one alone goes up, before it is drawn.
        var drawn = cache.Get(drawings[3], 1f);
        var made = Assert.Single(art.Pictures, p => ReferenceEquals(p.Drawing, drawings[3])).Image;
        Assert.Equal((made.Width, made.Height), Assert.Single(gl.Uploaded));
        Assert.Equal((made.Width, made.Height), (drawn.Width, drawn.Height));

        // The frames after it upload the rest, at least one a frame, until none waits.
        var frames = 0;
        while (cache.WaitingUploads > 0)
        {
            var before = gl.Uploaded.Count;
            cache.UploadWaiting();
            Assert.True(gl.Uploaded.Count > before, "a frame with pictures waiting uploads at least one");
            Assert.True(++frames <= drawings.Length);
        }
        Assert.Equal(drawings.Length, gl.Uploaded.Count);
        Assert.Equal(drawings.Length, cache.Count);

        // Drawn now, every one is there already: nothing is uploaded again, nothing rasterised on the frame path.
        foreach (var drawing in drawings) Assert.NotEqual(0u, cache.Get(drawing, 1f).Id);
        Assert.Equal(drawings.Length, gl.Uploaded.Count);
        Assert.Equal(0, cache.RasterisedOnCall);
    }

    [Fact]
    public void WarmedPicturesWaitForTheirDrawAndADrawingChangedMeanwhileIsRasterisedAfresh()
    {
        var kept = Square("kept", 100);
        var changed = Square("changed", 100);
        var gl = new CountingGl();
        using var cache = new TextureCache(null, gl.Upload, _ => { });

        cache.Warm([(kept, 1f), (changed, 1f)]);
        Assert.Empty(gl.Uploaded);
        Assert.Equal(2, cache.WaitingUploads);

        // A picture of an older version is never shown: the drawing is rasterised again when drawn.
        changed.Circle(50, 50, 20).Fill(Color.FromHex("#E03A2F"));
        cache.Get(changed, 1f);
        Assert.Equal(1, cache.RasterisedOnCall);
        cache.Get(kept, 1f);
        Assert.Equal(1, cache.RasterisedOnCall);
        Assert.Equal(2, gl.Uploaded.Count);
        Assert.Equal(0, cache.WaitingUploads);
    }

    [Fact]
    public void PicturesWarmedAsideAreWaitedForWhereDrawnAndTheRestWaitForTheirUploads()
    {
        var drawings = Enumerable.Range(0, 4).Select(i => Square("aside" + i, 300)).ToArray();
        var gl = new CountingGl();
        using var cache = new TextureCache(null, gl.Upload, _ => { });

        cache.WarmAside(drawings.Select(d => (d, 1f)).ToArray());
        // Asked again meanwhile (the scene collected once more), nothing is rasterised a second time.
        cache.Prefetch(drawings.Select(d => (d, 1f)).ToArray());

        // The frame draws one: it waits for the workers' picture instead of rasterising its own.
        Assert.NotEqual(0u, cache.Get(drawings[2], 1f).Id);
        Assert.Equal(0, cache.RasterisedOnCall);
        Assert.Single(gl.Uploaded);

        // The others wait for their uploads once the frame's drawing is done.
        cache.FinishWarming();
        Assert.Equal(drawings.Length - 1, cache.WaitingUploads);
        foreach (var drawing in drawings) cache.Get(drawing, 1f);
        Assert.Equal(0, cache.RasterisedOnCall);
        Assert.Equal(drawings.Length, gl.Uploaded.Count);
    }
}
