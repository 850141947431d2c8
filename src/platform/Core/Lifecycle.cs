namespace Engine;

/// <summary>
/// Delivers the lifecycle callbacks of behaviours and keeps the per-frame list.
/// </summary>
/// <remarks>
/// Activation goes parent first: each object runs Awake (once) and OnEnable for its behaviours in
/// component order, then its children follow in sibling order. Deactivation delivers OnDisable in the
/// same order and ends the routines of every object it reaches. Destruction disables the subtree, then
/// delivers OnDestroy children first, so a parent can still rely on its children while they leave.
/// The per-frame list is never changed under a running loop: removals leave a hole that is closed after it.
/// When in the frame its passes run (starts, updates, late updates, destruction) is numbered in <see cref="Runtime.Frame"/>.
/// </remarks>
internal sealed class Lifecycle
{
    private const int MaxStartPassesPerFrame = 64;
    private const int StartRoom = 64;

    private readonly Runtime runtime;
    private readonly List<Behaviour?> updatables = new();
    // Both have room for the behaviours a panel first shown in play brings (the lists take turns, so either may get them).
    private List<Behaviour> pendingStart = new(StartRoom);
    private List<Behaviour> startBatch = new(StartRoom);
    private readonly List<GameObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly List<(EngineObject Target, float Due)> delayedDestroys = new();
    private int holes;
    private int iterating;

    public Lifecycle(Runtime runtime) => this.runtime = runtime;

    public void ComponentAdded(GameObject owner, Component component)
    {
        if (component is Behaviour behaviour && owner.ActiveInHierarchy) Awaken(behaviour);
    }

    public void EnabledChanged(Behaviour behaviour)
    {
        if (!behaviour.Awoken || !behaviour.GameObject.ActiveInHierarchy || behaviour.IsDestroyed) return;
        if (behaviour.Enabled && !behaviour.EnableDelivered) Enable(behaviour);
        else if (!behaviour.Enabled && behaviour.EnableDelivered) Disable(behaviour);
    }

