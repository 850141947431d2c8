namespace Engine;

/// <summary>
/// The next, larger array of a growing store, made on a thread-pool thread before the store needs it, so that the
/// thread that grows the store only copies into it. One instance serves its store for its whole life and is asked
/// again for each growth, so asking for an array allocates nothing on the asking thread.
/// </summary>
/// <remarks>
/// A <see cref="MadeAhead{T}"/> of arrays whose length the store names at each ask: the asker writes the length before
/// the work is queued, so the worker reads the length of that ask, and a ready array is always of the last length asked.
/// </remarks>
internal sealed class SpareArray<T> where T : unmanaged
{
    private readonly MadeAhead<T[]> ahead;
    private int length;

    /// <summary>A spare made on the thread pool, or wherever <paramref name="queue"/> runs the work it is handed.</summary>
    public SpareArray(Action<IThreadPoolWorkItem>? queue = null) => ahead = new MadeAhead<T[]>(() => new T[length], queue);

    /// <summary>True when an array is made and not yet taken.</summary>
    public bool IsReady => ahead.IsReady;

    /// <summary>
    /// Has an array of <paramref name="wanted"/> items made, unless one is being made or one of at least that length is
    /// ready; a ready one that is too short is let go for it.
    /// </summary>
    public void Ask(int wanted)
    {
        // Once not making, the state stays as read: only this thread leaves idle or ready.
        if (ahead.IsMaking) return;
        if (ahead.IsReady)
        {
            if (length >= wanted) return;
            _ = ahead.Take();
        }
        length = wanted;
        ahead.Ask();
    }

    /// <summary>The made array when it is ready and holds at least <paramref name="atLeast"/> items, else null (a shorter one is let go).</summary>
    public T[]? Take(int atLeast) => ahead.Take() is { } array && array.Length >= atLeast ? array : null;
}
