namespace Marvek.Kelvane.Engine.Scenes;

public partial class SceneObject
{
    public Vector3 LocalPosition { get; set; }
    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>The local turn in the x-y plane, in degrees anticlockwise, read as -180 to 180.</summary>
    public float LocalAngle
    {
        get
        {
            Vector3 right = Vector3.Transform(Vector3.UnitX, LocalRotation);
            return MathF.Atan2(right.Y, right.X) * Geometry.RadiansToDegrees;
        }

        set => LocalRotation = Geometry.Roll(value);
    }

    public Vector3 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>The product of the object's scale and its parents'.</summary>
    public Vector3 Scale => Parent is null ? LocalScale : Parent.Scale * LocalScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Geometry.LookRotation(value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Where a point of this object's own space lies in the world.</summary>
    public Vector3 ToWorld(Vector3 point)
    {
        for (SceneObject? node = this; node is not null; node = node.Parent)
        {
            point = node.LocalPosition + Turn(point * node.LocalScale, node.LocalRotation);
        }

        return point;
    }

    /// <summary>Where a point of the world lies in this object's own space.</summary>
    public Vector3 ToLocal(Vector3 point)
    {
        point = Turn((Parent?.ToLocal(point) ?? point) - LocalPosition, Quaternion.Conjugate(LocalRotation));

        // An axis that is scaled to nothing has no inverse; it is left as it is rather than made infinite.
        return point / Vector3.ConditionalSelect(Vector3.Equals(LocalScale, Vector3.Zero), Vector3.One, LocalScale);
    }

    private static Vector3 Turn(Vector3 point, Quaternion rotation) =>
        rotation.W == 1f ? point : Vector3.Transform(point, rotation);
}
