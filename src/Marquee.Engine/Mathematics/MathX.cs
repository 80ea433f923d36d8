using System.Numerics;

namespace Marquee.Engine.Mathematics;

/// <summary>Rotation helpers in the game's axes: +X right, +Y up, +Z forward; Euler degrees apply Z, then X, then Y.</summary>
public static partial class MathX
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    // Below this horizontal length of forward, yaw and roll read from it are mostly rounding noise: fold them into one turn.
    private const double GimbalHorizontal = 1e-6;

    /// <summary>The rotation of Euler angles in degrees: about Z first, then X, then Y.</summary>
    public static Quaternion Euler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Deg2Rad, degrees.X * Deg2Rad, degrees.Z * Deg2Rad);

    public static Quaternion Euler(float x, float y, float z) => Euler(new Vector3(x, y, z));

    /// <summary>Euler angles in degrees, each in [0, 360), that <see cref="Euler(Vector3)"/> turns back into the rotation.</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        // The rotated axes in double: near straight up or down, yaw and roll hang on tiny components that float
        // rounding would swamp, putting the rebuilt rotation off by degrees.
        double x = rotation.X, y = rotation.Y, z = rotation.Z, w = rotation.W;
        var length = Math.Sqrt((x * x) + (y * y) + (z * z) + (w * w));
        if (length == 0)
            return Vector3.Zero;
        x /= length;
        y /= length;
        z /= length;
        w /= length;
        var forwardX = 2 * ((x * z) + (w * y));
        var forwardY = 2 * ((y * z) - (w * x));
        var forwardZ = 1 - (2 * ((x * x) + (y * y)));
        var horizontal = Math.Sqrt((forwardX * forwardX) + (forwardZ * forwardZ));
        var pitch = Math.Atan2(-forwardY, horizontal);
        double yaw, roll;
        if (horizontal > GimbalHorizontal)
        {
            yaw = Math.Atan2(forwardX, forwardZ);
            roll = Math.Atan2(2 * ((x * y) + (w * z)), 1 - (2 * ((x * x) + (z * z))));
        }
        else
        {
            // Looking straight up or down: roll and yaw turn about the same axis, so give it all to yaw.
            yaw = Math.Atan2(-2 * ((x * z) - (w * y)), 1 - (2 * ((y * y) + (z * z))));
            roll = 0;
        }

        return new Vector3(Wrap360((float)(pitch * Rad2Deg)), Wrap360((float)(yaw * Rad2Deg)), Wrap360((float)(roll * Rad2Deg)));
    }

    /// <summary>The rotation whose forward axis is <paramref name="forward"/> and whose up axis leans to <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f)
            return Quaternion.Identity;
        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up, z);
        if (x.LengthSquared() < 1e-12f)
            x = Vector3.Cross(MathF.Abs(z.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, z);
        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        var basis = new Matrix4x4(
            x.X, x.Y, x.Z, 0,
            y.X, y.Y, y.Z, 0,
            z.X, z.Y, z.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    public static float Wrap360(float degrees)
    {
        var d = degrees % 360f;
        if (d < 0)
            d += 360f;
        return d >= 360f ? 0 : d;
    }
}
