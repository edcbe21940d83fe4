using Marvek.Kelvane.Game.Run.Hero;
using Marvek.Kelvane.Game.Run.Skills;
using Marvek.Kelvane.Game.Run.Skills.Choice;
using Marvek.Kelvane.Game.Run.Skills.Data;

namespace Marvek.Kelvane.Tools.Autoplay;

/// <summary>Picks cards as a player who has read them would: a few attacks, raised towards their evolutions.</summary>
internal static class CardPicker
{
    /// <summary>With so many attacks, raising one is worth more than taking another.</summary>
    private const int EnoughAttacks = 4;

    /// <summary>From this level on, an attack's partner is sought.</summary>
    private const int PartnerLevel = 2;

    /// <summary>Below this share of its health, it takes what heals.</summary>
    private const float WorryingHealth = 0.6f;

    private static readonly string[] Healing = ["energy-drink", "fitness-guide"];

    /// <summary>The passives that do nothing for a fight once they are owned.</summary>
    private static readonly string[] Inert = ["power-ammo", "oil-ticket"];

    /// <summary>The reasons to take a card, from the weakest.</summary>
    private enum Appeal
    {
        None,
        Bonus,
        SpareAttack,
        HigherAttack,
        NeededAttack,
        Partner,
        Rescue,
        Evolution,
    }

    /// <summary>The index of the best card; of two that appeal alike, that of the higher skill.</summary>
    public static int Pick(IReadOnlyList<ItemChooseUpgrade> cards, PlayerController player) =>
        cards.Index().MaxBy(card => Rate(card.Item.SkillType, player)).Index;

    private static (Appeal, int Level) Rate(D_PlayerSkillType? type, PlayerController player)
    {
        if (type is null)
        {
            return (Appeal.None, 0);
        }

        if (Healing.Contains(type.Key) && player.PlayerStats.CurrentHealth < WorryingHealth * player.PlayerStats.MaxHealth)
        {
            return (Appeal.Rescue, 0);
        }

        PlayerSkillManager skills = player.SkillManager;
        Appeal asBonus = Inert.Contains(type.Key) ? Appeal.None : Appeal.Bonus;
        if (skills.DictSkills.TryGetValue(type, out PlayerSkill? owned))
        {
            Appeal asRise = owned.IsNearMaxLevel() ? Appeal.Evolution : Appeal.HigherAttack;
            return (owned.IsActive() ? asRise : asBonus, owned.CurrentLevel);
        }

        if (skills.DictSkills.Values.Any(skill => skill.SkillRequiredToMaxLvl == type && skill.CurrentLevel >= PartnerLevel))
        {
            return (Appeal.Partner, 0);
        }

        Appeal asAttack = skills.ListCurrentActive.Count < EnoughAttacks ? Appeal.NeededAttack : Appeal.SpareAttack;
        return (skills.RuntimeSkillPool.Templates[type].IsActive ? asAttack : asBonus, 0);
    }
}
