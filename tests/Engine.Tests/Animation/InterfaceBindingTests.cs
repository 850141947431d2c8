/*
 * Checks that a clip can drive interface components as well as transforms. The clip finds a
 * CanvasGroup on the animator's own object and an Image two levels down by path, and the game is
 * stepped to the middle of the clip.
 */
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.Animation;

public class InterfaceBindingTests
{
    [Fact]
    public void AClipFadesAGroupAndTintsAnImageByPath()
    {
        var clip = new AnimationClip("FadeIn", 1f)
            .AnimateGroupAlpha("", AnimationCurve.Linear(0f, 0f, 1f, 1f))
            .AnimateGraphicColor("Panel/Icon", null, null, null, AnimationCurve.Linear(0f, 1f, 1f, 0f));
        var controller = new AnimatorController("Fade");
        controller.AddState("FadeIn", clip);
        CanvasGroup? group = null;
        Image? image = null;
        using var game = new HeadlessGame(rt =>
        {
            var root = rt.CreateObject("Popup");
            group = root.AddComponent<CanvasGroup>();
            var panel = rt.CreateObject("Panel", root.Transform);
            image = rt.CreateObject("Icon", panel.Transform).AddComponent<Image>();
            image.Color = Color.Red;
            var animator = root.AddComponent<Animator>();
            animator.Controller = controller;
        });

        game.StepSeconds(0.5f);
        Assert.Equal(0.5f, group!.Alpha, 2);
        Assert.Equal(0.5f, image!.Color.A, 2);
        Assert.Equal(1f, image.Color.R); // channels without a curve keep their value
    }
}
