namespace Engine;

/// <summary>A slot of a live skeleton: the colour and attachment it shows now.</summary>
public sealed class Slot
{
    private readonly Skeleton skeleton;

    internal Slot(Skeleton skeleton, SlotData data, Bone bone)
    {
        this.skeleton = skeleton;
        Data = data;
        Bone = bone;
    }

    /// <summary>The slot's setup.</summary>
    public SlotData Data { get; }

    /// <summary>The bone the slot follows.</summary>
    public Bone Bone { get; }

    /// <summary>The colour the attachment is tinted with.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The name of the attachment shown, or null for none.</summary>
    public string? AttachmentName { get; private set; }

    /// <summary>The attachment shown, resolved through the skeleton's skin (then the default skin); null when none.</summary>
    public SpriteAttachment? Attachment { get; private set; }

    /// <summary>Shows the attachment of this name from the current skin (or the default skin); null shows nothing.</summary>
    public void SetAttachmentName(string? name)
    {
        if (ReferenceEquals(name, AttachmentName) && (name is null || Attachment is not null)) return;
        AttachmentName = name;
        Attachment = name is null ? null : skeleton.GetAttachment(Data.Index, name);
    }

    /// <summary>Puts the slot back to its setup colour (or the skin's colour for it) and setup attachment.</summary>
    public void SetToSetupPose()
    {
        Color = skeleton.Skin is { } skin && skin.TryGetSlotColor(Data.Index, out var c) ? c : Data.SetupColor;
        AttachmentName = null;
        SetAttachmentName(Data.SetupAttachment);
    }

    internal void RefreshAttachment() => Attachment = AttachmentName is null ? null : skeleton.GetAttachment(Data.Index, AttachmentName);

    /// <inheritdoc />
    public override string ToString() => Data.Name;
}
