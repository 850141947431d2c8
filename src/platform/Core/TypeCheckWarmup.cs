using System.Reflection;

namespace Engine;

/// <summary>
/// Answers, on a worker at start-up, the type checks that component lookups can make: every component type of the
/// engine and of the application's games against every component type and every interface one implements. The
/// answers go into the runtime's cast cache, the table shared by the whole process behind checks against a type
/// known only at run time (<c>c is T</c> in a shared generic lookup, a store into an array of a base type). The
/// runtime grows that table by replacing it with one twice the size, up to 4,096 entries, on whichever thread's new
/// entry finds its slots full; play keeps adding entries (component lookups, the lifecycle's lists, the base
/// library's own generic code), so the replacement, 49 KB at 2,048 entries, otherwise falls in some frame of play,
/// most often on the main thread. Checked here first, the table has reached its last size before play and later
/// entries replace older ones in place, which allocates nothing.
/// </summary>
/// <remarks>
/// The checks are capped at twice the table's last size: enough distinct answers to fill every size on the way, a
/// few milliseconds of a core the game does not use. Nothing of a game runs: only type metadata is read.
/// </remarks>
public static class TypeCheckWarmup
{
    private const int Checks = 8192;

    /// <summary>Runs the checks on a worker of their own; a failure is reported through the task and harms nothing.</summary>
    public static Task<int> Start() =>
        Task.Factory.StartNew(static () => Run(), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>Makes the checks on the calling thread; returns how many were made.</summary>
    public static int Run()
    {
        var components = new List<Type>();
        foreach (var assembly in ComponentAssemblies())
        {
            foreach (var type in LoadableTypes(assembly))
            {
                if (!type.ContainsGenericParameters && typeof(Component).IsAssignableFrom(type)) components.Add(type);
            }
        }
        var targets = new List<Type>(components);
        var seen = new HashSet<Type>(components);
        foreach (var component in components)
        {
            foreach (var face in component.GetInterfaces())
            {
                if (seen.Add(face)) targets.Add(face);
            }
        }
        var checks = 0;
        foreach (var target in targets)
        {
            foreach (var source in components)
            {
                if (source == target) continue;
                target.IsAssignableFrom(source);
                if (++checks == Checks) return checks;
            }
        }
        return checks;
    }

    // The engine and every assembly of the application that builds on it (the games and their content).
    private static List<Assembly> ComponentAssemblies()
    {
        var engine = typeof(Component).Assembly;
        var found = new List<Assembly> { engine };
        var entry = Assembly.GetEntryAssembly();
        if (entry is null) return found;
        foreach (var name in entry.GetReferencedAssemblies())
        {
            try
            {
                var assembly = Assembly.Load(name);
                if (assembly != engine && References(assembly, engine)) found.Add(assembly);
            }
            catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException)
            {
            }
        }
        return found;
    }

    private static bool References(Assembly assembly, Assembly engine)
    {
        var engineName = engine.GetName().Name;
        foreach (var name in assembly.GetReferencedAssemblies())
        {
            if (name.Name == engineName) return true;
        }
        return false;
    }

    private static Type[] LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>().ToArray();
        }
    }
}
