using Marvek.Kelvane.Engine.Physics;

namespace Marvek.Kelvane.Game.Framework.Helpers;

/// <summary>Conversions between angles and vectors, random picks and shuffles. Angles are in degrees.</summary>
public static class OrbiskExtensions
{
    public static Vector3 RandomPoint(Vector3 centre, Vector3 extents) =>
        centre + extents * new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));

    public static Vector3 GetVectorFromAngle(float angle) => GetVectorFromAngle2D(angle).AsVector2().ToVectorXZ();

    public static Vector3 GetVectorFromAngle2D(float angle)
    {
        (float sin, float cos) = MathF.SinCos(angle * Geometry.DegreesToRadians);
        return new Vector3(cos, sin, 0f);
    }

    /// <summary>The angle in the x-z plane, from 0 up to 360.</summary>
    public static float GetAngleFromVector(Vector3 dir) => Heading(dir.Normalized().ToVectorXZ());

    /// <summary>The angle in the x-y plane, in whole degrees from 0 to 360.</summary>
    public static int GetAngleFromVector2D(Vector3 dir) => (int)MathF.Round(Heading(dir.Normalized().AsVector2()));

    /// <summary>A copy with the given components replaced.</summary>
    public static Vector3 Set(this Vector3 vector, float? x = null, float? y = null, float? z = null) =>
        new(x ?? vector.X, y ?? vector.Y, z ?? vector.Z);

    /// <summary>A copy with the given components replaced.</summary>
    public static Vector2 Set(this Vector2 vector, float? x = null, float? y = null) => new(x ?? vector.X, y ?? vector.Y);

    public static Vector3 Move(this Vector3 vector, Vector3 direction) => vector + direction;

    public static Vector2 ToVectorXZ(this Vector3 vector) => Ground.Flatten(vector);

    public static Vector3 ToVectorXZ(this Vector2 vector) => Ground.ToSpace(vector);

    public static bool Approximately(this Quaternion rotation, Quaternion value, float acceptableRange = 0.0004f) =>
        1f - MathF.Abs(Quaternion.Dot(rotation, value)) < acceptableRange;

    public static T GetRandom<T>(this IReadOnlyList<T> items) => items[Rng.Range(0, items.Count)];

    /// <param name="retainOrder">Whether later items move up; otherwise the last one fills the gap.</param>
    public static T GetRandomAndRemove<T>(this IList<T> items, bool retainOrder = false)
    {
        int index = Rng.Range(0, items.Count);
        T picked = items[index];
        if (!retainOrder)
        {
            items[index] = items[^1];
            index = items.Count - 1;
        }

        items.RemoveAt(index);
        return picked;
    }

    /// <summary>Swaps each item in turn with one drawn from the whole list.</summary>
    public static void Shuffle<T>(this IList<T> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            int other = Rng.Range(0, items.Count);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }

    private static float Heading(Vector2 direction)
    {
        float degrees = MathF.Atan2(direction.Y, direction.X) * Geometry.RadiansToDegrees;
        return degrees < 0f ? degrees + 360f : degrees;
    }
}
