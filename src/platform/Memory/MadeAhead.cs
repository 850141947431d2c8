namespace Engine;

/// <summary>
/// One object made on a thread-pool thread before it is needed, so that the thread that needs it during a frame takes
/// it ready instead of allocating it there. Asked again after each take; asking allocates nothing on the asking thread.
/// </summary>
/// <remarks>
/// One thread asks and takes; the worker only runs the factory and publishes its result with a releasing write of
/// the state, which the taker reads with an acquiring read before it reads the object. The factory must be safe to
/// run on another thread (plain managed objects: no graphics calls).
/// </remarks>
public sealed class MadeAhead<T> : IThreadPoolWorkItem where T : class
{
    private const int Idle = 0;
    private const int Making = 1;
    private const int Ready = 2;

    private readonly Func<T> make;
    private readonly Action<IThreadPoolWorkItem>? queue;
    private int state;
    private T? made;

    /// <summary>Objects made by <paramref name="make"/> on the thread pool.</summary>
    public MadeAhead(Func<T> make)
        : this(make, null)
    {
    }

    // The object is made wherever queue runs the work item it is given (tests run it by hand); null: the thread pool.
    internal MadeAhead(Func<T> make, Action<IThreadPoolWorkItem>? queue)
    {
        this.make = make;
        this.queue = queue;
    }

    /// <summary>True from an ask until the object is made.</summary>
    public bool IsMaking => Volatile.Read(ref state) == Making;

    /// <summary>True when an object is made and not yet taken.</summary>
    public bool IsReady => Volatile.Read(ref state) == Ready;

    /// <summary>Has an object made unless one is being made or waiting.</summary>
    public void Ask()
    {
        if (Volatile.Read(ref state) != Idle) return;
        Volatile.Write(ref state, Making);
        if (queue is null) ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        else queue(this);
    }

    /// <summary>The made object, or null when none is ready yet (the caller then makes its own; it never waits).</summary>
    public T? Take()
    {
        if (Volatile.Read(ref state) != Ready) return null;
        var taken = made;
        made = null;
        Volatile.Write(ref state, Idle);
        return taken;
    }

    /// <summary>Makes the object; runs on the worker.</summary>
    public void Execute()
    {
        T value;
        try
        {
            value = make();
        }
        catch (Exception e) when (e is not StackOverflowException)
        {
            // A worker must not bring the game down: without an object made ahead, the taker makes its own.
            Volatile.Write(ref state, Idle);
            return;
        }
        made = value;
        Volatile.Write(ref state, Ready);
    }
}
