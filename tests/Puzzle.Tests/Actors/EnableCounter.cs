using Engine;

namespace Puzzle.Tests.Actors;

/// <summary>Counts how often its object comes alive in the scene (a hit effect restarting).</summary>
public sealed class EnableCounter : Behaviour
{
    public event Action? Enabling;

    protected override void OnEnable() => Enabling?.Invoke();
}
