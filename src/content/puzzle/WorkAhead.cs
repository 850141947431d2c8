namespace PuzzleContent;

/// <summary>Values of the process that a worker makes before a scene asks for them (work queued once; unlike the engine's <c>MadeAhead</c>, nothing is handed back: each lazy keeps its value).</summary>
internal static class WorkAhead
{
    /// <summary>
    /// Queues the making of <paramref name="value"/> on a worker, unless it is made already. The scene that asks for it
    /// then takes it ready, or waits for the worker still at it; a failure is kept by the lazy and thrown again there,
    /// on the thread that asked.
    /// </summary>
    public static void Start<T>(Lazy<T> value)
    {
        if (value.IsValueCreated) return;
        ThreadPool.UnsafeQueueUserWorkItem(static lazy =>
        {
            try
            {
                _ = lazy.Value;
            }
            catch (Exception)
            {
                // Kept by the lazy, see above.
            }
        }, value, preferLocal: false);
    }

    /// <summary>Runs <paramref name="make"/> on a worker: for lazies that are made by reading them.</summary>
    public static void Start(Action make) => ThreadPool.UnsafeQueueUserWorkItem(static make =>
    {
        try
        {
            make();
        }
        catch (Exception)
        {
            // Each lazy keeps its failure and throws it again where the scene asks for it, on the thread that asked.
        }
    }, make, preferLocal: false);
}
