namespace Engine;

/// <summary>While cloning: which original object or component became which copy.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<EngineObject, EngineObject> copies = new(ReferenceEqualityComparer.Instance);

    internal CloneMap(FieldCopier copier) => Copier = copier;

    /// <summary>The runtime's field copier, which copies designer data under this map.</summary>
    internal FieldCopier Copier { get; }

    internal void Add(EngineObject original, EngineObject copy) => copies[original] = copy;

    /// <summary>The copy of a reference that points inside the cloned hierarchy; any other reference unchanged.</summary>
    public T Remap<T>(T value) where T : class? =>
        value is EngineObject original && copies.TryGetValue(original, out var copy) ? (T)(object)copy : value;

    /// <summary>Remaps an arbitrary field value: engine references, arrays, lists and serialisable plain records.</summary>
    public object? RemapValue(object? value) => Copier.CopyValue(value, this);
}
