using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using Complex = nkast.Aether.Physics2D.Common.Complex;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine;

/// <summary>Small geometry helpers for the 2D adapter.</summary>
internal static class PhysicsMath2D
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    /// <summary>A numerics vector from an Aether one.</summary>
    public static Vector2 ToNumerics(AVector2 v) => new(v.X, v.Y);

    private static float Dot(AVector2 a, AVector2 b) => a.X * b.X + a.Y * b.Y;

    /// <summary>World contact points and the normal (from A to B) of a manifold, as Box2D's world manifold computes them.</summary>
    public static int WorldPoints(in Manifold manifold, in ATransform xfA, float radiusA, in ATransform xfB, float radiusB,
        out AVector2 normal, out AVector2 p0, out AVector2 p1)
    {
        normal = new AVector2(1f, 0f);
        p0 = default;
        p1 = default;
        var count = manifold.PointCount;
        if (count == 0) return 0;
        var a = xfA;
        var b = xfB;
        switch (manifold.Type)
        {
            case ManifoldType.Circles:
                {
                    var pointA = ATransform.Multiply(manifold.LocalPoint, ref a);
                    var pointB = ATransform.Multiply(manifold.Points[0].LocalPoint, ref b);
                    var d = pointB - pointA;
                    if (d.LengthSquared() > 1e-12f)
                    {
                        normal = d;
                        normal.Normalize();
                    }
                    var cA = pointA + radiusA * normal;
                    var cB = pointB - radiusB * normal;
                    p0 = 0.5f * (cA + cB);
                    return 1;
                }
            case ManifoldType.FaceA:
                normal = Complex.Multiply(manifold.LocalNormal, ref a.q);
                FacePoints(manifold, a, radiusA, b, radiusB, normal, out p0, out p1);
                return count;
            default:
                // The face is B's: the same points with the roles swapped, and the normal turned to point from A to B.
                normal = Complex.Multiply(manifold.LocalNormal, ref b.q);
                FacePoints(manifold, b, radiusB, a, radiusA, normal, out p0, out p1);
                normal = -normal;
                return count;
        }
    }

    /// <summary>The midpoints between the clip points of a face manifold (face on <paramref name="face"/>) and the face they reach.</summary>
    private static void FacePoints(in Manifold manifold, ATransform face, float faceRadius, ATransform clipped, float clippedRadius,
        AVector2 normal, out AVector2 p0, out AVector2 p1)
    {
        p0 = p1 = default;
        var planePoint = ATransform.Multiply(manifold.LocalPoint, ref face);
        for (var i = 0; i < manifold.PointCount; i++)
        {
            var clip = ATransform.Multiply(manifold.Points[i].LocalPoint, ref clipped);
            var onFace = clip + (faceRadius - Dot(clip - planePoint, normal)) * normal;
            var onClipped = clip - clippedRadius * normal;
            if (i == 0) p0 = 0.5f * (onFace + onClipped);
            else p1 = 0.5f * (onFace + onClipped);
        }
    }
}
