using System.Collections;
using System.Reflection;

namespace Engine;

/// <summary>
/// Copies designer data between components while cloning: public fields and fields marked
/// <see cref="SerializeFieldAttribute"/>. References into the cloned hierarchy are remapped, others kept;
/// arrays and lists are copied (their elements remapped); values that implement <see cref="ICloneableValue"/>
/// copy themselves; plain classes marked [Serializable] are copied
/// field by field; every other field keeps the constructor's default. One per runtime, which keeps the
/// fields it found for each type.
/// </summary>
internal sealed class FieldCopier
{
    private readonly Dictionary<Type, FieldInfo[]> fields = new();

    public void CopyFields(object source, object target, CloneMap map)
    {
        foreach (var field in FieldsOf(source.GetType()))
        {
            field.SetValue(target, CopyValue(field.GetValue(source), map));
        }
    }

    public object? CopyValue(object? value, CloneMap map)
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
                    for (var i = 0; i < copy.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
                    return copy;
                }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var item in list) copy.Add(CopyValue(item, map));
                    return copy;
                }
        }
        var type = value.GetType();
        if (type.IsValueType) return value;
        if (type.IsDefined(typeof(SerializableAttribute), false) && type.GetConstructor(Type.EmptyTypes) is not null && !typeof(Delegate).IsAssignableFrom(type))
        {
            var copy = Activator.CreateInstance(type)!;
            CopyFields(value, copy, map);
            return copy;
        }
        // Sprites, clips, materials and other shared assets are kept as they are.
        return value;
    }

    private static bool NeedsDeepCopy(Type elementType) =>
        !elementType.IsPrimitive && !elementType.IsEnum && elementType != typeof(string) &&
        !(elementType.IsValueType && elementType.Namespace == "System.Numerics");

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
