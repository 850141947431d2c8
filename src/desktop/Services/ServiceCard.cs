using System.Numerics;

namespace Desktop.Services;

/// <summary>Something a service shows over the game (an advert, a notice, a prompt) until the player closes it.</summary>
internal abstract class ServiceCard
{
    /// <summary>True once the card has closed; the overlay then drops it.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>The player released the pointer at <paramref name="p"/> after pressing on this card.</summary>
    public abstract void Click(Vector2 p);

    /// <summary>The player pressed the back key (Escape) while this card was on top.</summary>
    public abstract void Back();

    /// <summary>Makes a closed card open again, for a service that keeps one card and shows it again and again.</summary>
    protected void Reopen() => IsClosed = false;

    /// <summary>Closes the card once; later calls do nothing.</summary>
    protected bool CloseOnce()
    {
        if (IsClosed) return false;
        IsClosed = true;
        return true;
    }
}
