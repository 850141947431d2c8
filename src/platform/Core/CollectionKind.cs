namespace Engine;

/// <summary>The collections the cloner copies element by element.</summary>
internal enum CollectionKind
{
    List,
    Dictionary,
    HashSet,
    Queue,
    Stack,
}
