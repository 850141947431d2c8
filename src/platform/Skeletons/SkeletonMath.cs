using System.Numerics;

namespace Engine;

/// <summary>Pose matrices of the skeletal runtime (row vectors: scale, then rotation, then translation).</summary>
internal static class SkeletonMath
{
    private const float DegToRad = MathF.PI / 180f;

    public static Matrix3x2 Pose(float x, float y, float rotationDegrees, float scaleX, float scaleY)
    {
        var (sin, cos) = MathF.SinCos(rotationDegrees * DegToRad);
        // Scale, rotation and translation multiplied out, so posing builds one matrix per bone.
        return new Matrix3x2(
            cos * scaleX, sin * scaleX,
            -sin * scaleY, cos * scaleY,
            x, y);
    }
}
