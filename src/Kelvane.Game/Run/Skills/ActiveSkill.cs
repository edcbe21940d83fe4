using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Damage;
using Marvek.Kelvane.Game.Combat.Effects;
using Marvek.Kelvane.Game.Combat.Flight;
using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Run.Skills.Data;

namespace Marvek.Kelvane.Game.Run.Skills;

/// <summary>A skill that attacks on its own.</summary>
public abstract class ActiveSkill(ActiveSkillSettings settings) : PlayerSkill(settings)
{
    /// <summary>Shots fly at the height of an enemy's body.</summary>
    protected const float ShotHeight = 1f;

    private const float ArmLength = 0.8f;

    private float currentTimer;

    protected static EntityStore Entities => CombatWorld.Instance.Entities;
    protected static DetectEnemySystem DetectEnemySystem => CombatWorld.Instance.DetectEnemySystem;

    protected float Damage => settings.Damage[CurrentLevel];

    /// <summary>Where projectiles leave the player.</summary>
    protected Vector3 SpawnPos => Owner.Position with { Y = ShotHeight };

    protected static void Play(GameSound sound) => SoundManager.Instance.PlayFxSound(sound);

    protected static void AddTrail(Entity projectile, TrailType trail) =>
        CombatWorld.Instance.TrailSpawner.SpawnTrail(trail, projectile, Entities.PositionOf(projectile));

    /// <summary>Shows an effect that was drawn for a radius of 1.</summary>
    protected static void Show(EffectStyle effect, Vector3 position, float radius, Vector3 direction = default) =>
        SimplePool.Spawn(effect.Template, position, Geometry.LookRotation(direction)).LocalScale = new Vector3(radius);

    /// <summary>Counts this frame; true, and starting again, once the cooldown less the player's bonus has passed.</summary>
    protected bool HasCooledDown(float cooldown) => Cooldown.Tick(ref currentTimer, cooldown * (1f - PlayerBonus.BonusInterval));

    /// <summary>The level direction to the closest enemy or crate; none when the field is empty.</summary>
    protected Vector3? DirectionToClosest()
    {
        Vector3 here = Owner.Position;
        Vector3 direction = (DetectEnemySystem.GetClosestEnemy(here, here) - here).Set(y: 0f).Normalized();
        return direction == Vector3.Zero ? null : direction;
    }

    /// <summary>Launches a straight projectile from the hero's hand, clear of the face.</summary>
    protected Entity Shoot(EntityTemplate template, Vector3 direction, TrailType trail) =>
        Shoot(template, SpawnPos + ArmLength * direction, direction, trail);

    protected Entity Shoot(EntityTemplate template, Vector3 position, Vector3 direction, TrailType trail)
    {
        Entity shot = Entities.LaunchStraight(template, position, direction, OwnerID.PLAYER, Damage);
        AddTrail(shot, trail);
        return shot;
    }

    /// <summary>Runs a timed routine that takes no step while the player is paused.</summary>
    protected Routine RunAttack(IEnumerator<Wait> steps) => Run(HoldWhilePaused(steps));

    private IEnumerator<Wait> HoldWhilePaused(IEnumerator<Wait> steps)
    {
        while (Player.IsPaused || steps.MoveNext())
        {
            yield return Player.IsPaused ? Wait.NextFrame : steps.Current;
        }
    }
}
