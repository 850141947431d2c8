using Engine;

namespace Puzzle;

/// <summary>Marks a rocket in a level; it has no behaviour.</summary>
public sealed class Rocket : Behaviour
{
}
