using Marvek.Kelvane.Engine.Physics;
using Marvek.Kelvane.Game.Arena.Match;

namespace Marvek.Kelvane.Game.Arena.Fighters;

/// <summary>Walks a fighter and turns its figure; the player's also leads the ground along.</summary>
public sealed class Movement(Mover2D characterController, RigRenderer visual)
{
    private const float RunningSpeed = 0.1f;

    private Vector3 moveVelocity;
    private Vector2 travelled;

    public Mover2D CharacterController => characterController;
    public Animator Anim => visual.Animator;
    public float Speed { get; private set; } = 5f;
    public bool IsFacingRight => !visual.FlipX;

    public void UpdateMovement(float horizontalMovement, float verticalMovement, bool isPlayer)
    {
        if (isPlayer && CheckIfTeleport())
        {
            return;
        }

        moveVelocity = new Vector3(horizontalMovement, verticalMovement, 0f) * Speed;
        characterController.Move(moveVelocity * Time.Delta);

        // What was really walked counts, or pushing against a rival would send the ground off on its own.
        travelled += characterController.Velocity.AsVector2() * Time.Delta;
        if (IsFacingRight ? horizontalMovement < 0f : horizontalMovement > 0f)
        {
            Flip();
        }
    }

    /// <summary>Moves the ground a stride when the fighter has walked one; true in that frame and the next.</summary>
    public bool CheckIfTeleport()
    {
        ArenaMap map = ArenaGameplayManager.Instance.ArenaMap;
        if (map.IsTeleporting)
        {
            map.IsTeleporting = false;
            return true;
        }

        for (int axis = 0; axis < 2 && !map.IsTeleporting; axis++)
        {
            if (travelled[axis] is >= ArenaMap.Stride or < -ArenaMap.Stride)
            {
                map.IsTeleporting = true;
                map.PerformTeleport(Vector3.Zero.WithElement(axis, MathF.CopySign(ArenaMap.Stride, travelled[axis])));
                travelled[axis] = 0f;
            }
        }

        return map.IsTeleporting;
    }

    public void Flip() => visual.FlipX = !visual.FlipX;

    public void UpdateAnimation() => Anim.SetBool("isRunning", characterController.Velocity.Length() > RunningSpeed);

    public void SetSpeed(float speed) => Speed = speed;

    public float GetPercentageSpeed() => moveVelocity.Length() / Speed;

    public void ToggleAnimator(bool isToggle) => visual.Enabled = isToggle;
}
