namespace Engine;

/// <summary>
/// Marks a field whose value every clone shares with its original, as it is: no copy of a collection, array
/// or [Serializable] record, and no remapping of references into the cloned hierarchy.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SharedOnCloneAttribute : Attribute
{
}
