namespace Engine;

/// <summary>Player services by interface: the host registers its implementations, tests register fakes.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = new();

    /// <summary>Registers (or replaces) the implementation of a service interface.</summary>
    public void Register<T>(T service) where T : class => services[typeof(T)] = service;

    /// <summary>The implementation of a service interface, or null when none is registered.</summary>
    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The implementation of a service interface; fails with a message naming the missing registration.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is registered: the host registers one with Runtime.Services.Register.");
}
