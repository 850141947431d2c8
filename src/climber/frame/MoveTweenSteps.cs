using System.Numerics;
using Engine;

namespace Hopvale;

/// <summary>A transform's world position moved in a straight line toward its target at a constant rate of scaled time.</summary>
internal sealed class MoveTweenSteps : TransformTweenSteps<Vector3>
{
    private const float SamePositionSquared = 9.9999994e-11f;

    protected override bool Step(Transform transform, Vector3 target, float maxStep)
    {
        if (Vector3.DistanceSquared(transform.Position, target) < SamePositionSquared) return false;
        var position = transform.Position;
        var remaining = Vector3.Distance(position, target);
        transform.Position = remaining == 0f || remaining <= maxStep
            ? target
            : position + (target - position) / remaining * maxStep;
        return true;
    }
}
