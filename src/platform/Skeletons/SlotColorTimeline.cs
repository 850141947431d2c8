namespace Engine;

/// <summary>Keys a slot's colour (absolute, not relative to the setup colour).</summary>
public sealed class SlotColorTimeline : SkeletonTimeline
{
    private readonly List<Color> values = new();
    private readonly int slotIndex;

    internal SlotColorTimeline(int slotIndex) => this.slotIndex = slotIndex;

    /// <inheritdoc />
    public override int SlotIndex => slotIndex;

    /// <summary>Adds a key: the slot's colour at a time, and how it moves on to the next key.</summary>
    public SlotColorTimeline Key(float time, Color color, KeyCurve? curve = null)
    {
        AddKeyTime(time, curve ?? KeyCurve.Linear);
        values.Add(color);
        return this;
    }

    internal override void Apply(Skeleton skeleton, float time)
    {
        var i = FindKey(time, out var p);
        if (i < 0) return;
        var color = i == values.Count - 1 ? values[i] : Color.Lerp(values[i], values[i + 1], p);
        skeleton.SlotArray[slotIndex].Color = color;
    }
}
