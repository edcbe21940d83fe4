/*
 * Replaces the generator's random roll with fixed numbers, so that odds can be counted exactly
 * instead of sampled. Shares runs the whole range of 10000 rolls, while the pity tests set the
 * stored counters and make a single roll through Rolling. The counters live in the shop's data and
 * move with a crate's roll, so they must be set before it.
 */
using Marvek.Kelvane.Game.Meta.Equipment;
using Marvek.Kelvane.Game.Meta.Shop;

namespace Marvek.Kelvane.Tests.Game.Meta.Equipment;

/// <summary>The odds of crates and their pity counters.</summary>
public sealed class GeneratorTests : GearTest
{
    private static YennorShopDataManager Counters => YennorShopDataManager.Instance;

    [Fact]
    public void EveryOutcomeHasItsShareOfTheRolls()
    {
        Assert.Equal([999, 1801, 1800, 1800, 1800, 1800], Shares(generator => generator.GenerateEquipmentType()));
        Assert.Equal([1667, 1666, 1666, 1666, 1666, 1669], Shares(generator => generator.GenerateWeaponType()));
        Assert.Equal([7501, 2499], Shares(generator => generator.GetRarity(CrateType.NORMAL)));
        Assert.Equal([6001, 3500, 499], Shares(generator => generator.GetRarity(CrateType.ADVANCE)));
        Assert.Equal([5501, 3500, 900, 99], Shares(generator => generator.GetRarity(CrateType.SUPER)));
    }

    [Theory]
    [InlineData(8, 0, Rarity.COMMON, 9)]
    [InlineData(9, 0, Rarity.EPIC, 0)]
    [InlineData(4, 9999, Rarity.EPIC, 0)]
    public void TheTenthAdvanceCrateSinceAnEpicIsOne(int opened, int roll, Rarity found, int openedAfter)
    {
        Counters.SetAdvanceCrateEpicCounter(opened);

        // The tuple is evaluated from left to right, so the counter is read after the roll has
        // changed it.
        Assert.Equal((found, openedAfter), (Rolling(roll).GetRarity(CrateType.ADVANCE), Counters.GetAdvanceCrateEpicCounter()));
    }

    /// <summary>
    /// Roll 0 alone would give COMMON, and 9999 MYTHICAL. A due mythical goes before a due epic and
    /// leaves the epic counter at 9; a due epic holds even against a roll of 9999. Roll 9900 is the
    /// last that gives EPIC.
    /// </summary>
    [Theory]
    [InlineData(8, 28, 0, Rarity.COMMON, 9, 29)]
    [InlineData(9, 29, 0, Rarity.MYTHICAL, 9, 0)]
    [InlineData(9, 5, 9999, Rarity.EPIC, 0, 6)]
    [InlineData(3, 5, 9900, Rarity.EPIC, 0, 6)]
    [InlineData(3, 5, 9999, Rarity.MYTHICAL, 4, 0)]
    public void TheSuperCratesCountersRunApart(int epic, int mythical, int roll, Rarity found, int epicAfter, int mythicalAfter)
    {
        Counters.SetSuperCrateEpicCounter(epic);
        Counters.SetSuperCrateMythicalCounter(mythical);

        Assert.Equal(found, Rolling(roll).GetRarity(CrateType.SUPER));
        Assert.Equal((epicAfter, mythicalAfter), (Counters.GetSuperCrateEpicCounter(), Counters.GetSuperCrateMythicalCounter()));
    }

    private static EquipmentGenerator Rolling(int roll) => new() { Roll = () => roll };

    private static int[] Shares<T>(Func<EquipmentGenerator, T> outcome) where T : notnull =>
    [
        .. Enumerable.Range(0, 10000).CountBy(roll =>
        {
            // Without the reset, pity from earlier rolls would force rarities and distort the
            // counts.
            Counters.SetAdvanceCrateEpicCounter(0);
            Counters.SetSuperCrateEpicCounter(0);
            Counters.SetSuperCrateMythicalCounter(0);
            // An outcome that no roll gives is missing from the result, not 0, so the array comes
            // out shorter.
            return outcome(Rolling(roll));
        }).OrderBy(share => share.Key).Select(share => share.Value),
    ];
}
