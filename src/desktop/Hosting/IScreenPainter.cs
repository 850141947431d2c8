namespace Desktop;

/// <summary>Something that fills the logical screen each frame: the launcher or a running game.</summary>
internal interface IScreenPainter
{
    /// <summary>Work before the logical screen is bound (drawing into the painter's own render textures).</summary>
    void Prepare();

    /// <summary>Draws the frame into the bound logical screen, top-left origin, logical pixels.</summary>
    void Draw();

    /// <summary>Vertices the last <see cref="Draw"/> put into the batch, for the frame statistics.</summary>
    int VerticesDrawn => 0;
}
