namespace Engine;

/// <summary>
/// Marks a field whose value every clone shares with its original (the same list, the same record), where
/// cloning would otherwise copy it: collections, arrays and [Serializable] records.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SharedOnCloneAttribute : Attribute
{
}
