using System.Numerics;

namespace Engine;

/// <summary>
/// The engine for one running game: its objects, time, input, scenes, resources, storage and services,
/// driven one frame at a time by a host (the desktop window, the headless runner or a test).
/// </summary>
public sealed class Runtime
{
    private const int MaxPhysicsStepsPerFrame = 5;

    private readonly List<GameObject> roots = new();
    private readonly List<GameObject> templates = new();
    private readonly List<GameObject> pendingRoots = new();
    private readonly List<EngineSystem> systems = new();
    private EngineSystem[] systemOrder = Array.Empty<EngineSystem>();
    private readonly bool rethrowExceptions;
    private KeyValueStore? prefs;
    private SaveService? saves;
    private BackgroundFileWriter? fileWriter;
    private int buildingScene;
    private int pendingSceneLoad = -1;
    private float fixedAccumulator;
    private bool shutDown;

    [ThreadStatic]
    private static Runtime? current;

    /// <summary>Creates a runtime; nothing is loaded until <see cref="StartScene"/>.</summary>
    public Runtime(RuntimeOptions options)
    {
        Options = options;
        rethrowExceptions = options.RethrowExceptions;
        Log = options.Log ?? new Log();
        Time = new GameTime();
        Input = new Input { TouchSupported = options.TouchSupported };
        Screen = new ScreenInfo(options.ScreenWidth, options.ScreenHeight);
        Application = new ApplicationModel(options.Platform, options.PersistentDataPath);
        Random = new GameRandom(options.Seed);
        Scenes = options.Scenes ?? new SceneRegistry();
        Resources = new ResourceRegistry();
        Services = new ServiceRegistry();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCallScheduler(this);
        current = this;
    }

    /// <summary>
    /// The runtime this thread created or ran a frame with last: the scene that class-wide accessors of
    /// game code (single instances found on demand) search. Tests on other threads each see their own.
    /// </summary>
    public static Runtime? Current => current;

    /// <summary>Told where each frame's physics and every scene load begin and end (a host's frame statistics); null costs nothing.</summary>
    public IFramePhaseSink? Phases { get; set; }

    /// <summary>The options the runtime was made with.</summary>
    public RuntimeOptions Options { get; }

    /// <summary>The game's log.</summary>
    public Log Log { get; }

    /// <summary>Scaled and real frame time and the time scale.</summary>
    public GameTime Time { get; }

    /// <summary>This frame's input.</summary>
    public Input Input { get; }

    /// <summary>The logical screen and its sleep time-out.</summary>
    public ScreenInfo Screen { get; }

    /// <summary>Platform, focus, persistent data folder and quitting.</summary>
    public ApplicationModel Application { get; }

    /// <summary>The seeded random numbers of the run.</summary>
    public GameRandom Random { get; }

    /// <summary>The scenes by build index.</summary>
    public SceneRegistry Scenes { get; }

    /// <summary>Resources by path, filled by the content.</summary>
    public ResourceRegistry Resources { get; }

    /// <summary>Player services (adverts, game services, notifications, ...) by interface.</summary>
    public ServiceRegistry Services { get; }

    /// <summary>The persistent key-value store, kept as "prefs.json" in the game's data folder.</summary>
    public KeyValueStore Prefs => prefs ??= new KeyValueStore(Path.Combine(Application.PersistentDataPath, "prefs.json"), Log, FileWriter);

    /// <summary>The save service that writes and reads whole records under the data folder.</summary>
    public SaveService Saves => saves ??= new SaveService(Log, Options.SaveEncryptionKey, FileWriter);

    /// <summary>The writer that puts the stores' saves on disk off the frame path; the run waits for it at quit.</summary>
    public BackgroundFileWriter FileWriter => fileWriter ??= Options.FileWriter ?? new BackgroundFileWriter();

    /// <summary>Build index of the scene loaded last, or -1 before the first.</summary>
    public int ActiveSceneIndex { get; private set; } = -1;

    /// <summary>How many scene loads have run, the first included: a host sees from it that a new scene stands.</summary>
    public int ScenesLoaded { get; private set; }

