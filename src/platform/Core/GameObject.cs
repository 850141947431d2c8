namespace Engine;

/// <summary>
/// A scene object: a name, a tag, an active flag, one transform, children in sibling order and components.
/// </summary>
/// <remarks>
/// Objects are made by <see cref="Runtime.CreateObject"/> (scene objects), <see cref="Runtime.CreateTemplate"/>
/// (templates, which live outside every scene and get no callbacks) or by cloning. An object is active in
/// the scene only while it and all its ancestors are active.
/// </remarks>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool activeInHierarchy;

    internal bool DestroyQueued;
    internal bool SurvivesSceneLoads;
    internal bool InRoots;

    internal GameObject(Runtime runtime, string name, bool isTemplate)
    {
        Runtime = runtime;
        Name = name;
        IsTemplate = isTemplate;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
    }

    /// <summary>The runtime this object belongs to.</summary>
    public Runtime Runtime { get; }

    /// <summary>The object's name.</summary>
    public string Name { get; set; }

    /// <summary>The object's tag; "Untagged" unless set.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>A layer number the content may use to group objects (collision filters, cameras).</summary>
    public int Layer { get; set; }

    /// <summary>The object's transform.</summary>
    public Transform Transform { get; }

    /// <summary>True for templates and their descendants: they live outside every scene and get no callbacks.</summary>
    public bool IsTemplate { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True while this object and all its ancestors are active, in a live scene.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>The components in the order they were added; the transform comes first.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>True when the object carries exactly this tag (case-sensitive).</summary>
    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Activates or deactivates the object; deactivating ends the routines of its components.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    /// <summary>Creates a child object, a template when this object is one.</summary>
    public GameObject CreateChild(string name)
    {
        var child = Runtime.CreateDetached(name, IsTemplate);
        child.Transform.AttachUnchecked(Transform);
        child.RefreshActiveInHierarchy();
        return child;
    }

    /// <summary>Adds a component; on a live, active object its Awake and OnEnable run before this returns.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddExisting(component);
        return component;
    }

    /// <summary>Adds a component created by the caller (used by cloning and by engine factories).</summary>
    public Component AddComponent(Component component)
    {
        AddExisting(component);
        return component;
    }

    private void AddExisting(Component component)
    {
        if (component is Transform) throw new InvalidOperationException("An object has exactly one transform: use GameObject.Transform.");
        component.Attach(this);
        components.Add(component);
        Runtime.Lifecycle.ComponentAdded(this, component);
    }

    /// <summary>The first component of a type on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed) return match;
        }
        return null;
    }

    /// <summary>Gets the first component of a type on this object.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every component of a type on this object, in the order they were added.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed) result.Add(match);
        }
        return result;
    }

    /// <summary>
    /// The first component of a type on the object or its descendants: the object itself first, then its
    /// descendants depth first in child order; inactive ones are skipped unless asked for.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsTemplate && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.ChildList)
        {
            var childObject = child.GameObject;
            if (!includeInactive && !childObject.activeSelf) continue;
            var found = childObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of a type on the object and its descendants, in the same depth-first order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    /// <summary>Fills a caller's list (cleared first) so per-frame code can search without allocating.</summary>
    public void GetComponentsInChildren<T>(List<T> result, bool includeInactive = false) where T : class
    {
        result.Clear();
        CollectInChildren(result, includeInactive);
    }

    internal void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeSelf) return;
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed) result.Add(match);
        }
        foreach (var child in Transform.ChildList) child.GameObject.CollectInChildren(result, includeInactive);
    }

    /// <summary>The first component of a type on the object or its ancestors, or null.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    internal List<Component> ComponentList => components;

    internal void SetActiveSelfSilently(bool value) => activeSelf = value;

    internal void SetActiveInHierarchySilently(bool value) => activeInHierarchy = value;

    /// <summary>Recomputes active-in-scene for this subtree and delivers enable or disable callbacks.</summary>
    internal void RefreshActiveInHierarchy()
    {
        var parentActive = Transform.Parent is null
            ? Runtime.IsLiveRoot(this)
            : Transform.Parent.GameObject.activeInHierarchy;
        var nowActive = activeSelf && parentActive && !IsTemplate && !IsDestroyed;
        if (nowActive != activeInHierarchy) Runtime.Lifecycle.SetSubtreeActive(this, nowActive);
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
