namespace Engine;

/// <summary>Keys a bone's position, added to its setup position.</summary>
public sealed class BoneTranslateTimeline : SkeletonTimeline
{
    private readonly List<float> values = new();

    internal BoneTranslateTimeline(int boneIndex) => BoneIndex = boneIndex;

    /// <summary>The bone the timeline moves.</summary>
    public int BoneIndex { get; }

    /// <summary>Adds a key: an offset from the setup position at a time, and how it moves on to the next key.</summary>
    public BoneTranslateTimeline Key(float time, float x, float y, KeyCurve? curve = null)
    {
        AddKeyTime(time, curve ?? KeyCurve.Linear);
        values.Add(x);
        values.Add(y);
        return this;
    }

    internal override void Apply(Skeleton skeleton, float time)
    {
        var i = FindKey(time, out var p);
        if (i < 0) return;
        float x = values[i * 2], y = values[i * 2 + 1];
        if (i < KeyCount - 1)
        {
            x += (values[i * 2 + 2] - x) * p;
            y += (values[i * 2 + 3] - y) * p;
        }
        var bone = skeleton.BoneArray[BoneIndex];
        bone.X = bone.Data.X + x;
        bone.Y = bone.Data.Y + y;
    }
}
