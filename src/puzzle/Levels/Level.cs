using Engine;

namespace Puzzle;

/// <summary>Marks a level template and names the point where the player starts; it has no behaviour.</summary>
public sealed class Level : Behaviour
{
    /// <summary>The player's start point, inside the template.</summary>
    public Transform PlayerPostion = null!;
}
