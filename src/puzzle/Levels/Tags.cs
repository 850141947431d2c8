namespace Puzzle;

/// <summary>
/// The tags by which the puzzle's rules recognise what they touch, spelled here once: the level builders tag
/// their pieces with these, so a piece cannot carry a spelling the rules do not know.
/// </summary>
public static class Tags
{
    /// <summary>The player's head: it eats, strikes and cuts; switches, plates and scare zones react to it.</summary>
    public const string Player = "Player";

    /// <summary>A food item: the head eats it.</summary>
    public const string Item = "Item";

    /// <summary>The drill pickup: the head that takes it becomes a rocket.</summary>
    public const string ItemDrill = "Item_Drill";

    /// <summary>An ordinary enemy: the head strikes it.</summary>
    public const string Enemy = "Enemy";

    /// <summary>A mega enemy: deadly to the head, struck only by the rocket.</summary>
    public const string EnemyMega = "EnemyMega";

    /// <summary>The character to protect.</summary>
    public const string Character = "Character";

    /// <summary>Ground, walls, doors and crates: the head springs back when it touches one.</summary>
    public const string Ground = "Ground";

    /// <summary>Spikes and saws: deadly to the head, the character and enemies.</summary>
    public const string Pyke = "Pyke";

    /// <summary>Traps, weights, bombs and stones: deadly to enemies and the character, harmless to the head.</summary>
    public const string Trap = "Trap";

    /// <summary>A blade: deadly to the head and to enemies.</summary>
    public const string KillCharacter = "KillCharacter";

    /// <summary>A rope link: the head cuts it.</summary>
    public const string Rope = "Rope";
}
