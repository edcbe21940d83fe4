/*
 * Turns the weapon and its holder with the player in each unpaused frame, then either counts
 * towards the next attack or, once the weapon has evolved, leaves the timing to it. Nothing
 * happens until Init has supplied a weapon.
 */
using Marvek.Kelvane.Game.Run.Hero;

namespace Marvek.Kelvane.Game.Run.Skills.Weapons;

/// <summary>Triggers the main weapon whenever its cooldown has run out.</summary>
public sealed class WeaponAttackManager : Behaviour
{
    private float attackCounter;

    public required WeaponHolder Holder { get; init; }

    /// <summary>Seconds from the end of one attack to the next, before the player's bonus.</summary>
    public float AttackRate { get; init; } = 1f;

    public WeaponAttack? CurrentAttack { get; private set; }

    private PlayerController Player => field ??= Owner.Get<PlayerController>();

    public void Init(WeaponAttack weaponAttack) => (CurrentAttack, attackCounter) = (weaponAttack, 0f);

    protected override void OnFrame()
    {
        if (Player.IsPaused || CurrentAttack is not { } weapon)
        {
            return;
        }

        Holder.Aim(Player.GetModelForward());
        weapon.UpdateRotation();
        // Returning here keeps attackCounter from also triggering an evolved weapon, which runs on
        // its own timer.
        if (weapon.IsMaxLevel())
        {
            weapon.UpdateMaxAttack();
            return;
        }

        // With a rate of 1 and a bonus of 0.2 the wait is 0.8 seconds.
        float cooldown = AttackRate * (1f - Player.PlayerBonus.BonusInterval);
        Player.UiStatBar.UpdateCoolDown(attackCounter, cooldown);
        attackCounter += weapon.IsAttacking ? 0f : Time.Delta;
        if (attackCounter >= cooldown)
        {
            attackCounter = 0f;
            weapon.TriggerAttack();
        }
    }
}
