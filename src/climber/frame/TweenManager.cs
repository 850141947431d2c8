using System.Numerics;
using Engine;

namespace Hopvale;

/// <summary>
/// The climber's tweening service: moves a number, a position or a rotation toward a target at the
/// constant rate that reaches it after the given duration. Each tween is a routine on this object; the steps and
/// routine records of ended tweens are started again for later ones, so tweens cost nothing once warm.
/// </summary>
public sealed class TweenManager : Behaviour
{
    internal const float SameRotationDot = 0.999999f;
    private const float RadiansToDegrees = 57.29578f;

    /// <summary>Animates a number from <paramref name="from"/> to <paramref name="to"/> over <paramref name="duration"/> seconds of unscaled time; the final value is reported twice.</summary>
    public void TweenValue(float from, float to, float duration, Action<float> onStep)
    {
        var speed = MathF.Abs((to - from) / duration);
        Run(Free(values).Set(Runtime.Time, from, to, speed, onStep));
    }

    /// <summary>Moves a transform's world position in a straight line to (x, y, z), arriving after <paramref name="duration"/> seconds of scaled time; then calls <paramref name="onDone"/>.</summary>
    public void MoveTo(Transform transform, float x, float y, float z, float duration, Action onDone)
    {
        var target = new Vector3(x, y, z);
        var speed = Vector3.Distance(transform.Position, target) / duration;
        Run(Free(moves).Set(Runtime.Time, transform, target, speed, onDone));
    }

    /// <summary>Turns a transform's world rotation to the Euler angles in degrees, arriving after <paramref name="duration"/> seconds of scaled time; then calls <paramref name="onDone"/>.</summary>
    public void RotateTo(Transform transform, float eulerX, float eulerY, float eulerZ, float duration, Action onDone)
    {
        var target = Rotations.Euler(eulerX, eulerY, eulerZ);
        var speed = AngleBetween(transform.Rotation, target) / duration;
        Run(Free(rotations).Set(Runtime.Time, transform, target, speed, onDone));
    }

    /// <summary>Ends every running tween at once, without calling any callback.</summary>
    public void StopAllTweens() => StopAllRoutines();

    // Steps and routine records of earlier tweens, started again once their tween has ended.
    private readonly List<ValueTweenSteps> values = new();
    private readonly List<MoveTweenSteps> moves = new();
    private readonly List<RotateTweenSteps> rotations = new();

    // As many steps as the game runs at once (two fades and a few moves and turns), each with its routine record,
    // made when the manager wakes, so that the first popup, run, jump and death of play make none.
    private const int WarmTweens = 4;

    /// <inheritdoc />
    protected override void Awake()
    {
        Warm(values);
        Warm(moves);
        Warm(rotations);
    }

    private void Warm<T>(List<T> pool) where T : TweenSteps, new()
    {
        pool.Capacity = Math.Max(pool.Capacity, 2 * WarmTweens);
        while (pool.Count < WarmTweens) pool.Add(new T { Routine = PrepareRoutine() });
    }

    private static T Free<T>(List<T> pool) where T : TweenSteps, new()
    {
        foreach (var steps in pool)
        {
            if (steps.IsFree) return steps;
        }
        var made = new T();
        pool.Add(made);
        return made;
    }

    // The first step runs inside the call, then one a frame, each tween a routine of its own in start order.
    private void Run(TweenSteps steps) => steps.Routine = RestartRoutine(steps.Routine, steps);

    internal static float AngleBetween(Quaternion a, Quaternion b)
    {
        var d = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return d > SameRotationDot ? 0f : 2f * MathF.Acos(d) * RadiansToDegrees;
    }
}
