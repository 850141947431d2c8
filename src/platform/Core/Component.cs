namespace Engine;

/// <summary>A piece of data or behaviour attached to one <see cref="Engine.GameObject"/>.</summary>
/// <remarks>
/// Components are created by <see cref="GameObject.AddComponent{T}"/> (or by cloning) and never with
/// their constructor alone: until attached they have no object.
/// </remarks>
public abstract class Component : EngineObject
{
    private GameObject? gameObject;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => gameObject ?? throw new InvalidOperationException(
        $"{GetType().Name} is not attached to an object: create components with GameObject.AddComponent.");

    /// <summary>The transform of the object this component is attached to.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The runtime that drives this component's object.</summary>
    public Runtime Runtime => GameObject.Runtime;

    /// <summary>The object's name.</summary>
    public string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    /// <summary>The object's tag.</summary>
    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    /// <summary>True when the object carries exactly this tag (case-sensitive).</summary>
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>The first component of a type on the same object, or null.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>The first component of a type on the object or its active descendants, or null.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>The first component of a type on the object or its ancestors, or null.</summary>
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Every component of a type on the object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    internal void Attach(GameObject owner) => gameObject = owner;

    /// <summary>
    /// Copies designer data from a component of the same type while cloning. The default copies public
    /// fields and fields marked <see cref="SerializeFieldAttribute"/>, remapping references into the clone;
    /// engine components with private state override it.
    /// </summary>
    protected internal virtual void CopyFrom(Component source, CloneMap map) => map.Copier.CopyFields(source, this, map);

    /// <summary>Called once when the component is destroyed, after the game callbacks; frees engine-side state.</summary>
    internal virtual void OnDestroyedByEngine()
    {
    }
}