    /// <summary>Name of the scene loaded last.</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Bumped whenever objects are added, removed, re-parented or re-ordered; caches compare it.</summary>
    public int HierarchyVersion { get; private set; }

    /// <summary>The scene's root objects in order (surviving objects first after a load).</summary>
    public IReadOnlyList<GameObject> RootObjects => roots;

    /// <summary>
    /// Every template made so far by <see cref="CreateTemplate"/> and <see cref="CloneAsTemplate"/>, in order: what a
    /// scene may clone at any time, so a host can prepare its look before it is first shown. Some may since have been
    /// destroyed or put under another template.
    /// </summary>
    public IReadOnlyList<GameObject> Templates => templates;

    internal Lifecycle Lifecycle { get; }

    internal RoutineScheduler Routines { get; }

    internal DelayedCallScheduler DelayedCalls { get; }

    // Kept per runtime rather than per process: the fields found for each cloned type.
    internal FieldCopier FieldCopier { get; } = new();

    /// <summary>Number of routines still running, for tests and diagnostics.</summary>
    public int RunningRoutineCount => Routines.Count;

    /// <summary>True while a scene's builder runs: objects it makes come alive together when it returns.</summary>
    public bool IsBuildingScene => buildingScene > 0;

    // ----- objects -------------------------------------------------------------------------------

