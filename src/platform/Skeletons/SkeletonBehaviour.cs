namespace Engine;

/// <summary>
/// What world and interface skeletons share: a live <see cref="Engine.Skeleton"/> and
/// <see cref="Engine.AnimationState"/> built from shared <see cref="SkeletonData"/>, advanced on scaled
/// (or real) time and posed once a frame after LateUpdate. Clones build their own skeleton and state from the same data.
/// </summary>
public abstract class SkeletonBehaviour : Behaviour
{
    /// <summary>The shared setup; clones keep the same data.</summary>
    public SkeletonData? Data;

    /// <summary>The skin worn from the start, or null for the default skin.</summary>
    public string? InitialSkin;

    /// <summary>The animation set on track 0 from the start, or null for the setup pose.</summary>
    public string? AnimationName;

    /// <summary>Whether the starting animation loops.</summary>
    public bool Loop = true;

    /// <summary>How fast the animations run.</summary>
    public float TimeScale = 1f;

    /// <summary>Runs on real time, so the skeleton moves on while the game is paused.</summary>
    public bool UnscaledTime;

    private Skeleton? skeleton;
    private AnimationState? state;
    private bool registered;

    /// <summary>True once a skeleton has been built from <see cref="Data"/>.</summary>
    public bool IsValid => skeleton is not null && skeleton.Data == Data;

    /// <summary>The live skeleton (built from <see cref="Data"/> on first use).</summary>
    public Skeleton Skeleton
    {
        get
        {
            EnsureBuilt();
            return skeleton!;
        }
    }

    /// <summary>The tracks of animations the skeleton plays (built from <see cref="Data"/> on first use).</summary>
    public AnimationState AnimationState
    {
        get
        {
            EnsureBuilt();
            return state!;
        }
    }

    /// <summary>Builds the skeleton and state anew from the designer fields: skin, setup pose and starting animation.</summary>
    public void Initialize()
    {
        var data = Data ?? throw new InvalidOperationException(
            $"{GetType().Name} on '{Name}' has no Data: set its SkeletonData before using the skeleton.");
        skeleton = new Skeleton(data);
        state = new AnimationState(data);
        if (!string.IsNullOrEmpty(InitialSkin))
        {
            skeleton.SetSkin(InitialSkin);
            skeleton.SetSlotsToSetupPose();
        }
        if (!string.IsNullOrEmpty(AnimationName)) state.Play(0, AnimationName, Loop);
        OnBuilt();
        Refresh();
    }

    /// <summary>Applies the current animations and writes the posed parts at once, so a change (a skin, a new animation) shows in this frame.</summary>
    public void Refresh()
    {
        EnsureBuilt();
        state!.Apply(skeleton!);
        skeleton!.UpdateWorldTransform();
        WriteParts(skeleton);
    }

    /// <summary>Writes the posed skeleton's attachments wherever this component draws.</summary>
    protected abstract void WriteParts(Skeleton posed);

    /// <summary>Called after a skeleton was built from the data.</summary>
    protected virtual void OnBuilt() { }

    /// <inheritdoc />
    protected internal override void Awake()
    {
        if (Data is not null && !IsValid) Initialize();
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        registered = true;
        SkeletonSystem.Of(Runtime).Add(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        if (registered) SkeletonSystem.Of(Runtime).Remove(this);
        registered = false;
    }

    internal void PoseFrame(float scaledDelta, float realDelta)
    {
        if (Data is null) return;
        try
        {
            AnimationState.Update((UnscaledTime ? realDelta : scaledDelta) * TimeScale);
            Refresh();
        }
        catch (Exception e) when (Runtime.ReportException(this, e))
        {
        }
    }

    private void EnsureBuilt()
    {
        if (!IsValid) Initialize();
    }
}
