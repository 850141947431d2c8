namespace Engine;

/// <summary>The game's source of random numbers; seeded, so that a run with the same seed and input repeats exactly.</summary>
public sealed class GameRandom
{
    private Random random;

    /// <summary>Creates a generator with a seed.</summary>
    public GameRandom(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    /// <summary>The seed the generator started from (or was last reset to).</summary>
    public int Seed { get; private set; }

    /// <summary>Starts the sequence again from a seed.</summary>
    public void Reset(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    /// <summary>An integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); the minimum when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <summary>A float in [<paramref name="min"/>, <paramref name="max"/>], both ends included.</summary>
    public float Range(float min, float max)
    {
        if (max <= min) return min;
        // 2^24 + 1 evenly spaced values from 0 to 1 inclusive: both ends can come up.
        const int steps = 1 << 24;
        var t = random.Next(steps + 1) / (float)steps;
        return min + (max - min) * t;
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => Range(0f, 1f);
}
