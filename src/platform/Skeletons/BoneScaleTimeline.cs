namespace Engine;

/// <summary>Keys a bone's scale, multiplied with its setup scale.</summary>
public sealed class BoneScaleTimeline : SkeletonTimeline
{
    private readonly List<float> values = new();

    internal BoneScaleTimeline(int boneIndex) => BoneIndex = boneIndex;

    /// <summary>The bone the timeline scales.</summary>
    public int BoneIndex { get; }

    /// <summary>Adds a key: factors on the setup scale at a time, and how it moves on to the next key.</summary>
    public BoneScaleTimeline Key(float time, float scaleX, float scaleY, KeyCurve? curve = null)
    {
        AddKeyTime(time, curve ?? KeyCurve.Linear);
        values.Add(scaleX);
        values.Add(scaleY);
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
        bone.ScaleX = bone.Data.ScaleX * x;
        bone.ScaleY = bone.Data.ScaleY * y;
    }
}
