namespace Engine;

/// <summary>
/// A field value that knows how to copy itself when its owner is cloned (an event list whose listeners must
/// follow the copy, say); cloning calls it instead of sharing the reference.
/// </summary>
public interface ICloneableValue
{
    /// <summary>A copy for the clone; references into the cloned hierarchy go through <paramref name="map"/>.</summary>
    object CloneFor(CloneMap map);
}
