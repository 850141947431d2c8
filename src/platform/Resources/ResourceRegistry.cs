namespace Engine;

/// <summary>
/// Resources by path ("Level/Player", "Sounds/Jump", "UI/PausePopup"): the content registers how to build
/// each one, and the first load builds it and keeps it for every later load.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Func<object>> builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> cache = new(StringComparer.Ordinal);

    /// <summary>Registers how to build the resource at a path; a later registration of the same path replaces it.</summary>
    public void Register<T>(string path, Func<T> build) where T : class
    {
        builders[path] = build;
        Uncache(path);
    }

    /// <summary>
    /// Registers a resource that a worker thread starts building at once, for one a scene is sure to load early (a
    /// synthesised clip): its first load takes the worker's result, waiting for it if the worker is still at it, or
    /// builds it then if the worker has not started, so it is built once either way. A builder that fails throws at
    /// that first load, as <see cref="Register{T}"/>'s would. The builder runs off the main thread: it must touch no
    /// runtime state.
    /// </summary>
    public void RegisterAhead<T>(string path, Func<T> build) where T : class
    {
        var ahead = new Lazy<T>(build, LazyThreadSafetyMode.ExecutionAndPublication);
        ThreadPool.UnsafeQueueUserWorkItem(static lazy =>
        {
            try
            {
                _ = lazy.Value;
            }
            catch (Exception)
            {
                // Kept by the Lazy and thrown again at the first load, on the thread that asked.
            }
        }, ahead, preferLocal: false);
        builders[path] = () => ahead.Value;
        Uncache(path);
    }

    // Drops what a path held, and keeps room in the cache for every registered resource, so that the first load of
    // each (a sound's first play, a template's first clone) never grows it in the middle of play.
    // The cache takes the builders' room, which grows by doubling: asked for one more each registration, it would be
    // rebuilt at every prime size.
    private void Uncache(string path)
    {
        cache.Remove(path);
        cache.EnsureCapacity(builders.EnsureCapacity(0));
    }

    /// <summary>True when something is registered at the path.</summary>
    public bool Contains(string path) => builders.ContainsKey(path);

    /// <summary>The resource at a path, built on first load; null when nothing of that type is registered there.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (!cache.TryGetValue(path, out var value))
        {
            if (!builders.TryGetValue(path, out var build)) return null;
            value = build();
            cache[path] = value;
        }
        return value as T;
    }

    /// <summary>
    /// The resource at a path, built on first load, for callers that cannot go on without it: a path nothing is
    /// registered at, or a resource of another type, throws a message naming the path instead of handing back null.
    /// </summary>
    public T LoadRequired<T>(string path) where T : class
    {
        if (!builders.ContainsKey(path))
        {
            throw new InvalidOperationException($"No resource is registered at \"{path}\": the content registers it with Register before the scene loads it.");
        }
        return Load<T>(path)
               ?? throw new InvalidOperationException($"The resource at \"{path}\" is a {Load<object>(path)!.GetType().Name}, not a {typeof(T).Name}.");
    }

    /// <summary>Every registered path that starts with a folder prefix, in ordinal order.</summary>
    public IEnumerable<string> PathsUnder(string prefix) =>
        builders.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal);
}
