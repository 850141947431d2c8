namespace Engine;

/// <summary>
/// A named set of attachments (and optional slot colours) that dresses a skeleton: a slot showing the
/// attachment "mouth" shows this skin's "mouth" for that slot, or the default skin's when this one has none.
/// </summary>
public sealed class Skin
{
    private readonly SkeletonData data;
    private readonly Dictionary<(int Slot, string Name), SpriteAttachment> attachments = new();
    private readonly Dictionary<int, Color> colors = new();

    internal Skin(SkeletonData data, string name)
    {
        this.data = data;
        Name = name;
    }

    /// <summary>The skin's name.</summary>
    public string Name { get; }

    /// <summary>Every attachment the skin holds, in no particular order (for preparing their pictures ahead).</summary>
    public IEnumerable<SpriteAttachment> Attachments => attachments.Values;

    /// <summary>Number of attachments the skin holds.</summary>
    public int AttachmentCount => attachments.Count;

    /// <summary>Puts an attachment in a slot under the attachment's own name.</summary>
    public Skin SetAttachment(string slot, SpriteAttachment attachment) => SetAttachment(slot, attachment.Name, attachment);

    /// <summary>Puts an attachment in a slot under a name (the name slots and animations use).</summary>
    public Skin SetAttachment(string slot, string name, SpriteAttachment attachment)
    {
        attachments[(data.GetSlot(slot).Index, name)] = attachment;
        return this;
    }

    /// <summary>Gives a slot another colour while this skin is worn (applied with the setup pose and when the skin is set).</summary>
    public Skin SetSlotColor(string slot, Color color)
    {
        colors[data.GetSlot(slot).Index] = color;
        return this;
    }

    /// <summary>The attachment of a slot under a name in this skin alone, or null.</summary>
    public SpriteAttachment? GetAttachment(int slotIndex, string name) => attachments.GetValueOrDefault((slotIndex, name));

    /// <summary>The colour this skin gives a slot, if any.</summary>
    public bool TryGetSlotColor(int slotIndex, out Color color) => colors.TryGetValue(slotIndex, out color);

    /// <inheritdoc />
    public override string ToString() => Name;
}
