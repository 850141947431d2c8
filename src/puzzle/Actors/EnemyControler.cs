using Engine;

namespace Puzzle;

/// <summary>An enemy of a level (stand-in: the actors work fills in registration, scaring and dying).</summary>
public sealed class EnemyControler : Behaviour
{
    /// <summary>Plays the looping "win" animation on track 0 of the enemy's skeleton.</summary>
    public void Celebrate()
    {
        // Stand-in until the actors work lands: only the celebration the flow controller asks for.
        GetComponentInChildren<SkeletonAnimation>()?.AnimationState.SetAnimation(0, "win", true);
    }
}
