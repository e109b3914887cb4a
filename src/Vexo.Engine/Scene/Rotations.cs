using System.Numerics;

namespace Vexo.Engine.Scene;

/// <summary>Conversions between quaternions and angles in degrees, applied about z, then x, then y.</summary>
public static class Rotations
{
    private const float DegToRad = MathF.PI / 180f;
    private const float RadToDeg = 180f / MathF.PI;

    /// <summary>A turn about z alone (every turn on the board) takes the scalar sine and cosine: the runtime's vector
    /// ones behind the general case are compiled on their first call, for every range of angle, which cost several
    /// milliseconds in the frame of the first thrown obstacle's spin or frog's hop.</summary>
    public static Quaternion FromEulerDegrees(Vector3 degrees) => degrees.X == 0f && degrees.Y == 0f
        ? FromZDegrees(degrees.Z)
        : Quaternion.CreateFromYawPitchRoll(degrees.Y * DegToRad, degrees.X * DegToRad, degrees.Z * DegToRad);

    /// <summary>Rotation about z only, in degrees.</summary>
    public static Quaternion FromZDegrees(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * DegToRad);

    public static Vector3 ToEulerDegrees(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Matrix terms of R = Ry * Rx * Rz for column vectors.
        var m12 = 2f * ((q.Y * q.Z) - (q.W * q.X));
        float x, y, z;
        if (MathF.Abs(m12) < 0.99999f)
        {
            x = MathF.Asin(-m12);
            y = MathF.Atan2(2f * ((q.X * q.Z) + (q.W * q.Y)), 1f - (2f * ((q.X * q.X) + (q.Y * q.Y))));
            z = MathF.Atan2(2f * ((q.X * q.Y) + (q.W * q.Z)), 1f - (2f * ((q.X * q.X) + (q.Z * q.Z))));
        }
        else
        {
            // Looking straight up or down: y and z turn about the same axis, so all of it goes to y.
            x = m12 < 0f ? MathF.PI / 2f : -MathF.PI / 2f;
            y = MathF.Atan2(-2f * ((q.X * q.Z) - (q.W * q.Y)), 1f - (2f * ((q.Y * q.Y) + (q.Z * q.Z))));
            z = 0f;
        }

        return new Vector3(Wrap(x * RadToDeg), Wrap(y * RadToDeg), Wrap(z * RadToDeg));
    }

    private static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        if (d < 0f)
        {
            d += 360f;
        }

        // Rounding can leave 359.99997 for an exact 0.
        return d >= 359.9999f ? 0f : d;
    }
}