    /// <summary>Sets active-in-scene on an object and its descendants, delivering the callbacks of every change.</summary>
    public void SetSubtreeActive(GameObject target, bool active)
    {
        if (target.ActiveInHierarchy == active) return;
        target.SetActiveInHierarchySilently(active);
        var components = target.ComponentList;
        if (active)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (!target.ActiveInHierarchy) return; // a callback deactivated it again
                if (components[i] is not Behaviour b || b.IsDestroyed) continue;
                if (!b.Awoken) Awaken(b);
                else if (b.Enabled && !b.EnableDelivered) Enable(b);
            }
            var children = target.Transform.ChildList;
            for (var i = 0; i < children.Count; i++)
            {
                if (!target.ActiveInHierarchy) return;
                var child = children[i].GameObject;
                if (child.ActiveSelf && !child.IsDestroyed) SetSubtreeActive(child, true);
            }
        }
        else
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Behaviour { EnableDelivered: true } b) Disable(b);
            }
            runtime.Routines.StopAllOn(target);
            var children = target.Transform.ChildList;
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i].GameObject;
                if (child.ActiveInHierarchy) SetSubtreeActive(child, false);
            }
        }
    }

    private void Awaken(Behaviour b)
    {
        b.Awoken = true;
        runtime.Guard(b, static x => x.Awake());
        if (b.Enabled && !b.EnableDelivered && b.GameObject.ActiveInHierarchy && !b.IsDestroyed) Enable(b);
    }

    private void Enable(Behaviour b)
    {
        b.EnableDelivered = true;
        b.UpdateSlot = updatables.Count;
        updatables.Add(b);
        if (!b.Started && !b.StartQueued)
        {
            b.StartQueued = true;
            pendingStart.Add(b);
        }
        runtime.Guard(b, static x => x.OnEnable());
    }

    private void Disable(Behaviour b)
    {
        b.EnableDelivered = false;
        if (b.UpdateSlot >= 0)
        {
            updatables[b.UpdateSlot] = null;
            b.UpdateSlot = -1;
            holes++;
        }
        runtime.Guard(b, static x => x.OnDisable());
    }

    /// <summary>Runs Start for every behaviour waiting for it, including those created by another Start.</summary>
    public void RunStarts()
    {
        for (var pass = 0; pass < MaxStartPassesPerFrame && pendingStart.Count > 0; pass++)
        {
            (pendingStart, startBatch) = (startBatch, pendingStart);
            foreach (var b in startBatch)
            {
                b.StartQueued = false;
                if (b.Started || b.IsDestroyed || !b.EnableDelivered) continue;
                b.Started = true;
                runtime.Guard(b, static x => x.Start());
            }
            startBatch.Clear();
        }
    }

    public void RunFixedUpdates() => RunStarted(static x => x.FixedUpdate());

    public void RunUpdates() => RunStarted(static x => x.Update());

    public void RunLateUpdates() => RunStarted(static x => x.LateUpdate());

    /// <summary>Makes one per-frame call on every started, enabled behaviour; those added meanwhile wait for the next pass.</summary>
    private void RunStarted(Action<Behaviour> call)
    {
        var count = updatables.Count;
        iterating++;
        for (var i = 0; i < count; i++)
        {
            var b = updatables[i];
            if (b is { Started: true, EnableDelivered: true }) runtime.Guard(b, call);
        }
        iterating--;
        CloseHoles();
    }

    /// <summary>Tells every active, awake behaviour of the scene about a focus change, in per-frame order.</summary>
    public void DeliverFocus(bool hasFocus)
    {
        var count = updatables.Count;
        iterating++;
        for (var i = 0; i < count; i++)
        {
            var b = updatables[i];
            if (b is { EnableDelivered: true })
            {
                try { b.OnApplicationFocus(hasFocus); }
                catch (Exception e) when (runtime.ReportException(b, e)) { }
            }
        }
        iterating--;
        CloseHoles();
    }

    public void DeliverQuit()
    {
        var count = updatables.Count;
        iterating++;
        for (var i = 0; i < count; i++)
        {
            var b = updatables[i];
            if (b is { EnableDelivered: true }) runtime.Guard(b, static x => x.OnApplicationQuit());
        }
        iterating--;
        CloseHoles();
    }

    private void CloseHoles()
    {
        if (iterating > 0 || holes == 0) return;
        var write = 0;
        for (var read = 0; read < updatables.Count; read++)
        {
            var b = updatables[read];
            if (b is null) continue;
            b.UpdateSlot = write;
            updatables[write++] = b;
        }
        updatables.RemoveRange(write, updatables.Count - write);
        holes = 0;
    }

    /// <summary>Queues an object or component for destruction at the end of the frame; queuing twice is harmless.</summary>
    public void QueueDestroy(EngineObject target, float delaySeconds)
    {
        if (target.IsDestroyed) return;
        if (delaySeconds > 0f)
        {
            delayedDestroys.Add((target, runtime.Time.Time + delaySeconds));
            return;
        }
        switch (target)
        {
            case GameObject go when !go.DestroyQueued:
                go.DestroyQueued = true;
                destroyQueue.Add(go);
                break;
            case Transform t:
                QueueDestroy(t.GameObject, 0f);
                break;
            case Component c when !componentDestroyQueue.Contains(c):
                componentDestroyQueue.Add(c);
                break;
        }
    }

    /// <summary>Carries out queued destruction; objects destroyed by OnDestroy callbacks are handled in the same pass.</summary>
    public void FlushDestroyQueue()
    {
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, due) = delayedDestroys[i];
            if (runtime.Time.Time + GameTime.Epsilon < due) continue;
            delayedDestroys.RemoveAt(i);
            QueueDestroy(target, 0f);
        }
        for (var i = 0; i < componentDestroyQueue.Count; i++) DestroyComponentNow(componentDestroyQueue[i]);
        componentDestroyQueue.Clear();
        for (var i = 0; i < destroyQueue.Count; i++) DestroyObjectNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    public void DestroyObjectNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        if (go.ActiveInHierarchy) SetSubtreeActive(go, false);
        DeliverDestroy(go);
        if (go.Transform.Parent is not null) go.Transform.DetachFromParentUnchecked();
        else runtime.RemoveRoot(go);
        runtime.NotifyHierarchyChanged();
    }

    private void DeliverDestroy(GameObject go)
    {
        var children = go.Transform.ChildList;
        for (var i = children.Count - 1; i >= 0; i--) DeliverDestroy(children[i].GameObject);
        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { Awoken: true } b) runtime.Guard(b, static x => x.OnDestroy());
        }
        for (var i = 0; i < components.Count; i++) MarkComponentDestroyed(components[i]);
        go.IsDestroyed = true;
    }

    public void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Transform) throw new InvalidOperationException("A transform cannot be destroyed on its own: destroy its object instead.");
        if (c is Behaviour b)
        {
            if (b.EnableDelivered) Disable(b);
            runtime.Routines.StopAll(b);
            if (b.Awoken) runtime.Guard(b, static x => x.OnDestroy());
        }
        MarkComponentDestroyed(c);
        c.GameObject.ComponentList.Remove(c);
    }

    private void MarkComponentDestroyed(Component c)
    {
        if (c.IsDestroyed) return;
        c.IsDestroyed = true;
        if (c is Behaviour b)
        {
            runtime.Routines.StopAll(b);
            runtime.DelayedCalls.Cancel(b, null);
        }
        c.OnDestroyedByEngine();
    }
}
