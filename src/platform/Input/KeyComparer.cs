namespace Engine;

/// <summary>
/// Compares keys by their value, for the sets of keys a frame carries. A set of an enumeration left to the runtime's
/// default comparer makes that comparer at its first look-up, and the precompiled look-up boxes both keys until the
/// runtime compiles the method again: a key first looked up in play (Escape at an advert) would allocate there.
/// </summary>
public sealed class KeyComparer : IEqualityComparer<Key>
{
    /// <summary>The one comparer; it holds nothing.</summary>
    public static readonly KeyComparer Instance = new();

    private KeyComparer()
    {
    }

    /// <inheritdoc />
    public bool Equals(Key x, Key y) => x == y;

    /// <inheritdoc />
    public int GetHashCode(Key key) => (int)key;
}
