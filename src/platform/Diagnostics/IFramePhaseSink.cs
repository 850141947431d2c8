namespace Engine;

/// <summary>
/// Told where a frame's physics steps and scene loads begin and end, so that a host can time them apart from
/// the rest of the frame. The runtime calls it only when one is set; the calls must not allocate.
/// </summary>
public interface IFramePhaseSink
{
    /// <summary>The frame's fixed physics steps are about to run (called every frame, steps or none).</summary>
    void PhysicsBegan();

    /// <summary>The frame's fixed physics steps are done.</summary>
    void PhysicsEnded();

    /// <summary>A scene is about to replace the current one (at the end of a frame, or before the first).</summary>
    void SceneLoadBegan();

    /// <summary>The scene is built and every object of it is in place.</summary>
    void SceneLoadEnded();
}
