using Engine;

namespace Puzzle;

/// <summary>Marks a trap; it has no behaviour, since a trap is recognised by the tag "Trap" on its object.</summary>
public sealed class Trap : Behaviour
{
}
