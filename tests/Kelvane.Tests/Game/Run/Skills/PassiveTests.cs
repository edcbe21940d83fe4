/*
 * Grants passives and checks the value at the place where the game reads it: health, scan radius,
 * gold, damage reduction or the hero's bonus fields. Expected numbers come from the Bonus table at
 * the granted level. Starting values are read before the grant wherever the run may not begin at
 * zero, and time is played so that effects which work over time can show.
 */
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Run.Skills.Passives;

namespace Marvek.Kelvane.Tests.Game.Run.Skills;

/// <summary>The passive skills, by what they change in the run.</summary>
public sealed class PassiveTests : SkillTest
{
    [Fact]
    public void FitnessKeepsTheShareOfHealthAndTheGainLasts()
    {
        Player.PlayerStats.SetHealth(50f);
        Player.Grant("fitness-guide", 1);
        Game.Advance(1f);
        // Current and maximum health grow by the same factor: a bonus of 0.2 would turn 50 of 100
        // into 60 of 120. The second played beforehand shows that the gain neither fades nor is
        // applied again.
        float factor = 1f + Bonus("fitness-guide", 1);
        Assert.Equal(100f * factor, Player.PlayerStats.MaxHealth, 0.01f);
        Assert.Equal(50f * factor, Player.PlayerStats.CurrentHealth, 0.01f);
    }

    [Fact]
    public void EachPassiveReachesItsReaderWithTheValueOfItsLevel()
    {
        (float range, long gold) = (Player.PlayerLevel.ScanRadius, Run.GoldCounter.CurrentGoldObtained);
        GrantAll(2, "energy-core", "energy-drink", "enhanced-magnet", "exp-scroll", "oil-ticket", "sport-shoes", "thick-vest");
        Run.GoldCounter.AddGold(1000);
        // Health is lowered after the grants, leaving room for the heal to be seen.
        Player.PlayerStats.SetHealth(50f);
        Game.Advance(5f);

        // Five seconds bring one heal, a share of the maximum of 100 rather than of the 50 left.
        Assert.Equal(50f + 100f * Bonus("energy-drink", 2), Player.PlayerStats.CurrentHealth, 0.1f);
        Assert.Equal(range * (1f + Bonus("enhanced-magnet", 2)), Player.PlayerLevel.ScanRadius);
        // Gold is a whole number, hence the tolerance of one coin.
        Assert.Equal(1000f * (1f + Bonus("oil-ticket", 2)), Run.GoldCounter.CurrentGoldObtained - gold, 1f);
        Assert.Equal(Bonus("thick-vest", 2), Entities.Get<PlayerProperties>(Player.FollowEntity.EntityToFollow).ReducedDmg);
        Assert.Equal(
            (Bonus("energy-core", 2), Bonus("exp-scroll", 2), Bonus("sport-shoes", 2)),
            (Player.PlayerBonus.BonusInterval, Player.PlayerBonus.BonusExp, Player.PlayerBonus.BonusMovement));
    }

    private static float Bonus(string key, int level) => Settings<PassiveSettings>(key).Bonus[level];
}
