using Engine;

namespace Puzzle;

/// <summary>The player's head (stand-in: the actors work fills in steering, eating and the neck).</summary>
public sealed class MoveScript : Behaviour
{
    /// <summary>Plays the looping "win" animation on track 0 of the head's skeleton.</summary>
    public void Celebrate()
    {
        // Stand-in until the actors work lands: only the celebration the flow controller asks for.
        GetComponentInChildren<SkeletonAnimation>()?.AnimationState.SetAnimation(0, "win", true);
    }
}
