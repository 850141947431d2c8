using System.Reflection;

namespace Engine;

/// <summary>
/// Calls parameterless methods by name after a delay of scaled time. Due calls run once a frame after
/// the routines, in the order they were scheduled; a destroyed owner cancels its calls.
/// </summary>
internal sealed class DelayedCallScheduler
{
    private readonly Runtime runtime;
    private readonly Dictionary<(Type, string), MethodInfo?> methods = new();
    private readonly List<DelayedCall> pending = new();
    private readonly List<DelayedCall> due = new();

    public DelayedCallScheduler(Runtime runtime) => this.runtime = runtime;

    public int Count => pending.Count;

    public void Schedule(Behaviour owner, string methodName, float delaySeconds, float repeatSeconds)
    {
        var key = (owner.GetType(), methodName);
        if (!methods.TryGetValue(key, out var method)) methods[key] = method = FindMethod(key.Item1, key.Item2);
        if (method is null)
        {
            throw new ArgumentException($"{owner.GetType().Name} has no parameterless method named '{methodName}': check the name passed to Invoke (use nameof).", nameof(methodName));
        }
        pending.Add(new DelayedCall(owner, methodName, method, runtime.Time.Time + Math.Max(0f, delaySeconds), repeatSeconds));
    }

    public void Cancel(Behaviour owner, string? methodName)
    {
        pending.RemoveAll(c => c.Owner == owner && (methodName is null || c.MethodName == methodName));
    }

    public bool IsPending(Behaviour owner, string? methodName)
    {
        foreach (var c in pending)
        {
            if (c.Owner == owner && (methodName is null || c.MethodName == methodName)) return true;
        }
        return false;
    }

    public void RunDue()
    {
        if (pending.Count == 0) return;
        var now = runtime.Time.Time + GameTime.Epsilon;
        for (var i = 0; i < pending.Count; i++)
        {
            var c = pending[i];
            if (c.Due <= now) due.Add(c);
        }
        if (due.Count == 0) return;
        foreach (var c in due)
        {
            if (c.RepeatSeconds > 0f) c.Due += c.RepeatSeconds;
            else pending.Remove(c);
        }
        foreach (var c in due)
        {
            if (c.Owner.IsDestroyed) continue;
            try
            {
                c.Method.Invoke(c.Owner, null);
            }
            catch (TargetInvocationException e) when (runtime.ReportException(c.Owner, e.InnerException ?? e))
            {
            }
        }
        due.Clear();
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null) return m;
        }
        return null;
    }

    private sealed class DelayedCall
    {
        public DelayedCall(Behaviour owner, string methodName, MethodInfo method, float due, float repeatSeconds)
        {
            Owner = owner;
            MethodName = methodName;
            Method = method;
            Due = due;
            RepeatSeconds = repeatSeconds;
        }

        public Behaviour Owner { get; }
        public string MethodName { get; }
        public MethodInfo Method { get; }
        public float Due { get; set; }
        public float RepeatSeconds { get; }
    }
}
