/*
 * Holds the registered skeleton components and, in LateFrame, passes them the frame's scaled and
 * unscaled delta times through PoseFrame.
 */
namespace Engine;

/// <summary>Poses every enabled skeleton component once a frame, after the behaviours' LateUpdate.</summary>
internal sealed class SkeletonSystem : EngineSystem
{
    private readonly Runtime runtime;
    private readonly ActiveList<SkeletonBehaviour> skeletons = new();

    public SkeletonSystem(Runtime runtime) => this.runtime = runtime;

    public static SkeletonSystem Of(Runtime runtime) => runtime.GetSystem(static rt => new SkeletonSystem(rt));

    public void Add(SkeletonBehaviour skeleton) => skeletons.Add(skeleton);

    public void Remove(SkeletonBehaviour skeleton) => skeletons.Remove(skeleton);

    public override void LateFrame()
    {
        var scaled = runtime.Time.DeltaTime;
        var real = runtime.Time.UnscaledDeltaTime;
        // The count is taken once, so a skeleton added while another is being posed does not
        // lengthen this loop; a null entry is skipped.
        var count = skeletons.BeginPass();
        try
        {
            for (var i = 0; i < count; i++) skeletons[i]?.PoseFrame(scaled, real);
        }
        finally
        {
            // Closes the pass even when PoseFrame throws; the exception still propagates, leaving
            // later skeletons unposed this frame.
            skeletons.EndPass();
        }
    }
}
