using Engine;

namespace Hopvale;

/// <summary>
/// Attached to animator states: announces every exit from them through the class-wide <see cref="onDoneAnimation"/>.
/// The notice is global: each subscriber picks out its own states by name.
/// </summary>
public sealed class AnimatorEventsTrigger : StateMachineBehaviour
{
    /// <summary>Raised with the record of each state left, of every animator that uses this behaviour.</summary>
    public static event DoneAnimation? onDoneAnimation;

    /// <summary>The engine's own handling, then the notice.</summary>
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo)
    {
        base.OnStateExit(animator, stateInfo);
        onDoneAnimation?.Invoke(stateInfo);
    }
}
