namespace Engine;

/// <summary>Keys over time for one property of one bone or slot, part of a <see cref="SkeletonClip"/>.</summary>
public abstract class SkeletonTimeline
{
    private readonly List<float> times = new();
    private readonly List<KeyCurve> curves = new();

    /// <summary>Number of keys.</summary>
    public int KeyCount => times.Count;

    /// <summary>Time of the last key (0 without keys).</summary>
    public float LastTime => times.Count == 0 ? 0f : times[^1];

    /// <summary>The slot the timeline drives, or -1 for a bone timeline.</summary>
    public virtual int SlotIndex => -1;

    /// <summary>Appends a key time; keys come in ascending time order.</summary>
    protected int AddKeyTime(float time, KeyCurve curve)
    {
        if (time < 0f) throw new ArgumentOutOfRangeException(nameof(time), time, "Key times start at 0.");
        if (times.Count > 0 && time <= times[^1])
        {
            throw new ArgumentException($"{GetType().Name}: key at {time} s comes after one at {times[^1]} s: add keys in ascending time order.", nameof(time));
        }
        times.Add(time);
        curves.Add(curve);
        return times.Count - 1;
    }

    /// <summary>The last key at or before a time (-1 before the first key) and the eased progress towards the next key.</summary>
    protected int FindKey(float time, out float progress)
    {
        progress = 0f;
        var count = times.Count;
        if (count == 0 || time < times[0]) return -1;
        if (time >= times[count - 1]) return count - 1;
        int lo = 0, hi = count - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (times[mid] <= time) lo = mid;
            else hi = mid;
        }
        progress = curves[lo].Apply((time - times[lo]) / (times[hi] - times[lo]));
        return lo;
    }

    /// <summary>Poses the skeleton's bone or slot for a time within the clip.</summary>
    internal abstract void Apply(Skeleton skeleton, float time);
}
