namespace Engine;

/// <summary>Keys a bone's position, added to its setup position.</summary>
public sealed class BoneTranslateTimeline : SkeletonTimeline
{
    private readonly PairKeys values = new();

    internal BoneTranslateTimeline(int boneIndex) => BoneIndex = boneIndex;

    /// <summary>The bone the timeline moves.</summary>
    public int BoneIndex { get; }

    /// <summary>Adds a key: an offset from the setup position at a time, and how it moves on to the next key.</summary>
    public BoneTranslateTimeline Key(float time, float x, float y, KeyCurve? curve = null)
    {
        AddKeyTime(time, curve ?? KeyCurve.Linear);
        values.Add(x, y);
        return this;
    }

    internal override void Apply(Skeleton skeleton, float time)
    {
        var i = FindKey(time, out var p);
        if (i < 0) return;
        var (x, y) = values.Sample(i, p);
        var bone = skeleton.BoneArray[BoneIndex];
        bone.X = bone.Data.X + x;
        bone.Y = bone.Data.Y + y;
    }
}
