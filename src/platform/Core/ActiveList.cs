namespace Engine;

/// <summary>
/// The components an engine system drives each frame. Removals during a pass leave a hole that is closed
/// after it, and additions join from the next pass, so a callback may enable or disable anything.
/// </summary>
internal sealed class ActiveList<T> where T : class
{
    private readonly List<T?> items = new();
    private int iterating;
    private bool holes;

    public void Add(T item) => items.Add(item);

    public void Remove(T item)
    {
        var index = items.IndexOf(item);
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
        items.RemoveAll(static x => x is null);
        holes = false;
    }
}
