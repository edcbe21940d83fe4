namespace Marvek.Kelvane.Engine;

/// <summary>The vector arithmetic that System.Numerics leaves out. Angles are in degrees; y is up and z is forward.</summary>
public static class Geometry
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;
    private const float TinySquared = 1e-10f;

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 v) => v.LengthSquared() > TinySquared ? Vector3.Normalize(v) : default;

    /// <inheritdoc cref="Normalized(Vector3)"/>
    public static Vector2 Normalized(this Vector2 v) => v.LengthSquared() > TinySquared ? Vector2.Normalize(v) : default;

    public static Vector2 ClampLength(this Vector2 v, float max) => v.LengthSquared() > max * max ? v.Normalized() * max : v;

    /// <summary>A turn about the vertical axis; 90 turns forward (+z) to the right (+x).</summary>
    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * DegreesToRadians);

    /// <summary>An anticlockwise turn in the x-y plane.</summary>
    public static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * DegreesToRadians);

    public static Quaternion Euler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(
            degrees.Y * DegreesToRadians, degrees.X * DegreesToRadians, degrees.Z * DegreesToRadians);

    /// <summary>The angles from which <see cref="Euler"/> makes the rotation.</summary>
    public static Vector3 EulerAngles(Quaternion rotation)
    {
        var turn = Matrix4x4.CreateFromQuaternion(rotation);
        float pitch = MathF.Asin(Math.Clamp(-turn.M32, -1f, 1f));
        return new Vector3(pitch, MathF.Atan2(turn.M31, turn.M33), MathF.Atan2(turn.M12, turn.M22)) * RadiansToDegrees;
    }

    /// <summary>The upright rotation whose forward is the direction; no turn for a zero direction.</summary>
    public static Quaternion LookRotation(Vector3 direction)
    {
        if (direction.LengthSquared() <= TinySquared)
        {
            return Quaternion.Identity;
        }

        float level = MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z);
        return Quaternion.CreateFromYawPitchRoll(MathF.Atan2(direction.X, direction.Z), -MathF.Atan2(direction.Y, level), 0f);
    }

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDistance)
    {
        float distance = Vector3.Distance(from, to);
        return distance <= maxDistance || distance == 0f ? to : from + (to - from) * (maxDistance / distance);
    }
}
