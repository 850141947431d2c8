namespace Engine;

/// <summary>Keys a bone's scale, multiplied with its setup scale.</summary>
public sealed class BoneScaleTimeline : SkeletonTimeline
{
    private readonly PairKeys values = new();

    internal BoneScaleTimeline(int boneIndex) => BoneIndex = boneIndex;

    /// <summary>The bone the timeline scales.</summary>
    public int BoneIndex { get; }

    /// <summary>Adds a key: factors on the setup scale at a time, and how it moves on to the next key.</summary>
    public BoneScaleTimeline Key(float time, float scaleX, float scaleY, KeyCurve? curve = null)
    {
        AddKeyTime(time, curve ?? KeyCurve.Linear);
        values.Add(scaleX, scaleY);
        return this;
    }

    internal override void Apply(Skeleton skeleton, float time)
    {
        var i = FindKey(time, out var p);
        if (i < 0) return;
        var (x, y) = values.Sample(i, p);
        var bone = skeleton.BoneArray[BoneIndex];
        bone.ScaleX = bone.Data.ScaleX * x;
        bone.ScaleY = bone.Data.ScaleY * y;
    }
}
