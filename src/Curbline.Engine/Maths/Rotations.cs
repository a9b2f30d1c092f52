using System.Numerics;

namespace Curbline.Engine.Maths;

/// <summary>
/// Rotation helpers in the game's frame: +X right, +Y up, +Z forward.
/// Euler angles are degrees applied about fixed axes: z (forward) first, then x (right), then y (up).
/// </summary>
public static class Rotations
{
    const float DegToRad = MathF.PI / 180f;
    const float RadToDeg = 180f / MathF.PI;

    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * DegToRad, x * DegToRad, z * DegToRad);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>The Euler angles of a rotation, each in [0, 360).</summary>
    internal static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float r13 = 2f * (q.X * q.Z + q.W * q.Y);
        float r33 = 1f - 2f * (q.X * q.X + q.Y * q.Y);
        float r23 = 2f * (q.Y * q.Z - q.W * q.X);
        float r21 = 2f * (q.X * q.Y + q.W * q.Z);
        float r22 = 1f - 2f * (q.X * q.X + q.Z * q.Z);
        float x = MathF.Asin(Math.Clamp(-r23, -1f, 1f));
        float y, z;
        if (MathF.Abs(r23) < 0.99999f)
        {
            y = MathF.Atan2(r13, r33);
            z = MathF.Atan2(r21, r22);
        }
        else
        {
            // Gimbal lock: fold the roll into the yaw.
            float r11 = 1f - 2f * (q.Y * q.Y + q.Z * q.Z);
            float r31 = 2f * (q.X * q.Z - q.W * q.Y);
            y = MathF.Atan2(-r31, r11);
            z = 0f;
        }
        return new Vector3(Wrap360(x * RadToDeg), Wrap360(y * RadToDeg), Wrap360(z * RadToDeg));
    }

    /// <summary>An angle in [0, 360).</summary>
    public static float Wrap360(float degrees)
    {
        float a = degrees % 360f;
        if (a < 0f) a += 360f;
        return a >= 360f ? 0f : a;
    }

    /// <summary>An angle in (-180, 180].</summary>
    public static float Wrap180(float degrees)
    {
        float a = Wrap360(degrees);
        return a > 180f ? a - 360f : a;
    }

    /// <summary>The rotation whose forward is <paramref name="forward"/> and whose up leans towards <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-12f)
            r = Vector3.Cross(MathF.Abs(f.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>The angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return 2f * MathF.Acos(dot) * RadToDeg;
    }

    /// <summary>Turns <paramref name="from"/> towards <paramref name="to"/> by at most <paramref name="maxDegrees"/>.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        if (angle <= 1e-4f) return to;
        return Quaternion.Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    /// <summary>Normalised linear interpolation along the shorter arc, with t clamped to 0..1.</summary>
    public static Quaternion Nlerp(Quaternion a, Quaternion b, float t) =>
        Quaternion.Normalize(Quaternion.Lerp(a, b, Math.Clamp(t, 0f, 1f)));
}
