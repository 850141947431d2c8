using System.Collections;

namespace Engine;

/// <summary>
/// A component with game rules: the engine calls its lifecycle methods, which are empty unless overridden.
/// </summary>
/// <remarks>
/// Order for one behaviour, as the engine keeps it:
/// <list type="number">
/// <item><see cref="Awake"/> once, when its object first comes alive active (scene load, clone, add).
/// A scene load runs every Awake of the scene before any Start.</item>
/// <item><see cref="OnEnable"/> right after Awake, and each time it becomes enabled and active again.</item>
/// <item><see cref="Start"/> once, before its first <see cref="Update"/>: in the next first-frame pass,
/// which runs in the same frame when the behaviour was created during another Start.</item>
/// <item>Each frame: <see cref="FixedUpdate"/>, <see cref="Update"/> and <see cref="LateUpdate"/>, at the
/// phases numbered in <see cref="Runtime.Frame"/>.</item>
/// <item><see cref="OnDisable"/> when disabled or deactivated, and before destruction.</item>
/// <item><see cref="OnDestroy"/> once, when destroyed (only if Awake ran).</item>
/// </list>
/// <see cref="OnApplicationFocus"/> reaches every active, awake behaviour when the window gains or loses focus.
/// </remarks>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnableDelivered;
    internal bool StartQueued;
    internal int UpdateSlot = -1;

    /// <summary>Whether the behaviour takes part; a disabled one gets no per-frame calls (its routines keep running).</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            GameObject.Runtime.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>True when enabled and its object is active in the scene.</summary>
    public bool IsActiveAndEnabled => enabled && GameObject.ActiveInHierarchy && !IsDestroyed;

    internal void SetEnabledSilently(bool value) => enabled = value;

    /// <summary>Creation: called once when the object first comes alive active.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Called each time the behaviour becomes enabled and active.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>First frame: called once before the first <see cref="Update"/>.</summary>
    protected internal virtual void Start() { }

    /// <summary>Called with every fixed physics step, before the contacts of that step are delivered (phase 2 of <see cref="Runtime.Frame"/>).</summary>
    protected internal virtual void FixedUpdate() { }

    /// <summary>Per-frame work (phase 4 of <see cref="Runtime.Frame"/>).</summary>
    protected internal virtual void Update() { }

    /// <summary>Per-frame work after routines, delayed calls, tweens and animators have run (phase 6 of <see cref="Runtime.Frame"/>).</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>Called when the behaviour stops taking part: disabled, deactivated or about to be destroyed.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Called once when the behaviour or its object is destroyed.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Called when the application gains (true) or loses (false) focus.</summary>
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }

    /// <summary>Called when the application is about to quit.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>A trigger collider began touching a collider of this object (2D physics).</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }

    /// <summary>A trigger contact with this object ended (2D physics).</summary>
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    /// <summary>A solid collision with this object began, with its contact points (2D physics).</summary>
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }

    /// <summary>A solid collision with this object ended (2D physics).</summary>
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }

    /// <summary>A trigger box began overlapping a collider of this object (3D physics).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>A trigger overlap with this object ended (3D physics).</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Starts a step-wise routine: it runs at once up to its first wait and is resumed by the engine after that.</summary>
    /// <remarks>Yield null to wait one frame, <see cref="WaitForSeconds"/> for scaled time, <see cref="WaitForRealSeconds"/> for real time,
    /// <see cref="WaitUntil"/> for a condition, or another routine to wait for its end. It ends when this object is deactivated or destroyed.</remarks>
    public Routine StartRoutine(IEnumerator steps) => GameObject.Runtime.Routines.Start(this, steps);

    /// <summary>
    /// Starts steps as <see cref="StartRoutine"/> does, reusing the record of <paramref name="finished"/> (a routine of this
    /// behaviour that has ended and that the engine no longer holds) instead of making a new one, so a routine restarted
    /// over and over allocates nothing. Only for a routine whose handle nobody else keeps: the returned handle may be that one.
    /// </summary>
    public Routine RestartRoutine(Routine? finished, IEnumerator steps) => GameObject.Runtime.Routines.Start(this, steps, finished);

    /// <summary>
    /// A finished routine record of this behaviour, made ahead (while the scene loads) for a later
    /// <see cref="RestartRoutine"/>, so that the first start of that routine during play makes no record either.
    /// </summary>
    public Routine PrepareRoutine() => new(this);

    /// <summary>Stops one routine of this behaviour; stopping a finished one does nothing.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this) GameObject.Runtime.Routines.Stop(routine);
    }

    /// <summary>Stops every routine this behaviour started.</summary>
    public void StopAllRoutines() => GameObject.Runtime.Routines.StopAll(this);

    /// <summary>Calls a parameterless method of this behaviour by name after a delay of scaled time.</summary>
    public void Invoke(string methodName, float delaySeconds) => GameObject.Runtime.DelayedCalls.Schedule(this, methodName, delaySeconds, -1f);

    /// <summary>
    /// Looks up now the method that a later <see cref="Invoke"/> calls by name, so that the first delayed call of play
    /// finds it ready: call it when the behaviour wakes. A name without a parameterless method throws, as Invoke would.
    /// </summary>
    public void PrepareInvoke(string methodName) => GameObject.Runtime.DelayedCalls.Prepare(this, methodName);

    /// <summary>Calls a method by name after a delay, then again every <paramref name="repeatSeconds"/> of scaled time.</summary>
    public void InvokeRepeating(string methodName, float delaySeconds, float repeatSeconds) =>
        GameObject.Runtime.DelayedCalls.Schedule(this, methodName, delaySeconds, repeatSeconds);

    /// <summary>Cancels the pending delayed calls of one method name, or all of them when no name is given.</summary>
    public void CancelInvoke(string? methodName = null) => GameObject.Runtime.DelayedCalls.Cancel(this, methodName);

    /// <summary>True while a delayed call of the method name (or any, without a name) is pending.</summary>
    public bool IsInvoking(string? methodName = null) => GameObject.Runtime.DelayedCalls.IsPending(this, methodName);

    /// <summary>Clones a template or a live object into the current scene; see <see cref="Runtime.Instantiate(GameObject, Transform?, bool)"/>.</summary>
    protected GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false) =>
        GameObject.Runtime.Instantiate(original, parent, worldPositionStays);

    /// <summary>Clones an object at a world position and rotation, optionally under a parent.</summary>
    protected GameObject Instantiate(GameObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        GameObject.Runtime.Instantiate(original, position, rotation, parent);

    /// <summary>Clones a component's object and returns the clone's matching component.</summary>
    protected T Instantiate<T>(T original, Transform? parent = null) where T : Component =>
        GameObject.Runtime.Instantiate(original, parent);

    /// <summary>Destroys an object or component at the end of this frame (or after a delay of scaled time).</summary>
    protected void Destroy(EngineObject target, float delaySeconds = 0f) => GameObject.Runtime.Destroy(target, delaySeconds);
}
