namespace Puzzle;

/// <summary>
/// An event whose listener calls the level designer binds (a door's Move, a saw's TurnOff); raising it runs every
/// listener in binding order. Listeners bound or removed while it is being raised take effect from the next raise.
/// </summary>
/// <remarks>
/// A listener bound with a target (<see cref="AddListener{T}(T, Action{T})"/>) follows its target when the owner is
/// cloned: a target inside the cloned hierarchy is replaced by its copy, so a level template's switch opens the
/// cloned level's door. A plain <see cref="Action"/> listener is kept as it is.
/// </remarks>
public sealed class DesignerEvent
{
    private (object? Target, Action<object?> Call)[] listeners = Array.Empty<(object?, Action<object?>)>();

    /// <summary>Number of bound listeners.</summary>
    public int ListenerCount => listeners.Length;

    /// <summary>Binds a plain listener; binding one twice calls it twice.</summary>
    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        Append(null, _ => listener());
    }

    /// <summary>Binds a call on a target (such as <c>evt.AddListener(door, d => d.Move())</c>) that follows the target into clones.</summary>
    public void AddListener<T>(T target, Action<T> call) where T : class
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(call);
        // The stored target is only ever replaced by a copy of the same type, so the cast holds.
        Append(target, t => call((T)t!));
    }

    /// <summary>Unbinds every listener.</summary>
    public void RemoveAllListeners() => listeners = Array.Empty<(object?, Action<object?>)>();

    /// <summary>Runs every bound listener, in binding order; with none bound it does nothing.</summary>
    public void Invoke()
    {
        // Binding during a raise swaps in a new array, so this loop walks the listeners as they were.
        var current = listeners;
        foreach (var (target, call) in current) call(target);
    }

    /// <summary>A copy with the same listeners, each target passed through <paramref name="remap"/> (a clone's own copies).</summary>
    public DesignerEvent Copy(Func<object, object> remap)
    {
        ArgumentNullException.ThrowIfNull(remap);
        var copy = new DesignerEvent { listeners = new (object?, Action<object?>)[listeners.Length] };
        for (var i = 0; i < listeners.Length; i++)
        {
            var (target, call) = listeners[i];
            copy.listeners[i] = (target is null ? null : remap(target), call);
        }
        return copy;
    }

    private void Append(object? target, Action<object?> call)
    {
        var next = new (object?, Action<object?>)[listeners.Length + 1];
        listeners.CopyTo(next, 0);
        next[^1] = (target, call);
        listeners = next;
    }
}
