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
        cache.Remove(path);
    }

    /// <summary>
    /// Registers a resource that is built at once on a worker, for one that takes long to build and touches nothing
    /// but its own data (a synthesised music loop): the first load waits for it if it is not done yet, and a failure
    /// to build it is thrown there, as from <see cref="Register{T}"/>. The builder must not use the runtime.
    /// </summary>
    public void RegisterBuiltAhead<T>(string path, Func<T> build) where T : class
    {
        var building = Task.Run(build);
        Register(path, () => building.GetAwaiter().GetResult());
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
