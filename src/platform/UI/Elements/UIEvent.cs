namespace Engine.UI;

/// <summary>
/// A list of parameterless listeners, called in the order they were added. Listeners added or removed while
/// it is being invoked take effect from the next invocation.
/// </summary>
/// <remarks>
/// Cloning the owner copies the listeners; a listener that is a method of a component or object inside the
/// cloned hierarchy is rebound to the copy (so bind template listeners to methods, not to closures over locals).
/// </remarks>
public sealed class UIEvent : ICloneableValue
{
    private Action[] listeners = Array.Empty<Action>();

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => listeners.Length;

    /// <summary>Adds a listener; adding one twice calls it twice.</summary>
    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var next = new Action[listeners.Length + 1];
        listeners.CopyTo(next, 0);
        next[^1] = listener;
        listeners = next;
    }

    /// <summary>Removes the last added listener equal to this one (same target and method); nothing when absent.</summary>
    public void RemoveListener(Action listener)
    {
        var index = Array.LastIndexOf(listeners, listener);
        if (index < 0) return;
        var next = new Action[listeners.Length - 1];
        Array.Copy(listeners, 0, next, 0, index);
        Array.Copy(listeners, index + 1, next, index, listeners.Length - index - 1);
        listeners = next;
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners = Array.Empty<Action>();

    /// <summary>Calls every listener in order.</summary>
    public void Invoke()
    {
        var current = listeners;
        foreach (var listener in current) listener();
    }

    /// <summary>A copy whose listeners on objects inside the cloned hierarchy call the copies.</summary>
    public object CloneFor(CloneMap map)
    {
        var copy = new UIEvent();
        copy.CopyFrom(this, map);
        return copy;
    }

    internal void CopyFrom(UIEvent source, CloneMap map)
    {
        var copy = new Action[source.listeners.Length];
        for (var i = 0; i < copy.Length; i++)
        {
            var listener = source.listeners[i];
            if (listener.Target is EngineObject target && !listener.Method.IsStatic)
            {
                var mapped = map.Remap(target);
                if (!ReferenceEquals(mapped, target)) listener = (Action)Delegate.CreateDelegate(typeof(Action), mapped, listener.Method);
            }
            copy[i] = listener;
        }
        listeners = copy;
    }
}
