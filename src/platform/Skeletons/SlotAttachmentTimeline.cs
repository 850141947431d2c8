namespace Engine;

/// <summary>Keys which attachment a slot shows, by name (always stepped); null shows nothing.</summary>
public sealed class SlotAttachmentTimeline : SkeletonTimeline
{
    private readonly List<string?> names = new();
    private readonly int slotIndex;

    internal SlotAttachmentTimeline(int slotIndex) => this.slotIndex = slotIndex;

    /// <inheritdoc />
    public override int SlotIndex => slotIndex;

    /// <summary>Adds a key: from this time on the slot shows the named attachment of the current skin (null for none).</summary>
    public SlotAttachmentTimeline Key(float time, string? attachmentName)
    {
        AddKeyTime(time, KeyCurve.Step);
        names.Add(attachmentName);
        return this;
    }

    internal override void Apply(Skeleton skeleton, float time)
    {
        var i = FindKey(time, out _);
        if (i < 0) return;
        skeleton.SlotArray[slotIndex].SetAttachmentName(names[i]);
    }
}
