using System.Collections.Concurrent;
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Raylib textures of vector drawings, rasterised on first use (after the window exists) and kept:
/// bilinear filtered between mipmap levels, clamped at the edges, straight alpha (draw with the default
/// alpha blending). A drawing is rasterised again only when it changed or when a sharper texture is asked for; a
/// sharper one is rasterised on a worker thread while the texture it replaces is still shown, and uploaded by <see cref="Pump"/>.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const float MinDensity = 0.125f;

    // How long a frame may spend uploading pictures the worker finished.
    private const double UploadMsPerFrame = 2.0;

    // How long a frame may spend uploading pictures that wait ready (see UploadWaiting); one always goes, however large.
    private const double WaitingUploadMsPerFrame = 3.0;

    // A guess of the upload cost before any was timed: about a millisecond a megabyte under software GL.
    private const double FirstGuessMsPerByte = 1.0 / (1024 * 1024);

    private readonly Dictionary<VectorDrawing, TextureCacheEntry> entries = new(ReferenceEqualityComparer.Instance);
    // Pictures rasterised and waiting for their upload, oldest first: each goes up when first drawn or, failing that,
    // when UploadWaiting finds room in a frame. A texture is never drawn before its upload.
    private readonly Dictionary<VectorDrawing, Waiting> waiting = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<VectorDrawing> waitingOrder = new();
    private readonly Func<MipmapChain, Texture2D> upload;
    private readonly Action<Texture2D> unload;
    private readonly bool needsWindow;
    // Pictures being rasterised on the workers by WarmAside, and the drawings they are of (with the density asked).
    private Task<PreparedArt.Picture[]>? warming;
    private readonly Dictionary<VectorDrawing, float> warmingDrawings = new(ReferenceEqualityComparer.Instance);
    private double msPerByte = FirstGuessMsPerByte;
    // Its system sans font is looked up on the first text drawn, unless the typefaces come ready from the caller.
    private readonly DrawingRasterizer rasterizer;
    private float scale = 1f;

    // Sharper textures on their way: the density asked of the worker for each drawing, and what it finished.
    private readonly Dictionary<VectorDrawing, float> sharpening = new(ReferenceEqualityComparer.Instance);
    private readonly ConcurrentQueue<Sharpened> sharpened = new();
    private readonly BlockingCollection<Sharpened> toSharpen = new();
    private Thread? worker;

    /// <summary>An empty cache; text in its drawings uses <paramref name="fonts"/> when given (the caller keeps and disposes them), or typefaces it looks up itself on the first text.</summary>
    public TextureCache(SystemFonts? fonts = null)
        : this(fonts, Upload, Raylib.UnloadTexture)
    {
        needsWindow = true;
    }

    /// <summary>A cache whose textures are made and freed by the given calls, in place of the GL's (for tests without a window).</summary>
    internal TextureCache(SystemFonts? fonts, Func<MipmapChain, Texture2D> upload, Action<Texture2D> unload)
    {
        rasterizer = fonts is null ? new DrawingRasterizer() : new DrawingRasterizer(fonts);
        this.upload = upload;
        this.unload = unload;
    }

    /// <summary>
    /// Texels per drawing unit at 1x, set by the host from the window's size over the logical screen's
    /// (2 when a 540 x 960 screen fills a 1080 x 1920 window). Later calls of <see cref="Get(VectorDrawing)"/> follow it.
    /// </summary>
    public float Scale
    {
        get => scale;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), $"The texture scale must be above 0, not {value}.");
            scale = value;
        }
    }

    /// <summary>Number of textures held.</summary>
    public int Count => entries.Count;

    /// <summary>Pictures rasterised but not uploaded yet (see <see cref="UploadWaiting"/>).</summary>
    public int WaitingUploads => waiting.Count;

    /// <summary>Drawings rasterised on the calling thread so far, by <see cref="Get(VectorDrawing, float)"/>: each one a pause in the frame that asked.</summary>
    public int RasterisedOnCall { get; private set; }

    /// <summary>The texture of a drawing at <see cref="Scale"/> texels per drawing unit (or sharper, if one was made before).</summary>
    public Texture2D Get(VectorDrawing drawing) => Get(drawing, scale);

    /// <summary>
    /// The texture of a drawing with at least <paramref name="density"/> texels per drawing unit (rounded up to a
    /// step of a square root of two, capped by <see cref="DrawingRasterizer.MaxSide"/>). Needs the window.
    /// </summary>
    public Texture2D Get(VectorDrawing drawing, float density)
    {
        var wanted = DrawingRasterizer.FitDensity(drawing, Quantize(density));
        // A picture still being rasterised aside is waited for; one waiting for its upload goes up now, on its first draw:
        // the frame pays for the copy, never a rasterising of its own.
        if (warmingDrawings.Count > 0 && warmingDrawings.ContainsKey(drawing)) FinishWarming();
        if (waiting.Count > 0 && waiting.ContainsKey(drawing)) UploadWaiting(drawing);
        if (entries.TryGetValue(drawing, out var entry) && entry.Version == drawing.Version)
        {
            if (entry.Density >= wanted * 0.999f) return entry.Texture;
            // A blurrier picture for a few frames beats a pause in this one.
            Sharpen(drawing, MathF.Max(wanted, entry.Density));
            return entry.Texture;
        }
        if (needsWindow && !Raylib.IsWindowReady()) throw new InvalidOperationException($"TextureCache.Get('{drawing.Name}') needs the window: ask for textures after InitWindow, from the main thread.");
        if (entry.Texture.Id != 0)
        {
            unload(entry.Texture);
            if (entry.Version == drawing.Version) wanted = MathF.Max(wanted, entry.Density);
        }
        var chain = MipmapChain.Of(rasterizer.Rasterize(drawing, wanted));
        RasterisedOnCall++;
        var texture = upload(chain);
        entries[drawing] = new TextureCacheEntry(texture, wanted, drawing.Version);
        return texture;
    }

    /// <summary>
    /// Rasterises drawings that have no texture yet (or too blurry a one), in parallel: for the art a scene can show,
    /// before its first frame. Each drawing gets the highest density asked for it. The pictures wait for their uploads:
    /// each goes up when first drawn, or by <see cref="UploadWaiting"/> in a later frame with room for it, so a frame
    /// uploads only what it shows.
    /// </summary>
    public void Warm(IReadOnlyList<(VectorDrawing Drawing, float Density)> wanted)
    {
        var jobs = WarmJobs(wanted);
        if (jobs.Length == 0) return;
        foreach (var picture in RasteriseAll(jobs, rasterizer.Fonts)) Wait(picture.Drawing, picture.Image, picture.Density, picture.Version);
    }

    /// <summary>
    /// Starts what <see cref="Warm"/> does on the workers and returns: the frame goes on meanwhile. A drawing being
    /// rasterised that the frame draws waits for it there (never for a rasterising of its own); <see cref="FinishWarming"/>
    /// waits for the rest. Call that before the game runs again, so that no drawing changes while a worker reads it.
    /// </summary>
    public void WarmAside(IReadOnlyList<(VectorDrawing Drawing, float Density)> wanted)
    {
        FinishWarming();
        var jobs = WarmJobs(wanted);
        if (jobs.Length == 0) return;
        foreach (var (drawing, density) in jobs) warmingDrawings[drawing] = density;
        var fonts = rasterizer.Fonts;
        warming = Task.Run(() => RasteriseAll(jobs, fonts));
    }

    /// <summary>Waits for the pictures <see cref="WarmAside"/> started, which then wait for their uploads as <see cref="Warm"/>'s do.</summary>
    public void FinishWarming()
    {
        if (warming is not { } started) return;
        warming = null;
        warmingDrawings.Clear();
        foreach (var picture in started.GetAwaiter().GetResult()) Wait(picture.Drawing, picture.Image, picture.Density, picture.Version);
    }

    // Each drawing that has no texture yet (or too blurry a one) at the highest density asked for it.
    private KeyValuePair<VectorDrawing, float>[] WarmJobs(IReadOnlyList<(VectorDrawing Drawing, float Density)> wanted)
    {
        var jobs = new Dictionary<VectorDrawing, float>(ReferenceEqualityComparer.Instance);
        foreach (var (drawing, density) in wanted)
        {
            if (!NeedsSharper(drawing, density, out var fitted)) continue;
            jobs[drawing] = jobs.TryGetValue(drawing, out var other) ? MathF.Max(other, fitted) : fitted;
        }
        return jobs.ToArray();
    }

    /// <summary>
    /// Rasterises drawings as <see cref="Warm"/> does but needs no window and no cache, so a worker can do it before the
    /// window opens: each drawing at the highest density asked for it at texture scale <paramref name="scale"/>, text in
    /// <paramref name="fonts"/>. Hand the result to <see cref="Adopt"/> once the window is open.
    /// </summary>
    public static PreparedArt PrepareAhead(IReadOnlyList<(VectorDrawing Drawing, float Density)> wanted, float scale, SystemFonts fonts) =>
        PrepareAhead(wanted, scale, fonts, -1);

    /// <summary>As <see cref="PrepareAhead(IReadOnlyList{ValueTuple{VectorDrawing, float}}, float, SystemFonts)"/>, on at most <paramref name="workers"/> threads at once (-1: as many as there are processors).</summary>
    public static PreparedArt PrepareAhead(IReadOnlyList<(VectorDrawing Drawing, float Density)> wanted, float scale, SystemFonts fonts, int workers)
    {
        var jobs = new Dictionary<VectorDrawing, float>(ReferenceEqualityComparer.Instance);
        foreach (var (drawing, density) in wanted)
        {
            if (!(density > 0f)) continue;
            var fitted = DrawingRasterizer.FitDensity(drawing, Quantize(density));
            jobs[drawing] = jobs.TryGetValue(drawing, out var other) ? MathF.Max(other, fitted) : fitted;
        }
        return new PreparedArt(scale, RasteriseAll(jobs.ToArray(), fonts, workers));
    }

    /// <summary>
    /// Takes pictures made ahead in place of missing or blurrier textures, when they were made at this cache's scale and
    /// their drawings have not changed since; the rest are left to <see cref="Warm"/>. They wait for their uploads as
    /// <see cref="Warm"/>'s do.
    /// </summary>
    public void Adopt(PreparedArt art)
    {
        if (art.Scale != scale) return;
        foreach (var picture in art.Pictures)
        {
            if (picture.Version != picture.Drawing.Version) continue;
            if (!NeedsSharper(picture.Drawing, picture.Density, out _)) continue;
            Wait(picture.Drawing, picture.Image, picture.Density, picture.Version);
        }
    }

    // Each drawing at its density, with its mipmaps, on the workers; needs no window.
    private static PreparedArt.Picture[] RasteriseAll(KeyValuePair<VectorDrawing, float>[] list, SystemFonts fonts, int workers = -1)
    {
        var versions = list.Select(job => job.Key.Version).ToArray();
        var sizes = list.Select(job => DrawingRasterizer.SizeAt(job.Key, job.Value)).ToArray();
        // A large picture is drawn in bands on several workers, so that the largest one alone no longer sets the wait;
        // the largest bands go first.
        var pixels = new byte[list.Length][];
        var bands = new List<(int Job, int Top, int Rows)>();
        for (var i = 0; i < list.Length; i++)
        {
            var (width, height) = sizes[i];
            pixels[i] = new byte[width * height * 4];
            foreach (var (top, rows) in DrawingRasterizer.Bands(width, height)) bands.Add((i, top, rows));
        }
        bands.Sort((a, b) => (sizes[b.Job].Width * b.Rows).CompareTo(sizes[a.Job].Width * a.Rows));
        // Each worker has its own rasteriser, for Skia canvases are not shared between threads; the typefaces, looked up
        // once here, are.
        _ = fonts.BoldIsSynthetic;
        var options = new ParallelOptions { MaxDegreeOfParallelism = workers };
        Parallel.ForEach(Partitioner.Create(bands, EnumerablePartitionerOptions.NoBuffering), options, () => new DrawingRasterizer(fonts), (band, _, own) =>
        {
            own.RasterizeRows(list[band.Job].Key, list[band.Job].Value, band.Top, band.Rows, pixels[band.Job]);
            return own;
        }, own => own.Dispose());
        var pictures = new PreparedArt.Picture[list.Length];
        Parallel.For(0, list.Length, options, i => pictures[i] = new PreparedArt.Picture(list[i].Key, list[i].Value, versions[i], MipmapChain.Of(DrawingRasterizer.Finish(sizes[i].Width, sizes[i].Height, pixels[i]))));
        return pictures;
    }

    /// <summary>
    /// Has drawings that have no texture yet (or too blurry a one) rasterised on the worker, to be uploaded by
    /// <see cref="Pump"/>: for art that may show later. One asked for before it is ready is rasterised then, as without this.
    /// </summary>
    public void Prefetch(IReadOnlyList<(VectorDrawing Drawing, float Density)> wanted)
    {
        foreach (var (drawing, density) in wanted)
        {
            if (NeedsSharper(drawing, density, out var fitted)) Sharpen(drawing, fitted);
        }
    }

    /// <summary>Uploads the sharper textures the worker has finished, in place of the ones shown so far; call it once a frame on the main thread.</summary>
    public void Pump()
    {
        // Uploads are spread over frames, so a burst of finished pictures never makes one frame long.
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        while (System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds < UploadMsPerFrame && sharpened.TryDequeue(out var done))
        {
            sharpening.Remove(done.Drawing);
            if (done.Chain is null || done.Version != done.Drawing.Version) continue;
            if (entries.TryGetValue(done.Drawing, out var entry) && entry.Version == done.Version && entry.Density >= done.Density) continue;
            Store(done.Drawing, done.Chain, done.Density, done.Version);
        }
    }

    /// <summary>
    /// Uploads pictures that wait ready (from <see cref="Warm"/> and <see cref="Adopt"/>) and were not drawn yet, oldest
    /// first, as many as fit in a few milliseconds by the time the uploads so far took (at least one); call it once a
    /// frame on the main thread, after the first frame, so that the first shows sooner and no later one grows long.
    /// </summary>
    public void UploadWaiting()
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var first = true;
        while (waitingOrder.TryPeek(out var drawing))
        {
            if (!waiting.TryGetValue(drawing, out var next))
            {
                waitingOrder.Dequeue();
                continue;
            }
            var spent = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            if (!first && spent + next.Chain.Pixels.Length * msPerByte > WaitingUploadMsPerFrame) return;
            first = false;
            waitingOrder.Dequeue();
            UploadWaiting(drawing);
        }
    }

    /// <summary>The smallest step of density at or above a wanted one: the steps are powers of the square root of two.</summary>
    public static float Quantize(float density)
    {
        if (!(density > 0f)) throw new ArgumentOutOfRangeException(nameof(density), $"A texture density must be above 0, not {density}.");
        density = MathF.Max(density, MinDensity);
        var steps = MathF.Ceiling(MathF.Log2(density) * 2f - 1e-4f);
        return MathF.Pow(2f, steps * 0.5f);
    }

    /// <summary>Unloads every texture (the window must still exist); later calls rasterise again.</summary>
    public void Clear()
    {
        if (!needsWindow || Raylib.IsWindowReady())
        {
            foreach (var entry in entries.Values) unload(entry.Texture);
        }
        entries.Clear();
        waiting.Clear();
        waitingOrder.Clear();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        // The workers' pictures are let go once done: their rasterisers share the typefaces disposed after this.
        try
        {
            warming?.Wait();
        }
        catch (AggregateException)
        {
            // A picture that failed is not needed any more.
        }
        warming = null;
        warmingDrawings.Clear();
        toSharpen.CompleteAdding();
        worker?.Join();
        Clear();
        rasterizer.Dispose();
        toSharpen.Dispose();
    }

    // True when the drawing has no texture of its current version at the density it fits to (given back in fitted).
    private bool NeedsSharper(VectorDrawing drawing, float density, out float fitted)
    {
        fitted = 0f;
        if (!(density > 0f)) return false;
        fitted = DrawingRasterizer.FitDensity(drawing, Quantize(density));
        if (warmingDrawings.TryGetValue(drawing, out var asked) && asked >= fitted * 0.999f) return false;
        if (waiting.TryGetValue(drawing, out var ready) && ready.Version == drawing.Version && ready.Density >= fitted * 0.999f) return false;
        return !(entries.TryGetValue(drawing, out var entry) && entry.Version == drawing.Version && entry.Density >= fitted * 0.999f);
    }

    private void Store(VectorDrawing drawing, MipmapChain chain, float density, int version)
    {
        // A sharper picture finished meanwhile makes a waiting one pointless.
        waiting.Remove(drawing);
        if (entries.TryGetValue(drawing, out var old) && old.Texture.Id != 0) unload(old.Texture);
        entries[drawing] = new TextureCacheEntry(upload(chain), density, version);
    }

    // Keeps a picture for its upload, in place of any older one waiting; the texture shown so far (if any) stays until then.
    private void Wait(VectorDrawing drawing, MipmapChain chain, float density, int version)
    {
        if (!waiting.ContainsKey(drawing)) waitingOrder.Enqueue(drawing);
        waiting[drawing] = new Waiting(chain, density, version);
    }

    // Uploads the picture waiting for a drawing, unless the drawing changed since it was rasterised; times the copy, so
    // that UploadWaiting knows how many fit in a frame.
    private void UploadWaiting(VectorDrawing drawing)
    {
        if (!waiting.Remove(drawing, out var ready) || ready.Version != drawing.Version) return;
        if (entries.TryGetValue(drawing, out var entry) && entry.Version == ready.Version && entry.Density >= ready.Density * 0.999f) return;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        Store(drawing, ready.Chain, ready.Density, ready.Version);
        var ms = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        // The latest rate, or half the last guess when that was slower: the guess errs towards a shorter frame.
        msPerByte = Math.Max(msPerByte * 0.5, Math.Max(ms / Math.Max(1, ready.Chain.Pixels.Length), FirstGuessMsPerByte * 0.1));
    }

    private void Sharpen(VectorDrawing drawing, float density)
    {
        if (sharpening.TryGetValue(drawing, out var asked) && asked >= density * 0.999f) return;
        sharpening[drawing] = density;
        if (worker is null)
        {
            worker = new Thread(SharpenLoop) { IsBackground = true, Name = "texture sharpening" };
            worker.Start();
        }
        toSharpen.Add(new Sharpened(drawing, density, drawing.Version, null));
    }

    // The worker's own rasteriser; a drawing changed under it meanwhile gives no picture, and the next request asks again.
    private void SharpenLoop()
    {
        using var own = new DrawingRasterizer();
        foreach (var job in toSharpen.GetConsumingEnumerable())
        {
            MipmapChain? chain;
            try
            {
                chain = MipmapChain.Of(own.Rasterize(job.Drawing, job.Density));
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // A worker must never bring the game down: a failed picture keeps the texture shown so far.
                chain = null;
            }
            sharpened.Enqueue(job with { Chain = chain });
        }
    }

    private readonly record struct Waiting(MipmapChain Chain, float Density, int Version);

    private readonly record struct Sharpened(VectorDrawing Drawing, float Density, int Version, MipmapChain? Chain);

    // Every level goes up as it is, made beforehand: the GL is never asked to make mipmaps (see MipmapChain).
    private static Texture2D Upload(MipmapChain chain)
    {
        var texture = chain.Upload(PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
