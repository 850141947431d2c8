namespace Engine;

/// <summary>Marks a non-public field as designer data: cloning copies it like a public field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute
{
}
