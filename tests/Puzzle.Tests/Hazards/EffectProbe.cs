using Engine;

namespace Puzzle.Tests.Hazards;

/// <summary>Counts how often its object comes alive in the scene: an effect starting (again).</summary>
public sealed class EffectProbe : Behaviour
{
    public int Starts { get; private set; }

    protected override void OnEnable() => Starts++;
}
