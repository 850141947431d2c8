using System.Numerics;
using Engine;
using Engine.UI;

namespace Puzzle;

/// <summary>
/// The player's head on its stretching neck: steered by the on-screen joystick, it advances and lays a trail that
/// the neck line draws; on release (of the pointer, or of the keys or pad that steer the stick), on the ground or on a spike it is pulled back along that trail. On its way it
/// eats food, strikes enemies, becomes a rocket with the drill, cuts ropes and reports spikes as a lost level.
/// </summary>
public sealed class MoveScript : Behaviour
{
    private const float DeadZone = 0.2f;
    private const float RadiansToDegrees = 57.29578f;
    private const float RestHeading = 180f;

    // Room for half a minute of steering (a point a frame) before the trail's lists grow: a level's neck stays well
    // within it, and a longer one grows them by doubling.
    private const int TrailCapacity = 2048;

    /// <summary>Speed of the head in world units per second.</summary>
    public float moveSpeed;

    /// <summary>Source of the steering values; without it the head never moves.</summary>
    public Joystick? joystick;

    /// <summary>True while a retraction runs: steering and the release test are off meanwhile.</summary>
    public bool punchMoveDelay;

    /// <summary>Rocket form, entered by the drill pickup; the enemies' scare zones read it.</summary>
    public bool IsRocket;

    /// <summary>The neck line, in the head's parent's space; its point list is the trail.</summary>
    public LineRenderer lineRenderer = null!;

    /// <summary>The head's angle about z in degrees, recorded once per steering step (a list that grows during play without allocating).</summary>
    public GrowingList<float> NoseRotation = new();

    private MainMenu mainMenu = null!;
    private float horizontal;
    private float vertical;
    private SkeletonAnimation? skeletonAnimation;

    // Waits are values a routine only reads, so one of each serves every step without allocating per frame.
    private readonly WaitForSeconds retractStepWait = new(5e-5f);
    private readonly WaitForSeconds flashWait = new(1f);

    // Pull-backs that may overlap (a release, then the ground or a spike) before another one's steps are made.
    private const int KeptRetractions = 2;

    // The pull-backs' steps, each started again once its routine is done.
    private readonly List<TrailRetraction> retractions = new(KeptRetractions);

    // The red flashes' steps, likewise; a second one is made only when two flashes overlap.
    private readonly List<RedFlash> flashes = new(2);

