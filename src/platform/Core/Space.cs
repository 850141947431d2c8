namespace Engine;

/// <summary>The frame a movement is measured in.</summary>
public enum Space
{
    /// <summary>The object's own axes (rotation included, scale not).</summary>
    Self,
    /// <summary>The world's axes.</summary>
    World,
}
