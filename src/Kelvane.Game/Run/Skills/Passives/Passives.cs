using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Components;

namespace Marvek.Kelvane.Game.Run.Skills.Passives;

/// <summary>Shortens the cooldowns of the weapon and the skills.</summary>
public sealed class EnergyCore(PassiveSettings settings) : PassiveSkill(settings)
{
    public override void OnUpgrade() => PlayerBonus.BonusInterval = Bonus;
}

/// <summary>Heals the player steadily.</summary>
public sealed class EnergyDrink(PassiveSettings settings) : PassiveSkill(settings)
{
    public override void OnUpgrade() => PlayerBonus.BonusRestoreHp = Bonus;
}

/// <summary>Calls runes and pick-ups from further away.</summary>
public sealed class EnhancedMagnet(PassiveSettings settings) : PassiveSkill(settings)
{
    public override void OnUpgrade() => PlayerBonus.BonusLootRange = Bonus;
}

/// <summary>Raises the experience gained.</summary>
public sealed class ExpScroll(PassiveSettings settings) : PassiveSkill(settings)
{
    public override void OnUpgrade() => PlayerBonus.BonusExp = Bonus;
}

/// <summary>Raises the maximum health; the health bar keeps its fraction.</summary>
public sealed class FitnessGuide(PassiveSettings settings) : PassiveSkill(settings)
{
    public override void OnUpgrade() => Player.PlayerStats.ScaleMaxHealth(1f + Bonus);
}

/// <summary>Raises the gold that the run earns.</summary>
public sealed class OilTicket(PassiveSettings settings) : PassiveSkill(settings)
{
    public override void OnUpgrade() => PlayerBonus.BonusGold = Bonus;
}

/// <summary>Does nothing but unlock an evolution.</summary>
public sealed class PowerAmmo(PassiveSettings settings) : PassiveSkill(settings);

/// <summary>Makes the player faster.</summary>
public sealed class SportShoes(PassiveSettings settings) : PassiveSkill(settings)
{
    public override void OnUpgrade() => PlayerBonus.BonusMovement = Bonus;
}

/// <summary>Takes a share off the damage of an enemy's touch.</summary>
public sealed class ThickVest(PassiveSettings settings) : PassiveSkill(settings)
{
    public override void OnUpgrade()
    {
        PlayerBonus.BonusReducedDmg = Bonus;
        CombatWorld.Instance.Entities.Add(Player.FollowEntity.EntityToFollow, new PlayerProperties(Bonus));
    }
}
