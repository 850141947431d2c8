namespace Engine;

/// <summary>
/// A picture described in code: shapes, fills and text in a box of <see cref="Width"/> x <see cref="Height"/>
/// units (y down, as on a canvas). The host rasterises it once into a texture at the density it needs.
/// </summary>
public sealed class VectorDrawing
{
    /// <summary>Creates an empty drawing of a size.</summary>
    public VectorDrawing(string name, float width, float height)
    {
        Name = name;
        Width = width;
        Height = height;
    }

    /// <summary>The drawing's name: the key of its texture in the host's cache.</summary>
    public string Name { get; }

    /// <summary>Width in drawing units.</summary>
    public float Width { get; }

    /// <summary>Height in drawing units.</summary>
    public float Height { get; }
}
