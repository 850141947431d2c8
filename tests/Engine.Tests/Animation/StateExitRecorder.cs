namespace Engine.Tests.Animation;

/// <summary>A state behaviour that writes every notice it gets into a list.</summary>
public sealed class StateExitRecorder : StateMachineBehaviour
{
    public List<string> Notices { get; } = new();

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo) => Notices.Add("enter " + stateInfo.Name);

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo)
    {
        Notices.Add("exit " + stateInfo.Name);
        if (stateInfo.IsName("PopupInAnimation")) Notices.Add("in done");
    }
}
