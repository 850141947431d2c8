namespace Engine;

/// <summary>
/// An engine service that takes part in the frame (the interface's event system, physics, tweens,
/// animators, skeletons). Each hook runs at its fixed place in the frame; see <see cref="Runtime.Frame"/>.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>Systems with a lower order run first within the same hook.</summary>
    public virtual int Order => 0;

    /// <summary>Phase 1 of <see cref="Runtime.Frame"/>: this frame's input is in (pointer events).</summary>
    public virtual void BeginFrame() { }

    /// <summary>Phase 2 of <see cref="Runtime.Frame"/>: one fixed physics step of <paramref name="stepSeconds"/>; contacts are delivered here.</summary>
    public virtual void FixedStep(float stepSeconds) { }

    /// <summary>Phase 6 of <see cref="Runtime.Frame"/>, before the behaviours' LateUpdate (tweens, animators).</summary>
    public virtual void Animate() { }

    /// <summary>Phase 6 of <see cref="Runtime.Frame"/>, after the behaviours' LateUpdate (skeleton poses, smoothed lines).</summary>
    public virtual void LateFrame() { }

    /// <summary>Phase 7 of <see cref="Runtime.Frame"/>, after destruction and any scene load: the very end of the frame.</summary>
    public virtual void EndFrame() { }

    /// <summary>Right before the current scene's objects are released by a scene load.</summary>
    public virtual void SceneUnloading() { }
}
