using System.Reflection;

namespace Engine;

/// <summary>Which of the collections the cloner copies a type is (itself or by a base class), with its element type.</summary>
internal sealed class CollectionShape
{
    private readonly PropertyInfo? comparer;

    private CollectionShape(CollectionKind kind, Type elementType, PropertyInfo? comparer)
    {
        Kind = kind;
        ElementType = elementType;
        this.comparer = comparer;
    }

    public CollectionKind Kind { get; }

    /// <summary>The element type (a dictionary's is its key-value pair, unused).</summary>
    public Type ElementType { get; }

    /// <summary>The key comparer of a dictionary or set, which the copy must use too.</summary>
    public object? ComparerOf(object collection) => comparer?.GetValue(collection);

    /// <summary>The shape of a type, or null when it is none of the copied collections.</summary>
    public static CollectionShape? Find(Type type)
    {
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            if (!current.IsGenericType) continue;
            var definition = current.GetGenericTypeDefinition();
            var arguments = current.GetGenericArguments();
            if (definition == typeof(List<>)) return new CollectionShape(CollectionKind.List, arguments[0], null);
            if (definition == typeof(Queue<>)) return new CollectionShape(CollectionKind.Queue, arguments[0], null);
            if (definition == typeof(Stack<>)) return new CollectionShape(CollectionKind.Stack, arguments[0], null);
            if (definition == typeof(HashSet<>)) return new CollectionShape(CollectionKind.HashSet, arguments[0], current.GetProperty("Comparer"));
            if (definition == typeof(Dictionary<,>)) return new CollectionShape(CollectionKind.Dictionary, typeof(object), current.GetProperty("Comparer"));
        }
        return null;
    }
}
