namespace Engine;

/// <summary>
/// The next, larger array of a growing store, made on a thread-pool thread before the store needs it, so that the
/// thread that grows the store only copies into it. One instance serves its store for its whole life and is queued
/// again for each growth, so asking for an array allocates nothing on the asking thread.
/// </summary>
/// <remarks>
/// One thread (the store's) asks and takes; the worker only makes the array and publishes it. The state is the
/// hand-over: the asker writes the length before queueing, the worker writes the array before it sets the state to
/// ready with a releasing write, and the taker reads the state with an acquiring read before it reads the array.
/// </remarks>
internal sealed class SpareArray<T> : IThreadPoolWorkItem where T : unmanaged
{
    private const int Idle = 0;
    private const int Making = 1;
    private const int Ready = 2;

    private readonly Action<IThreadPoolWorkItem>? queue;
    private int state;
    private int length;
    private T[]? made;

    /// <summary>A spare made on the thread pool, or wherever <paramref name="queue"/> runs the work it is handed.</summary>
    public SpareArray(Action<IThreadPoolWorkItem>? queue = null) => this.queue = queue;

    /// <summary>True from an ask until the array is made.</summary>
    public bool IsMaking => Volatile.Read(ref state) == Making;

    /// <summary>True when an array is made and not yet taken.</summary>
    public bool IsReady => Volatile.Read(ref state) == Ready;

    /// <summary>
    /// Has an array of <paramref name="wanted"/> items made, unless one of at least that length is being made or
    /// ready; a ready one that is too short is let go for it.
    /// </summary>
    public void Ask(int wanted)
    {
        var now = Volatile.Read(ref state);
        if (now == Making) return;
        if (now == Ready)
        {
            if (made!.Length >= wanted) return;
            made = null;
        }
        length = wanted;
        Volatile.Write(ref state, Making);
        if (queue is null) ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        else queue(this);
    }

    /// <summary>The made array when it is ready and holds at least <paramref name="atLeast"/> items, else null (a shorter one is let go).</summary>
    public T[]? Take(int atLeast)
    {
        if (Volatile.Read(ref state) != Ready) return null;
        var array = made!;
        made = null;
        Volatile.Write(ref state, Idle);
        return array.Length >= atLeast ? array : null;
    }

    /// <summary>Makes the asked array; runs on the worker.</summary>
    public void Execute()
    {
        T[] array;
        try
        {
            array = new T[length];
        }
        catch (OutOfMemoryException)
        {
            // No spare: the store grows in place when it must, as it would without one.
            Volatile.Write(ref state, Idle);
            return;
        }
        made = array;
        Volatile.Write(ref state, Ready);
    }
}
