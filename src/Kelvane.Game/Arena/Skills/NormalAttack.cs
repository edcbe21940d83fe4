/*
 * Fires one bullet at the target that ScanOthers yields, and neither animates nor shoots when
 * there is none.
 */
namespace Marvek.Kelvane.Game.Arena.Skills;

/// <summary>The shot that every fighter has from the start.</summary>
public sealed class NormalAttack(SkillData data, Animator topAnim) : ArenaSkill(data)
{
    /// <summary>
    /// Indexes without subtracting 1, so level 0 already has an entry, Levels[0].
    /// </summary>
    protected override SkillLevel Level => Data.Levels[UpgradeLevel];

    protected override void Attack(SkillLevel level)
    {
        if (ScanOthers(level) is { } target)
        {
            topAnim.SetTrigger("isAttack");
            Projectile.Shoot(Owner.Position, CombatController, target, level.Damage, Data.BulletSpeed);
        }
    }
}
