namespace Engine;

/// <summary>Keys a bone's rotation in degrees, added to its setup rotation.</summary>
public sealed class BoneRotateTimeline : SkeletonTimeline
{
    private readonly List<float> values = new();

    internal BoneRotateTimeline(int boneIndex) => BoneIndex = boneIndex;

    /// <summary>The bone the timeline turns.</summary>
    public int BoneIndex { get; }

    /// <summary>Adds a key: degrees on top of the setup rotation at a time, and how it moves on to the next key (linear unless given).</summary>
    public BoneRotateTimeline Key(float time, float degrees, KeyCurve? curve = null)
    {
        AddKeyTime(time, curve ?? KeyCurve.Linear);
        values.Add(degrees);
        return this;
    }

    internal override void Apply(Skeleton skeleton, float time)
    {
        var i = FindKey(time, out var p);
        if (i < 0) return;
        var value = i == values.Count - 1 ? values[i] : values[i] + (values[i + 1] - values[i]) * p;
        var bone = skeleton.BoneArray[BoneIndex];
        bone.Rotation = bone.Data.Rotation + value;
    }
}
