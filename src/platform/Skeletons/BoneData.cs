namespace Engine;

/// <summary>A bone of a skeleton's setup: its parent and its pose relative to that parent.</summary>
public sealed class BoneData
{
    internal BoneData(int index, string name, BoneData? parent)
    {
        Index = index;
        Name = name;
        Parent = parent;
    }

    /// <summary>Position in the skeleton's bone list; parents always come before their children.</summary>
    public int Index { get; }

    /// <summary>The bone's name.</summary>
    public string Name { get; }

    /// <summary>The parent bone, or null for the root.</summary>
    public BoneData? Parent { get; }

    /// <summary>Setup position x relative to the parent, in skeleton units.</summary>
    public float X { get; set; }

    /// <summary>Setup position y relative to the parent (y up).</summary>
    public float Y { get; set; }

    /// <summary>Setup rotation relative to the parent, in degrees counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Setup scale along the bone's x axis.</summary>
    public float ScaleX { get; set; } = 1f;

    /// <summary>Setup scale along the bone's y axis.</summary>
    public float ScaleY { get; set; } = 1f;

    /// <inheritdoc />
    public override string ToString() => Name;
}
