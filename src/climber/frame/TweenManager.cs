using System.Collections;
using System.Numerics;
using Engine;

namespace Hopvale;

/// <summary>
/// The climber's tweening service: moves a number, a position or a rotation toward a target at the
/// constant rate that reaches it after the given duration. Each tween is a routine on this object.
/// </summary>
public sealed class TweenManager : Behaviour
{
    private const float SamePositionSquared = 9.9999994e-11f;
    private const float SameRotationDot = 0.999999f;
    private const float RadiansToDegrees = 57.29578f;

    /// <summary>Animates a number from <paramref name="from"/> to <paramref name="to"/> over <paramref name="duration"/> seconds of unscaled time; the final value is reported twice.</summary>
    public void TweenValue(float from, float to, float duration, Action<float> onStep)
    {
        var speed = MathF.Abs((to - from) / duration);
        StartRoutine(ValueRoutine(from, to, speed, onStep));
    }

    /// <summary>Moves a transform's world position in a straight line to (x, y, z), arriving after <paramref name="duration"/> seconds of scaled time; then calls <paramref name="onDone"/>.</summary>
    public void MoveTo(Transform transform, float x, float y, float z, float duration, Action onDone)
    {
        var target = new Vector3(x, y, z);
        var speed = Vector3.Distance(transform.Position, target) / duration;
        StartRoutine(MoveRoutine(transform, target, speed, onDone));
    }

    /// <summary>Turns a transform's world rotation to the Euler angles in degrees, arriving after <paramref name="duration"/> seconds of scaled time; then calls <paramref name="onDone"/>.</summary>
    public void RotateTo(Transform transform, float eulerX, float eulerY, float eulerZ, float duration, Action onDone)
    {
        var target = Rotations.Euler(eulerX, eulerY, eulerZ);
        var speed = AngleBetween(transform.Rotation, target) / duration;
        StartRoutine(RotateRoutine(transform, target, speed, onDone));
    }

    /// <summary>Ends every running tween at once, without calling any callback.</summary>
    public void StopAllTweens() => StopAllRoutines();

    private IEnumerator ValueRoutine(float current, float to, float speed, Action<float> onStep)
    {
        while (current != to)
        {
            var step = speed * Runtime.Time.UnscaledDeltaTime;
            if (MathF.Abs(to - current) <= step) current = to;
            else current += to > current ? step : -step;
            onStep(current);
            yield return null;
        }
        onStep(current);
    }

    private IEnumerator MoveRoutine(Transform transform, Vector3 target, float speed, Action onDone)
    {
        while (!(Vector3.DistanceSquared(transform.Position, target) < SamePositionSquared))
        {
            var step = speed * Runtime.Time.DeltaTime;
            var position = transform.Position;
            var remaining = Vector3.Distance(position, target);
            transform.Position = remaining == 0f || remaining <= step
                ? target
                : position + (target - position) / remaining * step;
            yield return null;
        }
        onDone();
    }

    private IEnumerator RotateRoutine(Transform transform, Quaternion target, float speed, Action onDone)
    {
        while (!(Quaternion.Dot(transform.Rotation, target) > SameRotationDot))
        {
            var maxTurn = speed * Runtime.Time.DeltaTime;
            var current = transform.Rotation;
            var angle = AngleBetween(current, target);
            transform.Rotation = angle == 0f ? target : Quaternion.Slerp(current, target, MathF.Min(1f, maxTurn / angle));
            yield return null;
        }
        onDone();
    }

    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        var d = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return d > SameRotationDot ? 0f : 2f * MathF.Acos(d) * RadiansToDegrees;
    }
}
