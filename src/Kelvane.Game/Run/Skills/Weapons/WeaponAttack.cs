using Marvek.Kelvane.Game.Run.Skills.Data;

namespace Marvek.Kelvane.Game.Run.Skills.Weapons;

/// <summary>What every main weapon has: its look in the hero's hand and the pace of the attack animation.</summary>
public abstract class WeaponSettings : ActiveSkillSettings
{
    public required Sprite Visual { get; init; }
    public required Sprite MaxVisual { get; init; }
    public float AttackAnimMultiplier { get; init; } = 1f;

    /// <summary>Whether the weapon points the way the hero goes, rather than swinging with the arm.</summary>
    public bool IsRotating { get; init; }

    /// <summary>How far in front of a rotating weapon's grip its shots appear.</summary>
    public float MuzzleDistance { get; init; }

    /// <summary>What a straight shot takes from an enemy: it strikes on the way in and once more as it ends.</summary>
    public IEnumerable<float> ShotDamage => Damage.Select(damage => 2f * damage);
}

/// <summary>The main weapon, which <see cref="WeaponAttackManager"/> triggers until it evolves and times itself.</summary>
public abstract class WeaponAttack(WeaponSettings settings) : ActiveSkill(settings)
{
    private const string AnimParamAttackSpeedFactor = "attackFactor";

    private Routine? attackRoutine;

    /// <summary>Set from the trigger to the end of the attack; the cooldown does not count meanwhile.</summary>
    public bool IsAttacking { get; private set; }

    protected Vector3 Forward => Player.GetModelForward();
    protected WeaponHolder Holder => Player.WeaponAttackManager.Holder;

    public void TriggerAttack()
    {
        attackRoutine?.Stop();
        IsAttacking = true;
        attackRoutine = RunAttack(AttackOnce());
    }

    /// <summary>The evolved weapon's work in a frame.</summary>
    public abstract void UpdateMaxAttack();

    public void UpdateRotation() => Owner.Forward = Forward;

    public override void OnUpgrade() => Holder.Hold(IsMaxLevel() ? settings.MaxVisual : settings.Visual, settings.IsRotating);

    protected override void OnFirstFrame()
    {
        Player.AnimatorOverrider.SetFloat(AnimParamAttackSpeedFactor, settings.AttackAnimMultiplier);
        OnUpgrade();
    }

    protected abstract IEnumerable<Wait> Attack();

    private IEnumerator<Wait> AttackOnce()
    {
        foreach (Wait wait in Attack())
        {
            yield return wait;
        }

        IsAttacking = false;
    }
}
