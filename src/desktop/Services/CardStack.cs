namespace Desktop.Services;

/// <summary>The cards open over the game, the newest on top; only the top one takes input.</summary>
internal sealed class CardStack
{
    // Room for every kind of card at once (an advert over a notice under the rate prompt), so opening one grows nothing.
    private readonly List<ServiceCard> cards = new(4);

    /// <summary>The card on top, or null when none is open.</summary>
    public ServiceCard? Top
    {
        get
        {
            DropClosed();
            return cards.Count == 0 ? null : cards[^1];
        }
    }

    /// <summary>The open cards, bottom first.</summary>
    public IReadOnlyList<ServiceCard> Open
    {
        get
        {
            DropClosed();
            return cards;
        }
    }

    /// <summary>Puts a card on top; a card kept and opened again leaves the place it may still have from its last showing.</summary>
    public void Push(ServiceCard card)
    {
        for (var i = cards.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(cards[i], card)) cards.RemoveAt(i);
        }
        DropClosed();
        cards.Add(card);
    }

    private void DropClosed()
    {
        for (var i = cards.Count - 1; i >= 0; i--)
        {
            if (cards[i].IsClosed) cards.RemoveAt(i);
        }
    }
}
