using System.Reflection;

namespace Engine;

/// <summary>
/// Calls parameterless methods by name after a delay of scaled time. Due calls run once a frame after
/// the routines, in the order they were scheduled; a destroyed owner cancels its calls.
/// </summary>
internal sealed class DelayedCallScheduler
{
    private readonly Runtime runtime;
    // Each method is looked up once and called through a delegate: reflection's invoke would build its own
    // invoker during play the first times a method is called, and box on every call of a method with a result.
    private readonly Dictionary<(Type, string), Action<Behaviour>?> methods = new();
    // Room for a game's usual handful of calls at once, so that the first ones of play grow no list.
    private const int UsualCalls = 16;
    private readonly List<DelayedCall> pending = new(UsualCalls);
    private readonly List<DelayedCall> due = new(UsualCalls);
    // Records of calls that ran or were cancelled, for later calls; while due calls run, ended ones wait in
    // released, since the list of due calls may still hold them.
    private readonly List<DelayedCall> free = new(UsualCalls);
    private readonly List<DelayedCall> released = new(UsualCalls);
    private bool runningDue;

    public DelayedCallScheduler(Runtime runtime)
    {
        this.runtime = runtime;
        // The records are made with the scheduler: a call scheduled from inside a running call finds the
        // records of the calls now running still held back in released, so without spares it would make one.
        for (var i = 0; i < UsualCalls; i++) free.Add(new DelayedCall());
    }

    public int Count => pending.Count;

    public void Schedule(Behaviour owner, string methodName, float delaySeconds, float repeatSeconds)
    {
        var method = Prepare(owner, methodName);
        var call = free.Count > 0 ? free[^1] : new DelayedCall();
        if (free.Count > 0) free.RemoveAt(free.Count - 1);
        call.Set(owner, methodName, method, runtime.Time.Time + Math.Max(0f, delaySeconds), repeatSeconds);
        pending.Add(call);
    }

    /// <summary>The call of a method of the owner's type by name, looked up on its first use; a missing method throws.</summary>
    public Action<Behaviour> Prepare(Behaviour owner, string methodName)
    {
        var key = (owner.GetType(), methodName);
        if (!methods.TryGetValue(key, out var method)) methods[key] = method = MakeCall(key.Item1, key.Item2);
        if (method is null)
        {
            throw new ArgumentException($"{owner.GetType().Name} has no parameterless method named '{methodName}': check the name passed to Invoke (use nameof).", nameof(methodName));
        }
        return method;
    }

    public void Cancel(Behaviour owner, string? methodName)
    {
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            var c = pending[i];
            if (c.Owner != owner || (methodName is not null && c.MethodName != methodName)) continue;
            pending.RemoveAt(i);
            Release(c);
        }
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
        // One pass: due calls are taken in order; those that repeat stay with their next time, the others leave the
        // list (compacted in place, so nothing is searched or allocated) and are released once they have run.
        var kept = 0;
        for (var i = 0; i < pending.Count; i++)
        {
            var c = pending[i];
            if (c.Due <= now)
            {
                due.Add(c);
                if (c.RepeatSeconds > 0f) c.Due += c.RepeatSeconds;
                else
                {
                    released.Add(c);
                    continue;
                }
            }
            pending[kept++] = c;
        }
        pending.RemoveRange(kept, pending.Count - kept);
        if (due.Count == 0) return;
        runningDue = true;
        try
        {
            foreach (var c in due)
            {
                if (c.Owner.IsDestroyed) continue;
                try
                {
                    c.Method(c.Owner);
                }
                catch (Exception e) when (runtime.ReportException(c.Owner, e is TargetInvocationException { InnerException: { } inner } ? inner : e))
                {
                }
            }
        }
        finally
        {
            due.Clear();
            runningDue = false;
            for (var i = 0; i < released.Count; i++) Release(released[i]);
            released.Clear();
        }
    }

    private void Release(DelayedCall call)
    {
        if (runningDue)
        {
            released.Add(call);
            return;
        }
        call.Set(null!, "", null!, 0f, 0f);
        free.Add(call);
    }

    private static Action<Behaviour>? MakeCall(Type type, string name)
    {
        var method = FindMethod(type, name);
        if (method is null) return null;
        if (method.ReturnType != typeof(void)) return owner => method.Invoke(owner, null);
        var open = typeof(DelayedCallScheduler).GetMethod(nameof(OpenCall), BindingFlags.NonPublic | BindingFlags.Static)!;
        return (Action<Behaviour>)open.MakeGenericMethod(method.DeclaringType!).Invoke(null, new object[] { method })!;
    }

    private static Action<Behaviour> OpenCall<T>(MethodInfo method) where T : Behaviour
    {
        var call = method.CreateDelegate<Action<T>>();
        return owner => call((T)owner);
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
        public Behaviour Owner { get; private set; } = null!;
        public string MethodName { get; private set; } = "";
        public Action<Behaviour> Method { get; private set; } = null!;
        public float Due { get; set; }
        public float RepeatSeconds { get; private set; }

        public void Set(Behaviour owner, string methodName, Action<Behaviour> method, float due, float repeatSeconds)
        {
            Owner = owner;
            MethodName = methodName;
            Method = method;
            Due = due;
            RepeatSeconds = repeatSeconds;
        }
    }
}
