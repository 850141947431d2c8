using System.Numerics;

namespace Engine;

/// <summary>Pure helpers for rotations: Euler angles in degrees, axis-angle, from-to and look rotations.</summary>
/// <remarks>Euler angles apply z first, then x, then y, each about the fixed axes; the common 2D case is z alone.</remarks>
public static class Rotations
{
    private const float DegToRad = MathF.PI / 180f;
    private const float RadToDeg = 180f / MathF.PI;

    /// <summary>A rotation from Euler angles in degrees.</summary>
    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>A rotation from Euler angles in degrees (z applied first, then x, then y).</summary>
    public static Quaternion Euler(float x, float y, float z)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * DegToRad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * DegToRad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * DegToRad);
        return Quaternion.Normalize(qy * qx * qz);
    }

    /// <summary>A rotation about the z axis, in degrees (counter-clockwise seen from the camera at negative z looking forward).</summary>
    public static Quaternion AboutZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * DegToRad);

    /// <summary>A rotation of <paramref name="degrees"/> about <paramref name="axis"/>.</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * DegToRad);

    /// <summary>The Euler angles in degrees of a rotation, each normalised to [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float x = q.X, y = q.Y, z = q.Z, w = q.W;
        var r12 = 2f * (y * z - x * w);
        var sinX = Math.Clamp(-r12, -1f, 1f);
        float ex, ey, ez;
        if (MathF.Abs(sinX) < 0.99999f)
        {
            ex = MathF.Asin(sinX);
            ey = MathF.Atan2(2f * (x * z + y * w), 1f - 2f * (x * x + y * y));
            ez = MathF.Atan2(2f * (x * y + z * w), 1f - 2f * (x * x + z * z));
        }
        else
        {
            // Looking straight up or down: y and z turn about the same axis, so give it all to z.
            ex = MathF.CopySign(MathF.PI / 2f, sinX);
            ey = 0f;
            ez = MathF.Atan2(-2f * (x * y - z * w), 1f - 2f * (y * y + z * z));
        }
        return new Vector3(NormalizeDegrees(ex * RadToDeg), NormalizeDegrees(ey * RadToDeg), NormalizeDegrees(ez * RadToDeg));
    }

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float NormalizeDegrees(float degrees)
    {
        var d = degrees % 360f;
        if (d < 0f) d += 360f;
        // Float noise just below a full turn reads better as 0.
        return d >= 359.9999f ? 0f : d;
    }

    /// <summary>The shortest signed difference from one angle to another in degrees, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d <= -180f) d += 360f;
        return d;
    }

    /// <summary>The rotation that turns direction <paramref name="from"/> onto direction <paramref name="to"/>.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var a = Vector3.Normalize(from);
        var b = Vector3.Normalize(to);
        var dot = Vector3.Dot(a, b);
        if (dot >= 1f - 1e-6f) return Quaternion.Identity;
        if (dot <= -1f + 1e-6f)
        {
            // Opposite directions: turn half a turn about any axis perpendicular to 'from'.
            var axis = Vector3.Cross(Vector3.UnitZ, a);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(Vector3.UnitY, a);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var cross = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(cross, 1f + dot));
    }

    /// <summary>The rotation whose forward axis (+z) points along <paramref name="forward"/> with +y as close to <paramref name="up"/> as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-12f) return FromToRotation(Vector3.UnitZ, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // Rows are the images of the local axes (row-vector convention).
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
