/*
 * Holds the animators registered through Add until Remove, and on each Animate call advances the
 * listed ones by that frame's scaled or unscaled delta.
 */
namespace Engine;

/// <summary>Advances every enabled animator once a frame in the animate step, on scaled or real time as each asks.</summary>
internal sealed class AnimatorSystem : EngineSystem
{
    private readonly Runtime runtime;
    private readonly ActiveList<Animator> animators = new();

    public AnimatorSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>
    /// The lambda is static and captures nothing, so asking for the system allocates no closure.
    /// </summary>
    public static AnimatorSystem Of(Runtime runtime) => runtime.GetSystem(static rt => new AnimatorSystem(rt));

    public void Add(Animator animator) => animators.Add(animator);

    public void Remove(Animator animator) => animators.Remove(animator);

    public override void Animate()
    {
        var scaled = runtime.Time.DeltaTime;
        var real = runtime.Time.UnscaledDeltaTime;
        var count = animators.BeginPass();
        try
        {
            // The bound is read once, so animators added by an Advance call do not lengthen this
            // pass.
            for (var i = 0; i < count; i++)
            {
                var animator = animators[i];
                if (animator is null) continue;
                animator.Advance(animator.UpdateMode == AnimatorUpdateMode.Unscaled ? real : scaled);
            }
        }
        finally
        {
            // Closes the pass even when an Advance call throws.
            animators.EndPass();
        }
    }
}
