using Engine;
using Hopvale;

namespace ClimberContent;

/// <summary>
/// The state machine every climber screen runs: "StartAnimation" pops the screen in ("PopupInAnimation"),
/// "EndAnimation" pops it out ("PopupOutAnimation"); leaving either state raises the animation notice.
/// </summary>
public static class ScreenAnimations
{
    /// <summary>Seconds of the pop-in.</summary>
    public const float InSeconds = 0.45f;

    /// <summary>Seconds of the pop-out; longer than the 0.3 s background fade, so the fade ends before its background goes.</summary>
    public const float OutSeconds = 0.36f;

    /// <summary>A new controller: hidden, popping in, shown, popping out, hidden again.</summary>
    public static AnimatorController CreateController(string name)
    {
        var controller = new AnimatorController(name);
        var hidden = controller.AddState("Hidden");
        var popIn = controller.AddState("PopupInAnimation", PopIn());
        var shown = controller.AddState("Shown");
        var popOut = controller.AddState("PopupOutAnimation", PopOut());

        hidden.AddTriggerTransition("StartAnimation", popIn.Name);
        popIn.AddExitTransition(shown.Name);
        shown.AddTriggerTransition("EndAnimation", popOut.Name);
        // Opening an open screen again plays its pop-in again.
        shown.AddTriggerTransition("StartAnimation", popIn.Name);
        popOut.AddExitTransition(hidden.Name);

        // One shared behaviour: it holds no state of its own.
        var notice = new AnimatorEventsTrigger();
        popIn.AddBehaviour(notice);
        popOut.AddBehaviour(notice);
        return controller;
    }

    /// <summary>Grows from small past full size and settles, fading in.</summary>
    public static AnimationClip PopIn()
    {
        var scale = AnimationCurve.SmoothThrough((0f, 0.6f), (0.28f, 1.07f), (InSeconds, 1f));
        return new AnimationClip("PopupIn", InSeconds)
            .AnimateLocalScale("", scale, scale)
            .AnimateGroupAlpha("", AnimationCurve.LinearThrough((0f, 0f), (0.18f, 1f), (InSeconds, 1f)));
    }

    /// <summary>A small swell, then a quick shrink while fading out.</summary>
    public static AnimationClip PopOut()
    {
        var scale = AnimationCurve.SmoothThrough((0f, 1f), (0.08f, 1.05f), (OutSeconds, 0.7f));
        return new AnimationClip("PopupOut", OutSeconds)
            .AnimateLocalScale("", scale, scale)
            .AnimateGroupAlpha("", AnimationCurve.LinearThrough((0f, 1f), (0.1f, 1f), (OutSeconds, 0f)));
    }
}
