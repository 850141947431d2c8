using System.Numerics;

namespace Engine;

/// <summary>
/// Runs the tweens of one runtime: each is advanced once a frame in the animate step, after routines and
/// delayed calls, on scaled time (or real time when the tween asks). A tween whose target is destroyed ends by itself.
/// </summary>
/// <remarks>
/// The record of a tween that ran to its end is kept for a later tween, so that starting one during play allocates
/// nothing once <see cref="Reserve"/> has made room at a scene's load. A killed tween's record is never reused: its
/// handle may still be asked whether it completed.
/// </remarks>
public sealed class TweenSystem : EngineSystem
{
    private readonly Runtime runtime;
    private readonly List<TweenRecord> tweens = new();
    private readonly Stack<TweenRecord> spare = new();

    /// <summary>Creates the system; use <see cref="Of"/> to get the runtime's one instance.</summary>
    public TweenSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>The runtime's tween system, created on first use.</summary>
    public static TweenSystem Of(Runtime runtime) => runtime.GetSystem(static rt => new TweenSystem(rt));

    /// <summary>Number of tweens still active.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var t in tweens)
            {
                if (t.IsActive) count++;
            }
            return count;
        }
    }

    /// <summary>Number of records kept for tweens still to come.</summary>
    public int SpareCount => spare.Count;

    /// <summary>
    /// Makes room for <paramref name="count"/> tweens running at once, records included, so that starting up to that
    /// many allocates nothing: called while a scene loads, ahead of the tweens its play starts.
    /// </summary>
    public void Reserve(int count)
    {
        if (count <= 0) return;
        tweens.EnsureCapacity(tweens.Count + count);
        spare.EnsureCapacity(count);
        for (var i = spare.Count; i < count; i++) spare.Push(new TweenRecord(this));
    }

    /// <summary>Moves a transform's world position to a point.</summary>
    public Tween Move(Transform target, Vector3 to, float duration) => Add(target, TweenKind.Move, to, duration, AxisMask.All);

    /// <summary>Moves a transform's world x to a value, leaving y and z alone.</summary>
    public Tween MoveX(Transform target, float x, float duration) => Add(target, TweenKind.Move, new Vector3(x, 0f, 0f), duration, new AxisMask(true, false, false));

    /// <summary>Moves a transform's world y to a value, leaving x and z alone.</summary>
    public Tween MoveY(Transform target, float y, float duration) => Add(target, TweenKind.Move, new Vector3(0f, y, 0f), duration, new AxisMask(false, true, false));

    /// <summary>Moves a transform's position relative to its parent to a point.</summary>
    public Tween LocalMove(Transform target, Vector3 to, float duration) => Add(target, TweenKind.LocalMove, to, duration, AxisMask.All);

    /// <summary>Turns a transform's world rotation to Euler angles in degrees, the shortest way or through the full difference.</summary>
    public Tween Rotate(Transform target, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        Add(target, TweenKind.Rotate, eulerDegrees, duration, AxisMask.All, mode);

    /// <summary>Turns a transform's rotation relative to its parent to Euler angles in degrees.</summary>
    public Tween LocalRotate(Transform target, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        Add(target, TweenKind.LocalRotate, eulerDegrees, duration, AxisMask.All, mode);

    /// <summary>Kills every active tween of a target; with <paramref name="complete"/> each jumps to its end first. Returns how many.</summary>
    public int Kill(Transform target, bool complete = false)
    {
        var count = 0;
        // Completion actions may start or kill tweens: walk the tweens that existed when the call began.
        var existing = tweens.Count;
        for (var i = 0; i < existing; i++)
        {
            var t = tweens[i];
            if (!t.IsActive || t.Target != target) continue;
            t.Kill(complete);
            count++;
        }
        return count;
    }

    /// <summary>Kills every tween of the runtime without completing them.</summary>
    public void KillAll()
    {
        foreach (var t in tweens) t.Kill(false);
    }

    /// <inheritdoc />
    public override void Animate()
    {
        var scaled = runtime.Time.DeltaTime;
        var real = runtime.Time.UnscaledDeltaTime;
        // Tweens made by a completion action join from the next frame on.
        var count = tweens.Count;
        for (var i = 0; i < count; i++) tweens[i].Step(scaled, real);
        RemoveEnded();
    }

    // Keeps the active tweens in order; a completed one's record waits for a later tween, a killed one's is let go.
    private void RemoveEnded()
    {
        var write = 0;
        for (var read = 0; read < tweens.Count; read++)
        {
            var t = tweens[read];
            if (t.IsActive)
            {
                tweens[write++] = t;
                continue;
            }
            if (!t.IsComplete) continue;
            t.Release();
            spare.Push(t);
        }
        tweens.RemoveRange(write, tweens.Count - write);
    }

    internal void RunCallback(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (!runtime.Options.RethrowExceptions)
        {
            runtime.Log.Error($"Tween completion action: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
    }

    private Tween Add(Transform target, TweenKind kind, Vector3 to, float duration, AxisMask axes, RotateMode mode = RotateMode.Shortest)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.GameObject.IsTemplate) throw new InvalidOperationException($"'{target.GameObject.Name}' is a template: tween its clone in the scene instead.");
        if (duration < 0f || float.IsNaN(duration)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration cannot be negative: pass 0 or more seconds.");
        if (!spare.TryPop(out var record)) record = new TweenRecord(this);
        record.Begin(target, kind, to, duration, axes, mode);
        tweens.Add(record);
        return new Tween(record);
    }
}
