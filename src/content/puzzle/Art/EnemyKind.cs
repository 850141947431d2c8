namespace PuzzleContent;

/// <summary>The two kinds of enemy: an ordinary one and a mega one that only the rocket can beat.</summary>
public enum EnemyKind
{
    /// <summary>A small green goblin, tagged "Enemy".</summary>
    Ordinary,

    /// <summary>A big armoured brute, tagged "EnemyMega".</summary>
    Mega,
}
