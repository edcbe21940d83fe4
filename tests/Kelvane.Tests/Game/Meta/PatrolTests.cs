/*
 * Checks what a patrol pays for time away, and that it pays once. Restart moves the driver's clock
 * and starts the game again, which is how hours pass without being played. Most tests then go
 * through the patrol popup and compare Owned, a snapshot of gold, blueprints and items, with what
 * was promised. The blueprint, large-claim and rarity tests call the grant, the claim popup or the
 * reward data directly, because they need exact amounts or many rolls.
 */
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Game.Meta.Equipment;
using Marvek.Kelvane.Game.Meta.Patrol;

namespace Marvek.Kelvane.Tests.Game.Meta;

public sealed class PatrolTests : IDisposable
{
    private readonly GameDriver game = new();

    private static D_PatrolReward Data => Assets.Data<D_PatrolReward>();
    private static UiClaimPatrol Claim => GameManager.Instance.UiMarvekYennor.UiClaimPatrol;
    private static bool HasBadge => GameManager.Instance.UiController.UiMainLobby.PatrolNoti.IsActive;

    /// <summary>
    /// Blueprints are summed over all resource kinds, so a test can state a total without knowing
    /// which kinds were rolled. Tuples compare by value, so two snapshots can be checked with one
    /// Equal.
    /// </summary>
    private static (long Gold, int Blueprints, int Items) Owned => (
        PlayerDataManager.Instance.GetGold(),
        Enum.GetValues<ResourceType>().Sum(kind => EquipmentDataManager.Instance.GetResource(kind).Quantity),
        EquipmentDataManager.Instance.ListAllEquipments.Count);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Gold follows 450 an hour: 2 h gives 900 and 12 h gives 5400. The 30 h case gives 10800,
    /// which is 24 h of pay, so the shift is capped there. The badge is still off at 2 h and on at
    /// 12 h.
    /// </summary>
    [Theory]
    [InlineData(2, "Duration: 2h 0m", 900, 2, 0, false)]
    [InlineData(12, "Duration: 12h 0m", 5400, 17, 4, true)]
    [InlineData(30, "Duration: Shift ended!!", 10800, 34, 8, true)]
    public void TimeAwayIsPaidAsShownAndOnce(int hours, string duration, long gold, int blueprints, int items, bool badge)
    {
        game.OpenLobby();
        Restart(hoursLater: hours);
        Assert.Equal(badge, HasBadge);

        game.TapAndSettle("Patrol button");
        Assert.True(game.Sees(duration) && game.Sees("450/h") && game.Texts.Contains($"x{blueprints}"));
        game.TapAndSettle("Collect", "OK");
        var paid = Owned;
        // At 450 an hour, 2 gold take 16 seconds to accrue, which leaves room for the time spent
        // in the popup.
        Assert.InRange(paid.Gold, gold, gold + 2);
        Assert.Equal((blueprints, items, false), (paid.Blueprints, paid.Items, HasBadge));

        // Restarting with no time added shows that the claim and the new start time were both
        // saved.
        Restart(hoursLater: 0);
        Assert.Equal(paid, Owned);
        game.TapAndSettle("Patrol button");
        Assert.True(game.Sees("Duration: 0h 0m"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(360)]
    public void EveryBlueprintThatAccruedIsGranted(int count)
    {
        game.OpenLobby();

        // Turns a count into seconds. The extra half blueprint keeps rounding down exact: for 7
        // the grant sees about 7.5 and must give 7, even if the division is slightly off.
        List<PatrolLoot> loot = PatrolGrant.Grant((count + 0.5) / Data.BaseDesignPerSecond);

        long[] shares = [.. loot.Where(entry => entry.Kind == TypePatrolReward.DESIGN).Select(entry => entry.Quantity)];
        // Blueprints are spread over at most six shares: 5 make five shares, and 7 make six that
        // still add up to 7.
        Assert.Equal((count, count, Math.Min(count, 6)), (Owned.Blueprints, shares.Sum(), shares.Count(share => share > 0)));
    }

    [Fact]
    public void AClockSetBackPaysNothingAndTakesNothing()
    {
        PlayerDataManager.Instance.SetGold(100);
        game.OpenLobby();
        Restart(hoursLater: -5);

        game.TapAndSettle("Patrol button");
        Assert.True(game.Sees("Duration: 0h 0m 0s") && game.Sees("Nothing found yet"));
        game.TapAndSettle("Collect");

        Assert.Equal((100, 0, 0), Owned);
    }

    [Fact]
    public void AnUnreadableStartBeginsANewPatrol()
    {
        // Written before the lobby opens, so the game meets the unreadable text when it first
        // looks for a start time.
        Preferences.SetString("Time_Claim_Patrol_Reward", "the day before");
        game.OpenLobby();
        Assert.False(HasBadge);

        Restart(hoursLater: 1);
        game.TapAndSettle("Patrol button");

        Assert.True(game.Sees("Duration: 1h 0m"));
    }

    [Fact]
    public void QuickCollectPaysEveryTimeAndLeavesThePatrolRunning()
    {
        game.OpenLobby();
        Restart(hoursLater: 2);

        game.TapAndSettle("Patrol button", "Quick collect", "OK", "Patrol button", "Quick collect", "OK", "Patrol button");

        // Two quick collects pay 150 in all, 75 each, and the duration below still counts from the
        // original start.
        Assert.Equal((150, 0, 0), Owned);
        Assert.True(game.Sees("Duration: 2h 0m"));
    }

    [Fact]
    public void AClaimOfThousandsShowsItsLastTileAtOnceAndTheNextClaimStartsAtTheTop()
    {
        game.OpenLobby();
        Claim.Init(5000.5 / Data.BaseEquipmentPerSecond);
        Claim.Grid.Offset = Claim.Grid.MaxOffset;
        game.Advance(2.5f);

        (int index, ItemTile tile) = Claim.Grid.VisibleCells.Last();
        Assert.Equal((5000, Claim.ListItem.Count - 1), (Owned.Items, index));
        // The last tile must have reached full size within 2.5 seconds, so its appearance cannot
        // be delayed in proportion to its index among thousands.
        Assert.Equal(1f, tile.LocalScale.X, 0.001f);

        // The grid was left scrolled to its end. Seeing exactly the cells from 0 to the last shows
        // that the new claim reset the offset.
        Claim.Init(Data.QuickPatrolTime);
        Assert.Equal(Enumerable.Range(0, Claim.ListItem.Count), Claim.Grid.VisibleCells.Select(cell => cell.Index));
    }

    /// <summary>
    /// Chapter 99 stands for a chapter beyond the table. With 10,000 rolls the share of commons
    /// varies by about 0.005, so a tolerance of 0.02 is some four standard deviations.
    /// </summary>
    [Theory]
    [InlineData(0, 0.88, Rarity.EPIC)]
    [InlineData(99, 0.52, Rarity.LEGENDARY)]
    public void RaritiesFollowTheChapterOrElseTheLastEntry(int chapter, double commonShare, Rarity best)
    {
        Rarity[] rolls = [.. Enumerable.Range(0, 10_000).Select(_ => Data.GetRarityResult(chapter))];

        Assert.Equal(commonShare, rolls.Average(rarity => rarity == Rarity.COMMON ? 1.0 : 0.0), 0.02);
        Assert.Equal(best, rolls.Max());
    }

    private void Restart(int hoursLater)
    {
        // The clock moves before the restart, so the starting game already sees the time away. A
        // negative value sets the clock back.
        game.Clock.Now += TimeSpan.FromHours(hoursLater);
        game.Restart();
        game.PassSplash();
        game.Advance(0.6f);
    }
}