    /// <inheritdoc />
    protected override void Start()
    {
        punchMoveDelay = false;
        mainMenu = Runtime.FindObjectOfType<MainMenu>()!;
        skeletonAnimation = GetComponentInChildren<SkeletonAnimation>();
        lineRenderer?.EnsureCapacity(TrailCapacity);
        NoseRotation.EnsureCapacity(TrailCapacity);

        // The steps of two overlapping pull-backs and of a flash, and their finished routine records,
        // are made now, so that letting go, landing on the ground or touching a spike makes none.
        for (var i = 0; i < KeptRetractions; i++)
        {
            retractions.Add(new TrailRetraction(this, retractStepWait) { Routine = PrepareRoutine() });
        }
        flashes.Add(new RedFlash(this, flashWait) { Routine = PrepareRoutine() });
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!joystick.IsAlive() || punchMoveDelay) return;
        horizontal = joystick.Horizontal;
        vertical = joystick.Vertical;
        if (vertical >= DeadZone || vertical <= -DeadZone || horizontal >= DeadZone || horizontal <= -DeadZone)
        {
            // The step follows the old heading; the turn comes after it, in the same frame.
            Move();
            Transform.EulerAngles = new Vector3(0f, 0f, MathF.Atan2(horizontal, -vertical) * RadiansToDegrees);
        }
        // Letting go of the steering keys or the pad's stick is a release too.
        if (PrimaryPointerReleased() || joystick.ReleasedThisFrame) Retract();
    }

    /// <summary>Sets the animation "win", looping, on track 0.</summary>
    public void Celebrate() => skeletonAnimation?.AnimationState.Play(0, "win", true);

    private bool PrimaryPointerReleased()
    {
        var input = Runtime.Input;
        if (input.GetMouseButtonUp(0)) return true;
        if (input.TouchCount == 0) return false;
        var phase = input.GetTouch(0).Phase;
        return phase is TouchPhase.Ended or TouchPhase.Canceled;
    }

    private void Move()
    {
        Transform.Translate(new Vector3(0f, -moveSpeed * Runtime.Time.DeltaTime, 0f), Space.Self);
        var count = lineRenderer.PositionCount + 1;
        lineRenderer.PositionCount = count;
        lineRenderer.SetPosition(count - 1, Transform.LocalPosition);
        NoseRotation.Add(Transform.EulerAngles.Z);
    }

    /// <summary>Pulls the head back along its trail, a point a step (see <see cref="TrailRetraction"/>); pull-backs may overlap.</summary>
    private void Retract()
    {
        var steps = KeptSteps.FirstFree(retractions);
        if (steps is null) retractions.Add(steps = new TrailRetraction(this, retractStepWait));
        steps.Reset();
        steps.Routine = RestartRoutine(steps.Routine, steps);
    }

    /// <summary>One step of a pull-back: the trail's last point goes and the head stands on the new last one.</summary>
    internal void RetractStep()
    {
        // Overlapping retractions share the trail, so every removal is guarded.
        if (lineRenderer.PositionCount > 0) lineRenderer.PositionCount--;
        if (lineRenderer.PositionCount > 0) Transform.LocalPosition = lineRenderer.GetPosition(lineRenderer.PositionCount - 1);
        if (NoseRotation.Count > 0)
        {
            NoseRotation.RemoveAt(NoseRotation.Count - 1);
            if (NoseRotation.Count > 0) Transform.EulerAngles = new Vector3(0f, 0f, NoseRotation[^1]);
        }
    }

    /// <summary>The end of a pull-back: the head at rest, steering free again.</summary>
    internal void EndRetract()
    {
        Transform.EulerAngles = new Vector3(0f, 0f, RestHeading);
        NoseRotation.Clear();
        punchMoveDelay = false;
    }

    // Tints the head red for the flash's wait, then white again; overlapping flashes each run their own wait.
    private void FlashRed()
    {
        var steps = KeptSteps.FirstFree(flashes);
        if (steps is null) flashes.Add(steps = new RedFlash(this, flashWait));
        steps.Prepare(GetComponentInChildren<MeshRenderer>()?.SharedMaterial);
        steps.Routine = RestartRoutine(steps.Routine, steps);
    }

    internal void Tint(Material? material, Color color)
    {
        // A head whose skeleton draws without a material has nothing to tint but the neck.
        if (material is not null) material.Color = color;
        lineRenderer.StartColor = color;
        lineRenderer.EndColor = color;
    }

    private void TouchSpike()
    {
        if (LevelWon())
        {
            Retract();
            return;
        }
        if (skeletonAnimation is { } skeleton)
        {
            skeleton.AnimationState.Play(0, "touchspike", false);
            skeleton.AnimationState.Queue(0, "touchspikeloop", true, 0f);
        }
        FlashRed();
        Retract();
        mainMenu.LevelFailed();
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var target = other.GameObject;
        if (target.CompareTag(Tags.Item))
        {
            target.SetActive(false);
            mainMenu.ItemCollected();
        }
        if (target.CompareTag(Tags.ItemDrill))
        {
            target.SetActive(false);
            IsRocket = true;
            PlayThenLoop("ConvertToRocket", "fly_rocket");
        }
        if (target.CompareTag(Tags.Enemy))
        {
            Strike(target);
        }
        if (target.CompareTag(Tags.EnemyMega))
        {
            if (IsRocket)
            {
                // An object tagged as a mega enemy without the enemy component is nothing to strike: the rocket stays.
                if (Strike(target))
                {
                    PlayThenLoop("ConvertToNormal", "fly");
                    IsRocket = false;
                }
            }
            else
            {
                TouchSpike();
            }
        }
        if (target.CompareTag(Tags.Rope))
        {
            var hinge = target.GetComponent<HingeJoint2D>();
            if (hinge is not null) hinge.Enabled = false;
            else Runtime.Log.Warning($"MoveScript: '{target.Name}' is tagged \"{Tags.Rope}\" but has no HingeJoint2D: there is nothing to cut.");
        }
        if (target.CompareTag(Tags.Ground))
        {
            Retract();
        }
        if (target.CompareTag(Tags.Pyke) || target.CompareTag(Tags.KillCharacter))
        {
            TouchSpike();
        }
    }

    /// <inheritdoc />
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!collision.GameObject.CompareTag(Tags.Pyke)) return;
        if (!LevelWon()) FlashRed();
        Retract();
        mainMenu.LevelFailed();
    }

    // A won level keeps its celebration: a spike touched in the same moment only pulls the head back.
    private bool LevelWon() => mainMenu.Outcome == LevelOutcome.Won;

    private bool Strike(GameObject target)
    {
        var enemy = target.GetComponent<EnemyControler>();
        if (enemy is null)
        {
            Runtime.Log.Warning($"MoveScript: '{target.Name}' is tagged \"{target.Tag}\" but has no EnemyControler: there is nothing to strike.");
            return false;
        }
        enemy.Die(enemy.Transform.Position.X <= Transform.Position.X);
        return true;
    }

    private void PlayThenLoop(string once, string loop)
    {
        if (skeletonAnimation is not { } skeleton) return;
        skeleton.AnimationState.Play(0, once, false);
        skeleton.AnimationState.Queue(0, loop, true, 0f);
    }
}
