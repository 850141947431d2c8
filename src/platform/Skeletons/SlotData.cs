namespace Engine;

/// <summary>A slot of a skeleton's setup: a place on a bone that shows one attachment at a time, drawn in slot order.</summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, BoneData bone)
    {
        Index = index;
        Name = name;
        Bone = bone;
    }

    /// <summary>Position in the draw order: later slots draw on top.</summary>
    public int Index { get; }

    /// <summary>The slot's name.</summary>
    public string Name { get; }

    /// <summary>The bone the slot follows.</summary>
    public BoneData Bone { get; }

    /// <summary>The slot's colour in the setup pose (a skin may override it).</summary>
    public Color SetupColor { get; set; } = Color.White;

    /// <summary>The name of the attachment shown in the setup pose, looked up in the skin; null shows nothing.</summary>
    public string? SetupAttachment { get; set; }

    /// <inheritdoc />
    public override string ToString() => Name;
}
