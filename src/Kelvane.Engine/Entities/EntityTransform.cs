namespace Marvek.Kelvane.Engine.Entities;

/// <summary>Where an entity stands, which way it faces (+Z is forward) and how large it is.</summary>
public record struct EntityTransform(Vector3 Position, Quaternion Rotation, float Scale = 1f)
{
    private const float ShortestDirectionSquared = 1e-12f;

    public readonly Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public static EntityTransform At(Vector3 position) => new(position, Quaternion.Identity);

    public readonly Vector3 ToWorld(Vector3 localPoint) => Position + Vector3.Transform(localPoint * Scale, Rotation);

    /// <summary>Turns to look along a direction with +Y up; a zero or vertical one leaves the rotation as it is.</summary>
    public void Face(Vector3 direction)
    {
        float flatSquared = direction.X * direction.X + direction.Z * direction.Z;
        if (flatSquared > ShortestDirectionSquared)
        {
            float yaw = MathF.Atan2(direction.X, direction.Z);
            Rotation = direction.Y == 0f
                ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw)
                : Quaternion.CreateFromYawPitchRoll(yaw, -MathF.Atan2(direction.Y, MathF.Sqrt(flatSquared)), 0f);
        }
    }
}
