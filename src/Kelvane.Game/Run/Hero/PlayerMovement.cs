using Marvek.Kelvane.Game.Run.Floor;

namespace Marvek.Kelvane.Game.Run.Hero;

/// <summary>Walks the hero where the joystick points, and takes the floor along.</summary>
public sealed class PlayerMovement(HeroData data, RigRenderer body, PlayerIndicator indicator) : Behaviour
{
    private const float BodyRadius = 0.5f;

    /// <summary>The way covered since the floor last moved.</summary>
    private Vector3 travelled;

    /// <summary>Raised when the hero has turned to the other side.</summary>
    public event Action? OnSync;

    /// <summary>Unseen; it turns to where the hero walks, and weapons aim along it.</summary>
    public required SceneObject ModelTransform { get; init; }

    /// <summary>The drawn body, which only ever faces left or right.</summary>
    public RigRenderer VisualAnim => body;

    public bool IsFacingRight => !body.FlipX;

    public float HorizontalInput { get; private set; }

    public float VerticalInput { get; private set; }

    public Vector3 MoveVelocity { get; private set; }

    /// <summary>The pace, as a share of both axes held fully without a bonus.</summary>
    public float RunFactor => MoveVelocity.Length() / (data.BaseSpeed * MathF.Sqrt(2f));

    public void Move(float bonusMovement)
    {
        YennorGameplayManager run = YennorGameplayManager.Instance;
        (HorizontalInput, VerticalInput) = (run.Joystick.Horizontal, run.Joystick.Vertical);
        MoveVelocity = new Vector3(HorizontalInput, 0f, VerticalInput) * data.BaseSpeed * (1f + bonusMovement);

        Vector3 from = Owner.Position;
        Owner.Position = run.EnvironmentController.Confine(from + MoveVelocity * Time.Delta, BodyRadius);
        CarryFloor(run.EnvironmentController, Owner.Position - from);

        if (IsFacingRight ? HorizontalInput < 0f : HorizontalInput > 0f)
        {
            body.FlipX = !body.FlipX;
            OnSync?.Invoke();
        }

        if (MoveVelocity != Vector3.Zero)
        {
            float share = Math.Min(1f, data.RotationSpeed * Time.Delta);
            ModelTransform.Rotation = Quaternion.Lerp(ModelTransform.Rotation, Geometry.LookRotation(MoveVelocity), share);
        }

        indicator.ToggleIndicator(run.Joystick.IsHeld);
    }

    private void CarryFloor(EnvironmentController floor, Vector3 step)
    {
        travelled += step;
        Vector3 shift = Vector3.Truncate(travelled / EnvironmentController.ShiftStep) * EnvironmentController.ShiftStep;
        if (shift != Vector3.Zero)
        {
            travelled -= shift;
            floor.PerformTeleport(shift);
        }
    }
}
