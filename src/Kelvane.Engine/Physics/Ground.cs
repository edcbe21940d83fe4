namespace Marvek.Kelvane.Engine.Physics;

/// <summary>Converts between points in space and points on the x-z floor.</summary>
public static class Ground
{
    public static Vector2 Flatten(Vector3 point) => new(point.X, point.Z);

    public static Vector3 ToSpace(Vector2 point) => new(point.X, 0f, point.Y);

    public static float Distance(Vector3 from, Vector3 to) => Flatten(to - from).Length();
}
