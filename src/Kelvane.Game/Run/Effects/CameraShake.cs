namespace Marvek.Kelvane.Game.Run.Effects;

/// <summary>Jolts the object that the camera follows, and lets it settle.</summary>
public sealed class CameraShake : Behaviour
{
    private const float Damping = 9f;

    // Two rates with no common beat, so that the path does not read as a line or a circle.
    private const double RateX = 61.0;
    private const double RateZ = 47.0;

    private float strength;

    /// <summary>Shakes by so many world units, unless a stronger shake is under way.</summary>
    public void Shake(float distance) => strength = Math.Max(strength, distance);

    protected override void OnLateFrame()
    {
        strength *= MathF.Exp(-Damping * Time.Delta);
        Owner.LocalPosition = strength * new Vector3((float)Math.Sin(Time.Now * RateX), 0f, (float)Math.Sin(Time.Now * RateZ));
    }
}
