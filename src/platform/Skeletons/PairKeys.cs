namespace Engine;

/// <summary>The values of keys that carry two numbers each (a bone's x and y), eased from one key to the next.</summary>
internal sealed class PairKeys
{
    private readonly List<float> values = new();

    /// <summary>Appends the pair of the newest key.</summary>
    public void Add(float x, float y)
    {
        values.Add(x);
        values.Add(y);
    }

    /// <summary>The pair of key <paramref name="index"/> moved on by <paramref name="progress"/> towards the next key; the last key holds.</summary>
    public (float X, float Y) Sample(int index, float progress)
    {
        var k = index * 2;
        float x = values[k], y = values[k + 1];
        if (k + 2 < values.Count)
        {
            x += (values[k + 2] - x) * progress;
            y += (values[k + 3] - y) * progress;
        }
        return (x, y);
    }
}