    /// <summary>Creates a scene object, as a root or under a parent. It is live at once (unless a scene is being built).</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        if (parent is not null && parent.GameObject.IsTemplate)
        {
            throw new InvalidOperationException($"'{parent.GameObject.Name}' is a template: add children to it with GameObject.CreateChild.");
        }
        var go = CreateDetached(name, false);
        if (parent is null)
        {
            AddRoot(go);
        }
        else
        {
            go.Transform.AttachUnchecked(parent);
            NotifyHierarchyChanged();
        }
        go.RefreshActiveInHierarchy();
        return go;
    }

    /// <summary>Creates a template: an object outside every scene that gets no callbacks and is only cloned.</summary>
    public GameObject CreateTemplate(string name)
    {
        var template = CreateDetached(name, true);
        templates.Add(template);
        return template;
    }

    internal GameObject CreateDetached(string name, bool isTemplate) => new(this, name, isTemplate);

    /// <summary>
    /// Clones a template or a live object with its whole hierarchy into the scene. Without a parent the clone
    /// is a root at the original's local pose; with one it keeps its local values under that parent
    /// (or its world pose when <paramref name="worldPositionStays"/>). Its Awake and OnEnable calls run before this returns.
    /// </summary>
    public GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false)
    {
        var clone = Cloner.CloneDetached(this, original, false);
        clone.Name = original.Name + "(Clone)";
        if (worldPositionStays && !original.IsTemplate)
        {
            clone.Transform.LocalPosition = original.Transform.Position;
            clone.Transform.LocalRotation = original.Transform.Rotation;
            clone.Transform.LocalScale = original.Transform.LossyScale;
        }
        BringToLife(clone, parent, worldPositionStays);
        return clone;
    }

    /// <summary>Clones an object at a world position and rotation, optionally under a parent.</summary>
    public GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var clone = Cloner.CloneDetached(this, original, false);
        clone.Name = original.Name + "(Clone)";
        if (parent is null)
        {
            clone.Transform.LocalPosition = position;
            clone.Transform.LocalRotation = rotation;
        }
        else
        {
            clone.Transform.LocalPosition = parent.InverseTransformPoint(position);
            clone.Transform.LocalRotation = Quaternion.Inverse(parent.Rotation) * rotation;
        }
        BringToLife(clone, parent, false);
        return clone;
    }

    /// <summary>Clones a component's object and returns the clone's matching component.</summary>
    public T Instantiate<T>(T original, Transform? parent = null) where T : Component =>
        FindMatching(original, Instantiate(original.GameObject, parent));

    /// <summary>Copies an object into a new template (for content that builds variants of one template).</summary>
    public GameObject CloneAsTemplate(GameObject original, string? name = null)
    {
        var copy = Cloner.CloneDetached(this, original, true);
        copy.Name = name ?? original.Name;
        templates.Add(copy);
        return copy;
    }

    private static T FindMatching<T>(T original, GameObject clone) where T : Component
    {
        var index = original.GameObject.ComponentList.IndexOf(original);
        return (T)clone.ComponentList[index];
    }

    private void BringToLife(GameObject clone, Transform? parent, bool worldPositionStays)
    {
        if (parent is null)
        {
            AddRoot(clone);
        }
        else
        {
            if (parent.GameObject.IsTemplate) throw new InvalidOperationException($"Cannot clone into template '{parent.GameObject.Name}': clone into the scene.");
            if (worldPositionStays)
            {
                var p = clone.Transform.LocalPosition;
                var r = clone.Transform.LocalRotation;
                clone.Transform.AttachUnchecked(parent);
                clone.Transform.Position = p;
                clone.Transform.Rotation = r;
            }
            else
            {
                clone.Transform.AttachUnchecked(parent);
            }
            NotifyHierarchyChanged();
        }
        clone.RefreshActiveInHierarchy();
    }

    /// <summary>Destroys an object (with its hierarchy) or a component at the end of this frame, or after a delay of scaled time.</summary>
    public void Destroy(EngineObject target, float delaySeconds = 0f) => Lifecycle.QueueDestroy(target, delaySeconds);

    /// <summary>Destroys an object or component at once, delivering its OnDisable and OnDestroy calls before returning.</summary>
    public void DestroyImmediate(EngineObject target)
    {
        switch (target)
        {
            case GameObject go:
                Lifecycle.DestroyObjectNow(go);
                break;
            case Component c:
                Lifecycle.DestroyComponentNow(c);
                break;
        }
    }

    /// <summary>Keeps an object's root, with its components and routines, across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject target) => target.Transform.Root.GameObject.SurvivesSceneLoads = true;

    /// <summary>True when the object's root is marked to survive scene loads.</summary>
    public bool SurvivesSceneLoads(GameObject target) => target.Transform.Root.GameObject.SurvivesSceneLoads;

    // ----- queries -------------------------------------------------------------------------------

    /// <summary>The first active component of a type in the scene, in hierarchy order; null when none.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var root in roots)
        {
            var found = root.GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every active component of a type in the scene: roots in order, each depth first.</summary>
    public List<T> FindObjectsOfType<T>() where T : class
    {
        var result = new List<T>();
        FindObjectsOfType(result);
        return result;
    }

    /// <summary>Fills a caller's list (cleared first) with what <see cref="FindObjectsOfType{T}()"/> finds, so play code can search without allocating.</summary>
    public void FindObjectsOfType<T>(List<T> result) where T : class
    {
        result.Clear();
        for (var i = 0; i < roots.Count; i++) roots[i].CollectInChildren(result, includeInactive: false);
    }

    /// <summary>The first active object with a name, in hierarchy order; a path "A/B" names a root and a descendant.</summary>
    public GameObject? Find(string name)
    {
        var slash = name.IndexOf('/');
        if (slash >= 0)
        {
            foreach (var root in roots)
            {
                if (!root.ActiveInHierarchy || root.Name != name[..slash]) continue;
                var found = root.Transform.Find(name[(slash + 1)..]);
                if (found is not null && found.GameObject.ActiveInHierarchy) return found.GameObject;
            }
            return null;
        }
        foreach (var root in roots)
        {
            var found = FindActive(root, name);
            if (found is not null) return found;
        }
        return null;
    }

    private static GameObject? FindActive(GameObject go, string name)
    {
        if (!go.ActiveInHierarchy) return null;
        if (go.Name == name) return go;
        foreach (var child in go.Transform.ChildList)
        {
            var found = FindActive(child.GameObject, name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first active object with a tag, in hierarchy order.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in FindGameObjectsWithTag(tag)) return go;
        return null;
    }

    /// <summary>Every active object with a tag, in hierarchy order.</summary>
    public List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var result = new List<GameObject>();
        foreach (var root in roots) CollectTagged(root, tag, result);
        return result;
    }

    private static void CollectTagged(GameObject go, string tag, List<GameObject> result)
    {
        if (!go.ActiveInHierarchy) return;
        if (go.CompareTag(tag)) result.Add(go);
        foreach (var child in go.Transform.ChildList) CollectTagged(child.GameObject, tag, result);
    }

    // ----- scenes --------------------------------------------------------------------------------

    /// <summary>Asks for the scene with a build index to replace the current one at the end of this frame.</summary>
    public void LoadScene(int buildIndex)
    {
        Scenes.Get(buildIndex); // fail at the call, not at the end of the frame
        pendingSceneLoad = buildIndex;
    }

    /// <summary>Loads a scene at once; the host calls it before the first frame.</summary>
    public void StartScene(int buildIndex) => LoadSceneNow(buildIndex);

    private void LoadSceneNow(int buildIndex)
    {
        current = this;
        var definition = Scenes.Get(buildIndex);
        Phases?.SceneLoadBegan();
        try
        {
            ReplaceScene(buildIndex, definition);
        }
        finally
        {
            Phases?.SceneLoadEnded();
        }
    }

    private void ReplaceScene(int buildIndex, SceneDefinition definition)
    {
        foreach (var system in systemOrder) system.SceneUnloading();
        // Every read is served from memory, so the new scene need not wait for the disk.
        prefs?.SaveInBackground();

        for (var i = roots.Count - 1; i >= 0; i--)
        {
            if (i >= roots.Count) continue;
            var root = roots[i];
            if (!root.SurvivesSceneLoads) Lifecycle.DestroyObjectNow(root);
        }

        ActiveSceneIndex = buildIndex;
        ActiveSceneName = definition.Name;
        ScenesLoaded++;
        buildingScene++;
        try
        {
            definition.Build(this);
        }
        finally
        {
            buildingScene--;
        }

        // Every object of the scene is in place before any of them gets its first callback.
        var born = pendingRoots.ToArray();
        pendingRoots.Clear();
        foreach (var root in born)
        {
            if (root.IsDestroyed) continue;
            roots.Add(root);
            root.InRoots = true;
        }
        NotifyHierarchyChanged();
        foreach (var root in born)
        {
            if (!root.IsDestroyed) root.RefreshActiveInHierarchy();
        }
    }

    // ----- systems -------------------------------------------------------------------------------

    /// <summary>The system of a type, created on first use; systems join the frame from the next hook on.</summary>
    public T GetSystem<T>(Func<Runtime, T> create) where T : EngineSystem
    {
        foreach (var s in systems)
        {
            if (s is T existing) return existing;
        }
        var system = create(this);
        systems.Add(system);
        systemOrder = systems.OrderBy(s => s.Order).ToArray();
        return system;
    }

    /// <summary>The system of a type if one was created, else null.</summary>
    public T? FindSystem<T>() where T : EngineSystem
    {
        foreach (var s in systems)
        {
            if (s is T existing) return existing;
        }
        return null;
    }

    // ----- the frame -----------------------------------------------------------------------------

    /// <summary>
    /// Runs one frame; this is the one place the frame's order is written, and the behaviours, the systems and
    /// the README point here. 1 input: the snapshot, a focus change (OnApplicationFocus), then the systems'
    /// BeginFrame (pointer events); 2 physics in fixed steps of scaled time, each step every FixedUpdate, then the
    /// systems' FixedStep (contacts delivered); 3 first-frame calls (Start); 4 per-frame calls (Update);
    /// 5 routines, then delayed calls; 6 the systems' Animate (tweens, animators), LateUpdate, then the systems'
    /// LateFrame (skeleton poses, smoothed lines); 7 deferred destruction and a requested scene load, then the
    /// systems' EndFrame. Within one hook, systems run by <see cref="EngineSystem.Order"/>. Rendering is the
    /// host's, after this returns.
    /// </summary>
    public void Frame(float realDeltaSeconds, InputSnapshot input)
    {
        if (shutDown) return;
        current = this;

        // 1. input
        Time.BeginFrame(realDeltaSeconds);
        Input.BeginFrame(input, Screen.Height);
        fileWriter?.DeliverCompleted();
        if (input.FocusChange is { } focus && Application.SetFocus(focus))
        {
            Lifecycle.DeliverFocus(focus);
            if (!focus) prefs?.SaveInBackground();
            Application.RaiseFocusChanged(focus);
        }
        foreach (var system in systemOrder) system.BeginFrame();

        // 2. physics in fixed steps of scaled time; a long stall drops its backlog instead of replaying it
        Phases?.PhysicsBegan();
        fixedAccumulator += Time.DeltaTime;
        var steps = 0;
        var step = Time.FixedDeltaTime;
        while (fixedAccumulator + GameTime.Epsilon >= step && steps < MaxPhysicsStepsPerFrame)
        {
            Lifecycle.RunFixedUpdates();
            foreach (var system in systemOrder) system.FixedStep(step);
            fixedAccumulator -= step;
            steps++;
        }
        if (steps == MaxPhysicsStepsPerFrame) fixedAccumulator = Math.Min(fixedAccumulator, step);
        Phases?.PhysicsEnded();

        // 3. and 4. first-frame calls, then per-frame calls
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();

        // 5. routines, then delayed calls
        Routines.ResumeDue();
        DelayedCalls.RunDue();

        // 6. tweens and animators, late calls, late-frame work
        foreach (var system in systemOrder) system.Animate();
        Lifecycle.RunLateUpdates();
        foreach (var system in systemOrder) system.LateFrame();

        // 7. destruction and scene load
        Lifecycle.FlushDestroyQueue();
        if (pendingSceneLoad >= 0)
        {
            var index = pendingSceneLoad;
            pendingSceneLoad = -1;
            LoadSceneNow(index);
        }
        foreach (var system in systemOrder) system.EndFrame();

        if (input.QuitRequested) Application.Quit();
    }

    /// <summary>
    /// Ends the run: quit callbacks, then every store is flushed, then every object is destroyed (so no
    /// reference to this run's objects passes a liveness check afterwards). Safe to call twice.
    /// </summary>
    public void Shutdown()
    {
        if (shutDown) return;
        shutDown = true;
        Lifecycle.DeliverQuit();
        Application.RaiseQuitting();
        prefs?.Flush();
        fileWriter?.WaitForAll();
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            if (i < roots.Count) Lifecycle.DestroyObjectNow(roots[i]);
        }
    }

    // ----- internals used by objects -------------------------------------------------------------

    internal bool IsLiveRoot(GameObject go) => go.InRoots;

    internal void AddRoot(GameObject go)
    {
        if (go.IsTemplate) return;
        if (buildingScene > 0)
        {
            pendingRoots.Add(go);
            return;
        }
        roots.Add(go);
        go.InRoots = true;
        NotifyHierarchyChanged();
    }

    internal void RemoveRoot(GameObject go)
    {
        if (go.InRoots)
        {
            roots.Remove(go);
            go.InRoots = false;
        }
        else
        {
            pendingRoots.Remove(go);
        }
        NotifyHierarchyChanged();
    }

    internal int RootSiblingIndex(GameObject go) => go.InRoots ? roots.IndexOf(go) : pendingRoots.IndexOf(go);

    internal void SetRootSiblingIndex(GameObject go, int index)
    {
        if (!go.InRoots) return;
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
        NotifyHierarchyChanged();
    }

    internal void NotifyHierarchyChanged() => HierarchyVersion++;

    /// <summary>Runs one lifecycle call of a behaviour; a fault is logged with the object's name and the game goes on.</summary>
    internal void Guard(Behaviour b, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e) when (ReportException(b, e))
        {
        }
    }

    /// <summary>Logs a fault of game code; returns false (rethrow) when the runtime was made for tests that want faults loud.</summary>
    internal bool ReportException(Behaviour b, Exception e)
    {
        var name = b.IsDestroyed ? b.GetType().Name : $"{b.GetType().Name} on '{b.GameObject.Name}'";
        Log.Error($"{name}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        return !rethrowExceptions;
    }
}
