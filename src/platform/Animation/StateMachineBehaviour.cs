namespace Engine;

/// <summary>
/// A behaviour attached to animator states, told when an animator enters or leaves one of them.
/// </summary>
/// <remarks>One instance is shared by every animator that uses the controller: keep per-animator data elsewhere.</remarks>
public abstract class StateMachineBehaviour
{
    /// <summary>An animator entered a state that carries this behaviour.</summary>
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo) { }

    /// <summary>An animator left a state that carries this behaviour, with the record of the state left.</summary>
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo) { }
}
