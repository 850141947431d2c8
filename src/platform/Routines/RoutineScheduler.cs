using System.Collections;

namespace Engine;

/// <summary>
/// Runs step-wise routines. A routine runs at once up to its first wait when started, then is resumed once
/// a frame (after the per-frame calls) when its wait is over; never twice in one frame.
/// </summary>
/// <remarks>
/// Yielding null (or any unknown value) waits one frame; yielding another enumerator runs it as a nested
/// step at once and continues when it ends; yielding a <see cref="Routine"/> waits for that routine and goes on
/// in the frame it ends.
/// </remarks>
internal sealed class RoutineScheduler
{
    private readonly Runtime runtime;
    // Room for the routines a scene runs at once, so that starting one during play does not grow the list.
    private readonly List<Routine> running = new(16);
    private int removed;

    public RoutineScheduler(Runtime runtime) => this.runtime = runtime;

    public int Count => running.Count - removed;

    public Routine Start(Behaviour owner, IEnumerator steps, Routine? finished = null)
    {
        Routine routine;
        if (finished is { IsDone: true, Listed: false } && finished.Owner == owner)
        {
            routine = finished;
            routine.Restart(steps);
        }
        else
        {
            routine = new Routine(owner, steps);
        }
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            runtime.Log.Warning($"Routine not started: '{owner.GameObject.Name}' is inactive. Activate the object before starting routines on it.");
            routine.IsDone = true;
            return routine;
        }
        running.Add(routine);
        routine.Listed = true;
        Advance(routine);
        return routine;
    }

    public void Stop(Routine routine)
    {
        if (routine.IsDone) return;
        routine.IsDone = true;
        routine.Steps.Clear();
        removed++;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in running)
        {
            if (!r.IsDone && r.Owner == owner) Stop(r);
        }
    }

    public void StopAllOn(GameObject target)
    {
        foreach (var r in running)
        {
            if (!r.IsDone && r.Owner.GameObject == target) Stop(r);
        }
    }

    /// <summary>Resumes every routine whose wait is over; routines started during this pass wait for the next frame.</summary>
    public void ResumeDue()
    {
        var count = running.Count;
        var frame = runtime.Time.FrameCount;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsDone || r.LastStepFrame == frame) continue;
            if (IsReady(r)) Advance(r);
        }
        if (removed > 0) RemoveDone();
        removed = 0;
    }

    private void RemoveDone()
    {
        var write = 0;
        for (var read = 0; read < running.Count; read++)
        {
            var r = running[read];
            if (r.IsDone)
            {
                r.Listed = false;
                continue;
            }
            running[write++] = r;
        }
        running.RemoveRange(write, running.Count - write);
    }

    private bool IsReady(Routine r)
    {
        var time = runtime.Time;
        switch (r.Kind)
        {
            case Routine.WaitKind.NextFrame:
                return true;
            case Routine.WaitKind.ScaledTime:
                return time.Time + GameTime.Epsilon >= r.ResumeAt;
            case Routine.WaitKind.RealTime:
                return time.UnscaledTime + GameTime.Epsilon >= r.ResumeAt;
            case Routine.WaitKind.Until:
                return r.Condition!() == r.ConditionValue;
            case Routine.WaitKind.Routine:
                return r.Awaited!.IsDone;
            default:
                return true;
        }
    }

    private void Advance(Routine r)
    {
        r.LastStepFrame = runtime.Time.FrameCount;
        while (!r.IsDone)
        {
            var top = r.Steps.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e) when (runtime.ReportException(r.Owner, e))
            {
                more = false;
                r.Steps.Clear();
            }
            if (r.IsDone) return; // stopped from inside its own step
            if (!more)
            {
                if (r.Steps.Count > 0) r.Steps.Pop();
                if (r.Steps.Count == 0) Finish(r);
                continue;
            }
            if (SetWait(r, top.Current)) return;
        }
    }

    /// <summary>Records what the routine waits on; false when the yielded value is a nested step to run at once.</summary>
    private bool SetWait(Routine r, object? yielded)
    {
        var time = runtime.Time;
        switch (yielded)
        {
            case WaitForSeconds w:
                r.Kind = Routine.WaitKind.ScaledTime;
                r.ResumeAt = time.Time + w.Seconds;
                return true;
            case WaitForRealSeconds w:
                r.Kind = Routine.WaitKind.RealTime;
                r.ResumeAt = time.UnscaledTime + w.Seconds;
                return true;
            case WaitUntil w:
                if (w.Condition()) return false;
                r.Kind = Routine.WaitKind.Until;
                r.Condition = w.Condition;
                r.ConditionValue = true;
                return true;
            case WaitWhile w:
                if (!w.Condition()) return false;
                r.Kind = Routine.WaitKind.Until;
                r.Condition = w.Condition;
                r.ConditionValue = false;
                return true;
            case Routine other:
                if (other.IsDone) return false;
                r.Kind = Routine.WaitKind.Routine;
                r.Awaited = other;
                return true;
            case IEnumerator nested:
                r.Steps.Push(nested);
                return false;
            default:
                r.Kind = Routine.WaitKind.NextFrame;
                return true;
        }
    }

    private void Finish(Routine r)
    {
        r.IsDone = true;
        removed++;
        // A routine waiting on this one goes on in this frame, whether it comes before or after it in the list.
        var frame = runtime.Time.FrameCount;
        for (var i = 0; i < running.Count; i++)
        {
            var waiter = running[i];
            if (!waiter.IsDone && waiter.Kind == Routine.WaitKind.Routine && waiter.Awaited == r && waiter.LastStepFrame != frame) Advance(waiter);
        }
    }
}
