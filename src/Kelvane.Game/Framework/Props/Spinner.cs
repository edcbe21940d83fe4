namespace Marvek.Kelvane.Game.Framework.Props;

/// <summary>Keeps its object turning.</summary>
public sealed class Spinner : Behaviour
{
    private Vector3 lastEulerAngles;

    /// <summary>Degrees a second about each axis; on a screen it is z that shows.</summary>
    public Vector3 RotationSpeed { get; init; } = new(0f, 120f, 0f);

    protected override void OnActivated() => lastEulerAngles = Geometry.EulerAngles(Owner.Rotation);

    protected override void OnFrame()
    {
        Vector3 turned = lastEulerAngles + RotationSpeed * Time.Delta;
        lastEulerAngles = new Vector3(turned.X % 360f, turned.Y % 360f, turned.Z % 360f);
        Owner.Rotation = Geometry.Euler(lastEulerAngles);
    }
}
