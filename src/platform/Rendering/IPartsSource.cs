namespace Engine;

/// <summary>
/// Something drawn as a list of sprite parts: a world <see cref="MeshRenderer"/>, or a canvas element such
/// as a skeleton preview, whose parts are placed relative to the element's rectangle pivot in canvas units.
/// </summary>
public interface IPartsSource
{
    /// <summary>The parts drawn this frame, back to front.</summary>
    List<SpriteDraw> Parts { get; }
}
