using Engine;

namespace Desktop;

/// <summary>Plays the skeleton's jump with its queued follow-up, again every few seconds, so the queue can be watched.</summary>
internal sealed class JumpAgain : Behaviour
{
    /// <summary>The animation queued (looping) after each jump.</summary>
    public string Queued = "idle";
    /// <summary>Seconds between jumps.</summary>
    public float Every = 3f;
    private float wait;

    protected override void Start()
    {
        wait = Every;
        Queue();
    }

    protected override void Update()
    {
        wait -= Runtime.Time.DeltaTime;
        if (wait > 0f) return;
        wait = Every;
        GetComponent<SkeletonAnimation>()!.AnimationState.SetAnimation(0, "jump", false);
        Queue();
    }

    private void Queue() => GetComponent<SkeletonAnimation>()!.AnimationState.AddAnimation(0, Queued, true, 0f);
}
