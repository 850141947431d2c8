namespace Engine;

/// <summary>The record of an animator state as it plays: its name, its clip's length and how far it has got.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(string name, float length, float normalizedTime, bool loop)
    {
        Name = name;
        Length = length;
        NormalizedTime = normalizedTime;
        Loop = loop;
    }

    /// <summary>The state's name.</summary>
    public string Name { get; }

    /// <summary>Seconds of the state's clip (0 for a state without a clip).</summary>
    public float Length { get; }

    /// <summary>Time in the state over its length: 1 at the end of the first pass, more after loops.</summary>
    public float NormalizedTime { get; }

    /// <summary>True when the state's clip loops.</summary>
    public bool Loop { get; }

    /// <summary>True when the state has exactly this name (case-sensitive).</summary>
    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);

    /// <inheritdoc />
    public override string ToString() => $"{Name} @ {NormalizedTime:0.###}";
}
