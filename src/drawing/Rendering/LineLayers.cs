namespace Desktop;

/// <summary>
/// The layers of one long line: the one shown under the line's changing end, and, while the line shrinks, a spare
/// baked a little at a time short of it, so that when the line retreats into the shown layer the spare takes its
/// place at once instead of the whole line being baked again in one frame.
/// </summary>
/// <remarks>
/// Made without textures, so that the renderer can have it made ahead off the frame's thread; <see cref="Open"/> then
/// loads the shown layer's texture, and the spare's when it is first needed.
/// </remarks>
internal sealed class LineLayers : IDisposable
{
    private LineLayer spare = new();

    /// <summary>The layer drawn under the line's last points.</summary>
    public LineLayer Shown { get; private set; } = new();

    /// <summary>The layer being baked short of the shown one while the line shrinks; none until the line first does.</summary>
    public LineLayer? Spare => spare.IsOpen ? spare : null;

    /// <summary>The renderer's frame in which the layers were last checked against their line; they are drawn only in that frame.</summary>
    public int CheckedFrame { get; set; }

    /// <summary>Points in the line when last checked, to tell a growing line from a shrinking one.</summary>
    public int LastCount { get; set; }

    /// <summary>Pieces the spare is owed but not yet baked: a frame bakes the whole ones.</summary>
    public float SpareCredit { get; set; }

    public int Width => Shown.Width;

    public int Height => Shown.Height;

    /// <summary>Loads the shown layer's texture at the target's size; on the drawing thread.</summary>
    public void Open(int width, int height) => Shown.Open(width, height);

    /// <summary>The spare, its texture loaded the size of the shown layer the first time one is needed.</summary>
    public LineLayer EnsureSpare()
    {
        if (!spare.IsOpen) spare.Open(Width, Height);
        return spare;
    }

    /// <summary>Shows the spare; the layer shown until now becomes the spare, to be baked again when needed.</summary>
    public void SwapInSpare()
    {
        if (!spare.IsOpen) return;
        (Shown, spare) = (spare, Shown);
    }

    public void Dispose()
    {
        Shown.Dispose();
        spare.Dispose();
    }
}
