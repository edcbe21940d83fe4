/*
 * Slashes in a series that alternates between front and back. Below the top level
 * WeaponAttackManager starts each series; at the top level UpdateMaxAttack times them itself. Both
 * go through TriggerAttack, which keeps IsAttacking true until Attack has run out.
 */
using Marvek.Kelvane.Game.Combat.Effects;
using Marvek.Kelvane.Game.Framework.Sound;

namespace Marvek.Kelvane.Game.Run.Skills.Weapons;

/// <summary>The tuning of the sword.</summary>
public sealed class SwordSettings : WeaponSettings
{
    public required EffectStyle Effect { get; init; }
    public required EffectStyle MaxEffect { get; init; }

    /// <summary>From the player to the middle of a slash.</summary>
    public required float CenterPosDistance { get; init; }

    public required float AttackRadius { get; init; }

    /// <summary>The share of its damage that an evolved slash heals.</summary>
    public float MaxLvlLifesteal { get; init; } = 0.1f;

    /// <summary>Seconds between the evolved sword's series.</summary>
    public required float MaxTimeBetweenAtk { get; init; }

    public override PlayerSkill Build(SceneObject root) => root.Add(new SwordAttack(this));
}

/// <summary>Slashes ahead and behind in turn, once more with each level, and drinks health once evolved.</summary>
public sealed class SwordAttack(SwordSettings settings) : WeaponAttack(settings)
{
    private const float WindUpSeconds = 0.1f, SlashSeconds = 0.25f;

    private float timer;

    public override void OnUpgrade()
    {
        base.OnUpgrade();
        Player.UiStatBar.ToggleAttackCooldown(true);
    }

    public override void UpdateMaxAttack()
    {
        Player.UiStatBar.UpdateCoolDown(timer, settings.MaxTimeBetweenAtk);
        // The timer stands still during a series, because the check of IsAttacking comes first and
        // skips Tick.
        if (!IsAttacking && Cooldown.Tick(ref timer, settings.MaxTimeBetweenAtk))
        {
            TriggerAttack();
        }
    }

    /// <summary>
    /// Count and heading are taken once, so a level gained or a turn made during the series changes
    /// neither; at CurrentLevel 2 it goes front, back, front. The effect, by contrast, is chosen
    /// anew for each slash.
    /// </summary>
    protected override IEnumerable<Wait> Attack()
    {
        (int count, Vector3 forward) = (CurrentLevel + 1, Forward);
        Player.TriggerAttackAnim();
        yield return Yielders.Get(WindUpSeconds);
        for (int i = 0; i < count; i++)
        {
            Slash(i % 2 == 0 ? forward : -forward);
            // The swing begun before the wind-up already serves the first slash.
            if (i > 0)
            {
                Player.TriggerAttackAnim();
            }

            yield return Yielders.Get(SlashSeconds - PlayerBonus.BonusInterval);
        }
    }

    private void Slash(Vector3 direction)
    {
        Vector3 centre = Owner.Position + direction * settings.CenterPosDistance;
        Play(GameSound.SWORD_ATTACK);
        EffectStyle effect = IsMaxLevel() ? settings.MaxEffect : settings.Effect;
        Show(effect, centre with { Y = ShotHeight }, settings.AttackRadius, direction);
        float dealt = DetectEnemySystem.OverlapDamageSlash(centre, settings.AttackRadius, Damage);
        if (IsMaxLevel())
        {
            // Fractions are dropped: at a share of 0.1, 57 dealt heals 5, and less than 10 heals
            // nothing.
            Player.PlayerStats.AddHeath(MathF.Truncate(dealt * settings.MaxLvlLifesteal));
        }
    }
}
