namespace Marvek.Kelvane.Game.Framework.Props;

/// <summary>Keeps its object turning.</summary>
public sealed class Spinner : Behaviour
{
    private Quaternion start;
    private Vector3 turned;

    /// <summary>Degrees a second about each axis; on a screen it is z that shows.</summary>
    public Vector3 RotationSpeed { get; init; } = new(0f, 120f, 0f);

    protected override void OnActivated() => (start, turned) = (Owner.Rotation, Vector3.Zero);

    protected override void OnFrame()
    {
        turned += RotationSpeed * Time.Delta;
        turned = new Vector3(turned.X % 360f, turned.Y % 360f, turned.Z % 360f);
        Owner.Rotation = Geometry.Euler(turned) * start;
    }
}
