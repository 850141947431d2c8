using System.Numerics;

namespace Engine;

/// <summary>Tween shortcuts on a transform, through its runtime's <see cref="TweenSystem"/>.</summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to a point over a duration (ease-out quadratic unless set).</summary>
    public static Tween TweenMove(this Transform target, Vector3 to, float duration) => TweenSystem.Of(target.Runtime).Move(target, to, duration);

    /// <summary>Moves the world x to a value over a duration.</summary>
    public static Tween TweenMoveX(this Transform target, float x, float duration) => TweenSystem.Of(target.Runtime).MoveX(target, x, duration);

    /// <summary>Moves the world y to a value over a duration.</summary>
    public static Tween TweenMoveY(this Transform target, float y, float duration) => TweenSystem.Of(target.Runtime).MoveY(target, y, duration);

    /// <summary>Moves the position relative to the parent to a point over a duration.</summary>
    public static Tween TweenLocalMove(this Transform target, Vector3 to, float duration) => TweenSystem.Of(target.Runtime).LocalMove(target, to, duration);

    /// <summary>Turns the world rotation to Euler angles in degrees over a duration.</summary>
    public static Tween TweenRotate(this Transform target, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        TweenSystem.Of(target.Runtime).Rotate(target, eulerDegrees, duration, mode);

    /// <summary>Turns the rotation relative to the parent to Euler angles in degrees over a duration.</summary>
    public static Tween TweenLocalRotate(this Transform target, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        TweenSystem.Of(target.Runtime).LocalRotate(target, eulerDegrees, duration, mode);

    /// <summary>Kills the transform's active tweens; with <paramref name="complete"/> each jumps to its end first. Returns how many.</summary>
    public static int KillTweens(this Transform target, bool complete = false) => TweenSystem.Of(target.Runtime).Kill(target, complete);
}
