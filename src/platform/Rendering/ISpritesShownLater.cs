namespace Engine;

/// <summary>
/// A component that holds sprites it shows only later, through a renderer of its own or of another object (a face it
/// swaps in when something happens): it names them, so that a host can have them ready before the frame that first
/// shows them.
/// </summary>
public interface ISpritesShownLater
{
    /// <summary>Adds every sprite this component may show later to <paramref name="sprites"/>.</summary>
    void AddSpritesShownLater(List<Sprite> sprites);
}
