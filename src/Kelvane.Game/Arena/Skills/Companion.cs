/*
 * Moves, animates and fires one follower of a fighter. Build makes it inactive, along with a point
 * fixed to the fighter's heading. Once it is active, Follow eases it towards that point in each
 * call, while UpdateMovement steers it directly; both end in Step, which moves the figure and
 * turns it to face its way.
 */
using Marvek.Kelvane.Game.Arena.Bushes;
using Marvek.Kelvane.Game.Arena.Fighters;

namespace Marvek.Kelvane.Game.Arena.Skills;

/// <summary>A small follower that trails a point behind its fighter.</summary>
public sealed class Companion(RigRenderer visual, SceneObject followPos, float lerpFactor) : Behaviour
{
    private const float RestDistance = 0.1f, Scale = 0.9f;

    /// <summary>
    /// Measured for a figure that faces right; Shoot mirrors it to (-0.7, 0.3) when the figure is
    /// flipped.
    /// </summary>
    private static readonly Vector3 Muzzle = new(0.7f, 0.3f, 0f);

    public Animator Anim => visual.Animator;
    public ArenaVisual ArenaVisual { get; } = new(visual);

    /// <summary>Counts only when it is steered by hand.</summary>
    public float Speed { get; private set; } = 5f;

    /// <summary>Builds one that waits, switched off, inside its fighter.</summary>
    public static Companion Build(SceneObject fighter, SceneObject forward, Rig rig, FollowerData data)
    {
        SceneObject root = fighter.AddPoint("Companion", scale: Scale);
        root.SetActive(false);
        RigRenderer figure = root.Add(new RigRenderer(rig) { ShadowWidth = 0.5f });
        return root.Add(new Companion(figure, forward.AddPoint("Follow point", data.Place), data.LerpFactor));
    }

    public void Follow()
    {
        Vector3 way = followPos.Position - Owner.Position;
        // Within this distance it stands still, so it can come to rest instead of creeping after
        // the last remainder.
        bool isRunning = way.Length() >= RestDistance;
        if (isRunning)
        {
            // A factor of 5 and a frame of 0.02 seconds cover a tenth of the gap. The cap at 1
            // makes a very long frame land on the point instead of beyond it.
            Step(way * Math.Min(Time.Delta * lerpFactor, 1f));
        }

        UpdateAnimation(isRunning);
    }

    /// <summary>Steers it by hand for one frame, at a share of its speed.</summary>
    public void UpdateMovement(float horizontalMovement, float verticalMovement, float percentage) =>
        Step(new Vector3(horizontalMovement, verticalMovement, 0f) * Speed * percentage * Time.Delta);

    public void UpdateAnimation(bool isRunning) => Anim.SetBool("isRunning", isRunning);

    public void SetSpeed(float speed) => Speed = speed;

    public void UpdatePosition(Vector3 position) => Owner.Position = position;

    public void ChangeColor(Color color) => Anim.Tint = color;

    public void Shoot(CombatController owner, CombatController target, float damage, float bulletSpeed)
    {
        Anim.SetTrigger("isAttack");
        Projectile.Shoot(Owner.Position + (visual.FlipX ? Muzzle.Set(x: -Muzzle.X) : Muzzle), owner, target, damage, bulletSpeed);
    }

    private void Step(Vector3 displacement)
    {
        Owner.Position += displacement;
        visual.Face(displacement);
    }
}
