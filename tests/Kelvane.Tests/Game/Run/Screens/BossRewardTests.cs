/*
 * Checks which reward a chest draws, what the reward does when collected and how several chests
 * queue. Random draws are kept out of the way: the table is tested with given rolls, and Open
 * replaces the drawn reward by one of a chosen type before the popup is answered.
 */
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Run.BossReward;

namespace Marvek.Kelvane.Tests.Game.Run.Screens;

public sealed class BossRewardTests : RunScreenTest
{
    private static BossRewardTable Table => Assets.Data<BossRewardTable>();

    /// <summary>
    /// The rolls sit on the upper edges of the shares, which are inclusive: 90 still gives entry 2,
    /// while 90.1 gives entry 1. Boss chests draw from entries 0 to 2, the others from 3 to 6.
    /// </summary>
    [Theory]
    [InlineData(true, 45f, 0)]
    [InlineData(true, 90f, 2)]
    [InlineData(true, 90.1f, 1)]
    [InlineData(false, 25f, 3)]
    [InlineData(false, 50f, 4)]
    [InlineData(false, 75f, 5)]
    [InlineData(false, 75.1f, 6)]
    public void EachChestDrawsFromItsOwnRewards(bool isBossChest, float roll, int entry) =>
        Assert.Same(Table.ArrBossRewardInfo[entry], Table.Pick(isBossChest, roll));

    /// <summary>
    /// Chapter 2 multiplies by 3, but chapter 25 by 18 and not by 26, so the factor does not simply
    /// grow by one per chapter.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(25, 18)]
    public void TheGoldShownIsTheGoldPaid(int chapter, int factor)
    {
        Play(chapter);
        int gold = Open(BossRewardType.COIN).Quantity * factor;
        Assert.Contains($"{gold} Coins", Game.Texts);
        Game.TapAndWatch("Collect");

        Assert.Equal(gold, Gold);
        Assert.False(Timer.InterAdsController.IsAbleToPopupInter);
        AssertGoesOn();
    }

    [Fact]
    public void TheOtherRewardsDoWhatTheySay()
    {
        Start(0, Sprouts(5));
        Player.WeaponAttackManager.Enabled = false;
        Timer.EnemySpawnerManager.ChangeEnemiesSpawnRange(35f, 40f);
        Player.PlayerStats.SetHealth(10f);
        Game.Advance(1f);

        // Operands are evaluated from left to right, so the gems are read before the chest pays
        // and the sum is the amount expected afterwards.
        int gems = GameManager.Instance.Profile.GetGem() + Collect(BossRewardType.GEM).Quantity;
        Assert.Equal(gems, GameManager.Instance.Profile.GetGem());
        Collect(BossRewardType.HEALTH);
        // Health was set to 10, so the reward heals 30.
        Assert.Equal(40f, Player.PlayerStats.CurrentHealth, 0.01f);
        // Without runes on the field the magnet check below would pass without proving anything.
        Assert.NotEmpty(All<ExpRune>());
        Collect(BossRewardType.MAGNET);
        Game.AdvanceUntil(() => All<ExpRune>().Length == 0, limit: 2f);
        Collect(BossRewardType.BOMB);
        Assert.InRange(Manager.GoldCounter.CurrentEnemiesKilled, 5, int.MaxValue);
    }

    [Fact]
    public void TwoChestsAtOnceAreOfferedInTurnAndDecliningPaysNothing()
    {
        Play();
        PickUpChest();
        PickUpChest(bossMark: 1);
        for (int chest = 0; chest < 2; chest++)
        {
            AssertStandsStill();
            // The first chest carries mark 0 and the second mark 1, so only the second offer may
            // come from the first three table entries.
            Assert.Equal(chest == 1, Table.ArrBossRewardInfo.Take(3).Contains(Ui.UiPopupBossReward.CurrentBossRewardInfo));
            Game.Tap("No thanks");
        }

        AssertGoesOn();
        Assert.Equal(0, Gold);
    }

    private static BossRewardInfo Open(BossRewardType type)
    {
        BossRewardInfo reward = Table.ArrBossRewardInfo.First(entry => entry.RewardType == type);
        // The chest has to be picked up first, since that opens the popup; Present then swaps its
        // content for the wanted reward.
        PickUpChest();
        Ui.UiPopupBossReward.Present(reward);
        return reward;
    }

    private BossRewardInfo Collect(BossRewardType type)
    {
        BossRewardInfo reward = Open(type);
        Game.TapAndWatch("Collect");
        Game.Advance(0.3f);
        return reward;
    }
}
