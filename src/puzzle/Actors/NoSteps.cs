using System.Collections;

namespace Puzzle;

/// <summary>
/// Steps that end at once. Started while a scene loads, they leave a finished routine record behind, which steps
/// kept for play (a pull-back, a flash, the level's end) are later started again on, so that play makes no record.
/// </summary>
internal sealed class NoSteps : IEnumerator
{
    /// <summary>The one instance: the steps hold no state.</summary>
    public static readonly NoSteps Instance = new();

    private NoSteps()
    {
    }

    /// <inheritdoc />
    public object? Current => null;

    /// <inheritdoc />
    public bool MoveNext() => false;

    /// <inheritdoc />
    public void Reset()
    {
    }
}
