using System.Collections;
using System.Numerics;
using Engine;

namespace Hopvale;

/// <summary>
/// The climber's tweening service: moves a number, a position or a rotation toward a target at the
/// constant rate that reaches it after the given duration, stepped once a frame with the routines.
/// </summary>
public sealed class TweenManager : Behaviour
{
    private const float SamePositionSquared = 9.9999994e-11f;
    private const float SameRotationDot = 0.999999f;
    private const float RadiansToDegrees = 57.29578f;

    // The tweens live in one list stepped by one routine, so a jump or a fade allocates nothing once the list has grown.
    private readonly List<ActiveTween> tweens = new();
    private Routine? stepper;
    private int generation;

    /// <summary>Animates a number from <paramref name="from"/> to <paramref name="to"/> over <paramref name="duration"/> seconds of unscaled time; the final value is reported twice.</summary>
    public void TweenValue(float from, float to, float duration, Action<float> onStep) => Begin(new ActiveTween
    {
        Kind = TweenKind.Value,
        Current = from,
        To = to,
        Speed = MathF.Abs((to - from) / duration),
        OnStep = onStep,
    });

    /// <summary>Moves a transform's world position in a straight line to (x, y, z), arriving after <paramref name="duration"/> seconds of scaled time; then calls <paramref name="onDone"/>.</summary>
    public void MoveTo(Transform transform, float x, float y, float z, float duration, Action onDone)
    {
        var target = new Vector3(x, y, z);
        Begin(new ActiveTween
        {
            Kind = TweenKind.Move,
            Transform = transform,
            TargetPosition = target,
            Speed = Vector3.Distance(transform.Position, target) / duration,
            OnDone = onDone,
        });
    }

    /// <summary>Turns a transform's world rotation to the Euler angles in degrees, arriving after <paramref name="duration"/> seconds of scaled time; then calls <paramref name="onDone"/>.</summary>
    public void RotateTo(Transform transform, float eulerX, float eulerY, float eulerZ, float duration, Action onDone)
    {
        var target = Rotations.Euler(eulerX, eulerY, eulerZ);
        Begin(new ActiveTween
        {
            Kind = TweenKind.Rotate,
            Transform = transform,
            TargetRotation = target,
            Speed = AngleBetween(transform.Rotation, target) / duration,
            OnDone = onDone,
        });
    }

    /// <summary>Ends every running tween at once, without calling any callback.</summary>
    public void StopAllTweens()
    {
        tweens.Clear();
        generation++;
    }

    // A tween takes its first step at once, as a routine runs up to its first wait when started, then one a frame.
    private void Begin(ActiveTween tween)
    {
        if (!GameObject.ActiveInHierarchy || IsDestroyed)
        {
            Runtime.Log.Warning($"Routine not started: '{GameObject.Name}' is inactive. Activate the object before starting routines on it.");
            return;
        }
        if (stepper is null || stepper.IsDone)
        {
            // Deactivating the object ended the stepping routine, and with it the tweens it stepped.
            tweens.Clear();
            generation++;
            stepper = StartRoutine(StepEveryFrame());
        }
        if (Step(ref tween)) return;
        tween.StartFrame = Runtime.Time.FrameCount;
        tweens.Add(tween);
    }

    private IEnumerator StepEveryFrame()
    {
        while (true)
        {
            yield return null;
            StepAll();
        }
    }

    private void StepAll()
    {
        var frame = Runtime.Time.FrameCount;
        var started = generation;
        // Callbacks may start tweens (they wait for the next frame) or stop them all (the list is then cleared).
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.Done || tween.StartFrame == frame) continue;
            var finished = Step(ref tween);
            if (generation != started) return;
            tween.Done = finished;
            tweens[i] = tween;
        }
        tweens.RemoveAll(static t => t.Done);
    }

    // One step of a tween, as one pass of its loop: false while it runs on, true once it has ended (after its callback).
    private bool Step(ref ActiveTween tween)
    {
        switch (tween.Kind)
        {
            case TweenKind.Value:
                if (tween.Current != tween.To)
                {
                    var step = tween.Speed * Runtime.Time.UnscaledDeltaTime;
                    if (MathF.Abs(tween.To - tween.Current) <= step) tween.Current = tween.To;
                    else tween.Current += tween.To > tween.Current ? step : -step;
                    tween.OnStep!(tween.Current);
                    return false;
                }
                tween.OnStep!(tween.Current);
                return true;
            case TweenKind.Move:
            {
                var transform = tween.Transform!;
                var target = tween.TargetPosition;
                if (!(Vector3.DistanceSquared(transform.Position, target) < SamePositionSquared))
                {
                    var step = tween.Speed * Runtime.Time.DeltaTime;
                    var position = transform.Position;
                    var remaining = Vector3.Distance(position, target);
                    transform.Position = remaining == 0f || remaining <= step
                        ? target
                        : position + (target - position) / remaining * step;
                    return false;
                }
                tween.OnDone!();
                return true;
            }
            default:
            {
                var transform = tween.Transform!;
                var target = tween.TargetRotation;
                if (!(Quaternion.Dot(transform.Rotation, target) > SameRotationDot))
                {
                    var maxTurn = tween.Speed * Runtime.Time.DeltaTime;
                    var current = transform.Rotation;
                    var angle = AngleBetween(current, target);
                    transform.Rotation = angle == 0f ? target : Quaternion.Slerp(current, target, MathF.Min(1f, maxTurn / angle));
                    return false;
                }
                tween.OnDone!();
                return true;
            }
        }
    }

    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        var d = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return d > SameRotationDot ? 0f : 2f * MathF.Acos(d) * RadiansToDegrees;
    }
}
