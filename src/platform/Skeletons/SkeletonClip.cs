namespace Engine;

/// <summary>
/// A named skeleton animation: timelines keying bone rotation, translation and scale and slot colour and
/// attachment over a duration. Part of a <see cref="SkeletonData"/> and shared by every skeleton made from it.
/// </summary>
public sealed class SkeletonClip
{
    private readonly SkeletonData data;
    private readonly List<SkeletonTimeline> timelines = new();
    private readonly List<int> keyedSlots = new();

    internal SkeletonClip(SkeletonData data, string name, float duration)
    {
        this.data = data;
        Name = name;
        Duration = duration;
    }

    /// <summary>The animation's name.</summary>
    public string Name { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; }

    /// <summary>The timelines in the order they were added (and are applied).</summary>
    public IReadOnlyList<SkeletonTimeline> Timelines => timelines;

    /// <summary>Adds keys for a bone's rotation.</summary>
    public BoneRotateTimeline RotateBone(string bone) => Add(new BoneRotateTimeline(data.GetBone(bone).Index));

    /// <summary>Adds keys for a bone's position.</summary>
    public BoneTranslateTimeline TranslateBone(string bone) => Add(new BoneTranslateTimeline(data.GetBone(bone).Index));

    /// <summary>Adds keys for a bone's scale.</summary>
    public BoneScaleTimeline ScaleBone(string bone) => Add(new BoneScaleTimeline(data.GetBone(bone).Index));

    /// <summary>Adds keys for a slot's colour.</summary>
    public SlotColorTimeline ColorSlot(string slot) => Add(new SlotColorTimeline(data.GetSlot(slot).Index));

    /// <summary>Adds keys for which attachment a slot shows.</summary>
    public SlotAttachmentTimeline AttachSlot(string slot) => Add(new SlotAttachmentTimeline(data.GetSlot(slot).Index));

    /// <summary>Poses a skeleton at a time of the animation (within one pass).</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        for (var i = 0; i < timelines.Count; i++) timelines[i].Apply(skeleton, time);
    }

    /// <summary>Puts the slots this animation keys back to their setup pose (when it stops playing).</summary>
    internal void ResetKeyedSlots(Skeleton skeleton)
    {
        for (var i = 0; i < keyedSlots.Count; i++) skeleton.SlotArray[keyedSlots[i]].SetToSetupPose();
    }

    private T Add<T>(T timeline) where T : SkeletonTimeline
    {
        timelines.Add(timeline);
        if (timeline.SlotIndex >= 0 && !keyedSlots.Contains(timeline.SlotIndex)) keyedSlots.Add(timeline.SlotIndex);
        return timeline;
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
