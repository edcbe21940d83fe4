namespace Marvek.Kelvane.Engine.Entities;

/// <summary>Where an entity stands, which way it faces (+Z is forward) and how large it is.</summary>
public record struct EntityTransform(Vector3 Position, Quaternion Rotation, float Scale = 1f)
{
    private const float ShortestDirectionSquared = 1e-10f;

    public readonly Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public static EntityTransform At(Vector3 position) => new(position, Quaternion.Identity);

    public readonly Vector3 ToWorld(Vector3 localPoint) => Position + Vector3.Transform(localPoint * Scale, Rotation);

    /// <summary>Turns to look along a direction with +Y up; a zero direction leaves the rotation as it is.</summary>
    public void Face(Vector3 direction)
    {
        if (direction.LengthSquared() > ShortestDirectionSquared)
        {
            Rotation = Geometry.LookRotation(direction);
        }
    }
}
