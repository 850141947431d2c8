using System.Collections;
using System.Reflection;

namespace Engine;

/// <summary>
/// Copies designer data between components while cloning: public fields and fields marked
/// <see cref="SerializeFieldAttribute"/>. References into the cloned hierarchy are remapped, others kept;
/// arrays and the common collections (List, Dictionary, HashSet, Queue, Stack and their subclasses) are
/// copied with their elements remapped; values that implement <see cref="ICloneableValue"/> copy themselves;
/// plain classes marked [Serializable] are copied field by field; a field marked
/// <see cref="SharedOnCloneAttribute"/> keeps the original's value as it is. Any other collection is refused
/// at the first clone, naming its field, rather than arriving empty or shared. Other objects (sprites, clips,
/// materials) are shared assets and kept. One per runtime, which keeps what it found for each type.
/// </summary>
internal sealed class FieldCopier
{
    private readonly Dictionary<Type, FieldInfo[]> fields = new();
    private readonly Dictionary<Type, CollectionShape?> shapes = new();

    public void CopyFields(object source, object target, CloneMap map)
    {
        foreach (var field in FieldsOf(source.GetType()))
        {
            var value = field.GetValue(source);
            field.SetValue(target, field.IsDefined(typeof(SharedOnCloneAttribute), false) ? value : CopyValue(value, map, field));
        }
    }

    public object? CopyValue(object? value, CloneMap map) => CopyValue(value, map, null);

    private object? CopyValue(object? value, CloneMap map, FieldInfo? field)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject engineObject:
                return map.Remap(engineObject);
            case ICloneableValue cloneable:
                return cloneable.CloneFor(map);
            case string:
                return value;
            case Array array:
                {
                    var copy = (Array)array.Clone();
                    if (!NeedsDeepCopy(array.GetType().GetElementType()!)) return copy;
                    for (var i = 0; i < copy.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map, field), i);
                    return copy;
                }
        }
        var type = value.GetType();
        if (type.IsValueType) return value;
        if (ShapeOf(type) is { } shape) return CopyCollection(value, shape, map, field);
        if (value is IEnumerable)
        {
            throw new InvalidOperationException(
                $"Cannot clone {Describe(field, type)}: the cloner copies arrays, List, Dictionary, HashSet, Queue and Stack only. " +
                "Mark the field [SharedOnClone] to share it between clones, [NonSerialized] to leave the clone's default, or copy it in CopyFrom.");
        }
        if (type.IsDefined(typeof(SerializableAttribute), false) && type.GetConstructor(Type.EmptyTypes) is not null && !typeof(Delegate).IsAssignableFrom(type))
        {
            var copy = Activator.CreateInstance(type)!;
            CopyFields(value, copy, map);
            return copy;
        }
        // Sprites, clips, materials and other shared assets are kept as they are.
        return value;
    }

    /// <summary>A new collection of the same type holding the copied elements (keys and values remapped), in the same order.</summary>
    private object CopyCollection(object source, CollectionShape shape, CloneMap map, FieldInfo? field)
    {
        var type = source.GetType();
        switch (shape.Kind)
        {
            case CollectionKind.List:
                {
                    var list = (IList)source;
                    var copy = (IList)New(type, field);
                    foreach (var item in list) copy.Add(CopyValue(item, map, field));
                    return copy;
                }
            case CollectionKind.Dictionary:
                {
                    var copy = (IDictionary)New(type, field);
                    var comparer = shape.ComparerOf(source);
                    if (!Equals(shape.ComparerOf(copy), comparer)) copy = (IDictionary)New(type, field, comparer);
                    foreach (DictionaryEntry entry in (IDictionary)source) copy.Add(CopyValue(entry.Key, map, field)!, CopyValue(entry.Value, map, field));
                    return copy;
                }
            case CollectionKind.HashSet:
                return New(type, field, Elements(source, shape, map, field, reversed: false), shape.ComparerOf(source));
            case CollectionKind.Queue:
                return New(type, field, Elements(source, shape, map, field, reversed: false));
            default:
                // A stack lists its top first and is rebuilt by pushing bottom first.
                return New(type, field, Elements(source, shape, map, field, reversed: true));
        }
    }

    private Array Elements(object source, CollectionShape shape, CloneMap map, FieldInfo? field, bool reversed)
    {
        // A set is no ICollection, so the elements are counted on the way.
        var items = new List<object?>();
        foreach (var item in (IEnumerable)source) items.Add(CopyValue(item, map, field));
        if (reversed) items.Reverse();
        var copy = Array.CreateInstance(shape.ElementType, items.Count);
        for (var i = 0; i < items.Count; i++) copy.SetValue(items[i], i);
        return copy;
    }

    private static object New(Type type, FieldInfo? field, params object?[] arguments)
    {
        try
        {
            return Activator.CreateInstance(type, arguments)!;
        }
        catch (MissingMethodException)
        {
            var wanted = string.Join(", ", arguments.Select(a => a?.GetType().Name ?? "null"));
            throw new InvalidOperationException(
                $"Cannot clone {Describe(field, type)}: {Describe(type)} has no constructor taking ({wanted}) to build the copy. " +
                "Add one, mark the field [SharedOnClone] to share it between clones, or copy it in CopyFrom.");
        }
    }

    private CollectionShape? ShapeOf(Type type)
    {
        if (shapes.TryGetValue(type, out var known)) return known;
        return shapes[type] = CollectionShape.Find(type);
    }

    private static bool NeedsDeepCopy(Type elementType) =>
        !elementType.IsPrimitive && !elementType.IsEnum && elementType != typeof(string) &&
        !(elementType.IsValueType && elementType.Namespace == "System.Numerics");

    private static string Describe(FieldInfo? field, Type type) =>
        field is null ? $"a value of type {Describe(type)}" : $"field '{field.DeclaringType?.Name}.{field.Name}' ({Describe(type)})";

    private static string Describe(Type type) =>
        type.IsGenericType ? $"{type.Name[..type.Name.IndexOf('`')]}<{string.Join(", ", type.GetGenericArguments().Select(Describe))}>" : type.Name;

    private FieldInfo[] FieldsOf(Type type)
    {
        if (fields.TryGetValue(type, out var known)) return known;
        var result = new List<FieldInfo>();
        for (var current = type; current is not null && current != typeof(Component) && current != typeof(Behaviour) && current != typeof(object); current = current.BaseType)
        {
            foreach (var f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute), false)) continue;
                if (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute), false)) result.Add(f);
            }
        }
        return fields[type] = result.ToArray();
    }
}
