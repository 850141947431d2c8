using Engine;

namespace Desktop;

/// <summary>
/// Art a worker is rasterising for a scene to show later (see <see cref="TextureCache.PrepareAhead"/>), with the drawings
/// it holds known from the start, so that a frame can tell whether it needs to wait for it.
/// </summary>
internal sealed class LaterArt
{
    /// <summary>The pictures on their way, and the drawings among them.</summary>
    public LaterArt(Task<PreparedArt> pictures, IReadOnlySet<VectorDrawing> drawings)
    {
        Pictures = pictures;
        Drawings = drawings;
    }

    /// <summary>The worker's pictures.</summary>
    public Task<PreparedArt> Pictures { get; }

    /// <summary>Every drawing the worker rasterises (by reference).</summary>
    public IReadOnlySet<VectorDrawing> Drawings { get; }

    /// <summary>Starts rasterising <paramref name="wanted"/> on a worker, as <see cref="TextureCache.PrepareAhead"/> does.</summary>
    public static LaterArt Start(IReadOnlyList<(VectorDrawing Drawing, float Density)> wanted, float scale, SystemFonts fonts)
    {
        var drawings = new HashSet<VectorDrawing>(ReferenceEqualityComparer.Instance);
        foreach (var (drawing, density) in wanted)
        {
            if (density > 0f) drawings.Add(drawing);
        }
        return new LaterArt(Task.Run(() => TextureCache.PrepareAhead(wanted, scale, fonts)), drawings);
    }
}
