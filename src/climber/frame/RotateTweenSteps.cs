using System.Numerics;
using Engine;

namespace Hopvale;

/// <summary>A transform's world rotation turned toward its target at a constant angular rate of scaled time.</summary>
internal sealed class RotateTweenSteps : TransformTweenSteps<Quaternion>
{
    protected override bool Step(Transform transform, Quaternion target, float maxTurn)
    {
        if (Quaternion.Dot(transform.Rotation, target) > TweenManager.SameRotationDot) return false;
        var current = transform.Rotation;
        var angle = TweenManager.AngleBetween(current, target);
        transform.Rotation = angle == 0f ? target : Quaternion.Slerp(current, target, MathF.Min(1f, maxTurn / angle));
        return true;
    }
}
