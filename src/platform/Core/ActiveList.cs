namespace Engine;

/// <summary>
/// The components an engine system drives each frame. Removals during a pass leave a hole that is closed
/// after it, and additions join from the next pass, so a callback may enable or disable anything.
/// </summary>
/// <remarks>
/// Entries are found by reference and holes closed by a plain loop: the list's own search and RemoveAll would
/// make the runtime's default comparer, or a predicate, the first time a system in play removes something.
/// </remarks>
internal sealed class ActiveList<T> where T : class
{
    private readonly List<T?> items = new();
    private int iterating;
    private bool holes;

    public void Add(T item) => items.Add(item);

    public void Remove(T item)
    {
        var index = IndexOf(item);
        if (index < 0) return;
        if (iterating > 0)
        {
            items[index] = null;
            holes = true;
        }
        else
        {
            items.RemoveAt(index);
        }
    }

    /// <summary>Starts a pass and returns how many entries it covers; pair with <see cref="EndPass"/>.</summary>
    public int BeginPass()
    {
        iterating++;
        return items.Count;
    }

    /// <summary>The entry at an index of the current pass, or null where one was removed.</summary>
    public T? this[int index] => items[index];

    public void EndPass()
    {
        iterating--;
        if (iterating > 0 || !holes) return;
        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is { } item) items[kept++] = item;
        }
        items.RemoveRange(kept, items.Count - kept);
        holes = false;
    }

    private int IndexOf(T item)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (ReferenceEquals(items[i], item)) return i;
        }
        return -1;
    }
}
