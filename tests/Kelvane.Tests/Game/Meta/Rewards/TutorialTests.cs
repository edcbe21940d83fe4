/*
 * Walks the tutorial from mask to mask and checks that it guides, survives quitting and ends in a
 * run. Stages lists the expected mask before each tap, and Driver.FollowTutorial makes the tap
 * that the current stage asks for. FollowToTheEnd opens the tutorial, follows it until it reports
 * being done, and returns the masks it met. The tests differ in what they disturb on the way:
 * input outside the target, a restart, missing funds, or gold lost just before a tap.
 */
using Marvek.Kelvane.Game.Meta.Equipment;
using Marvek.Kelvane.Game.Meta.Tutorial;
using Marvek.Kelvane.Game.Run;

namespace Marvek.Kelvane.Tests.Game.Meta.Rewards;

public sealed class TutorialTests : RewardTest
{
    /// <summary>The mask before each tap; none is up while the crate opens.</summary>
    private static readonly int?[] Stages = [0, 1, 2, null, 3, 4, 5, 6, 7, 8];

    /// <summary>
    /// Gives 0 to 9 taps for the ten stages, so the game is quit once before each tap, including
    /// the first.
    /// </summary>
    public static TheoryData<int> Taps => [.. Enumerable.Range(0, Stages.Length)];

    [Fact]
    public void EachMaskLetsThroughItsOwnControlAndNothingElse()
    {
        Driver.OpenTutorial();
        foreach (int? stage in Stages)
        {
            Assert.Equal(stage, Driver.TutorialMask());
            if (Driver.TutorialTarget() is { } target)
            {
                // Presses 2,160 points spaced 30 apart, with x from 15 to 1065 and y from 120 to
                // 1890. The integer division i / 36 gives the row and i % 36 the column.
                var grid = Enumerable.Range(0, 36 * 60).Select(i => new Vector2(i % 36 + 0.5f, i / 36 + 4f) * 30f);
                // Points that hit nothing are dropped by OfType. What remains must be one single
                // element, the target itself.
                Assert.Same(target, Assert.Single(grid.Select(Driver.App.Interface.PressTarget).OfType<Element>().Distinct()));
            }

            Driver.FollowTutorial();
        }

        AssertFinished();
    }

    [Fact]
    public void EveryMaskFollowsItsControlWithoutAllocating()
    {
        Driver.OpenTutorial();
        foreach (int? stage in Stages)
        {
            if (stage is { } step)
            {
                Spotlight spotlight = TutorialManager.Instance.DictUiTutorial[step].Owner.Children.OfType<Spotlight>().Single();
                // One call outside the measurement, so that work done only the first time does not
                // count.
                spotlight.Follow();
                long[] batches = [.. Enumerable.Range(0, 3).Select(_ => AllocatedBy(spotlight.Follow, times: 100))];

                // Collections set off by tests on other threads now and then add a one-off few kilobytes to this thread's
                // count; an allocation in every frame shows in every batch.
                Assert.True(batches.Min() == 0, $"The mask of step {step} allocates {string.Join(", ", batches)} B a batch.");
                // Without a target there might be nothing to follow, and the zero above would
                // prove little.
                Assert.NotNull(spotlight.Target);
            }

            Driver.FollowTutorial();
        }
    }

    [Theory]
    [MemberData(nameof(Taps))]
    public void ItCanBeFinishedAfterQuittingAtAnyStageAndGivesNothingTwice(int tapsBeforeQuitting)
    {
        Driver.OpenTutorial();
        for (int tap = 0; tap < tapsBeforeQuitting; tap++)
        {
            Driver.FollowTutorial();
        }

        Driver.Restart();
        FollowToTheEnd();

        EquipmentDataManager store = EquipmentDataManager.Instance;
        var equipped = Enum.GetValues<EquipmentType>().Select(store.GetCurrentEquippedEquipment)
            .Where(item => item is not null).ToList();
        // Exactly one worn item may have been levelled. What that cost is worked out from its
        // refund value.
        var raised = Assert.Single(equipped, item => item!.CurrentLevel > 0)!;
        ResourcesUpgrade spent = Assets.Data<DataStats>().GetRefundGoldAndResources(raised);
        FirstTimeReward gift = Assets.Data<FirstTimeReward>();
        // Worn and stored items are added up, so a gift or crate handed out again after the
        // restart would show as a third item.
        Assert.Equal(2, equipped.Count + store.ListAllEquipments.Count);
        Assert.Equal((gift.GoldAmount - spent.GoldRequired, 0), Balances);
        // The kind used for the upgrade is left out, since some of it was spent. Each other kind
        // must hold exactly one gift's worth.
        Assert.All(
            Enum.GetValues<ResourceType>().Except([raised.ItemTemplate.ResourceToUpgrade]),
            kind => Assert.Equal(gift.DesignAmount, store.GetResource(kind).Quantity));
    }

    /// <summary>
    /// With no item, the equipment masks 4 to 6 are passed over. With an item at level 0 or 9, only
    /// mask 5, the upgrade, is.
    /// </summary>
    [Theory]
    [InlineData(null, "1 3 7 8")]
    [InlineData(0, "1 3 4 6 7 8")]
    [InlineData(9, "1 3 4 6 7 8")]
    public void AMaskThatCannotSucceedIsPassedOver(int? levelOfOwnedItem, string masksSeen)
    {
        // The gift is gone: there are no gems for the crate, and the item is missing, too dear to raise or at its cap.
        new TutorialManager().SetIsStepTutorialDone(TutorialStep.CollectReward);
        if (levelOfOwnedItem is { } level)
        {
            Driver.Own(Assets.Data<DataItemTemplate>().GetRandomItemTemplate(EquipmentType.Boot).Id, level: level);
            // Level 0 gives no gold, so the upgrade is too dear. Level 9 gives 90,000, so only the
            // cap can stand in the way.
            Driver.SetBalances(gold: level * 10_000, gems: 0, blueprints: 50);
        }

        Assert.Equal(masksSeen, string.Join(' ', FollowToTheEnd()));
    }

    [Fact]
    public void AMaxLevelThatCouldNotBePaidDoesNotMoveTheTutorialOn()
    {
        Driver.OpenTutorial();
        while (Driver.TutorialMask() != TutorialStep.MaxLevel)
        {
            Driver.FollowTutorial();
        }

        // The gold goes between the mask's last look at the button and the tap.
        Element button = Driver.TutorialTarget()!;
        Player.SetGold(0);
        // Added to the running game to record the mask inside the frame of the tap, since a look
        // after the tap could come too late.
        var watch = GameManager.Instance.Owner.Add(new MaskWatch());
        Driver.Tap(button);

        Assert.True(Driver.Sees("NOT ENOUGH GOLD"));
        Assert.Equal(TutorialStep.MaxLevel, watch.MaskAfterTaps);
    }

    private List<int?> FollowToTheEnd()
    {
        Driver.OpenTutorial();
        List<int?> masks = [];
        // The count limit stops a tutorial that is stuck after eleven masks, so the test fails in
        // AssertFinished and does not hang.
        while (!TutorialManager.Instance.GetIsTutorialDone() && masks.Count <= Stages.Length)
        {
            masks.Add(Driver.TutorialMask());
            Driver.FollowTutorial();
        }

        AssertFinished();
        return masks;
    }

    /// <summary>Notes the mask that is up once the frame's taps have been handled, before the masks look again.</summary>
    private sealed class MaskWatch : Behaviour
    {
        public int? MaskAfterTaps { get; private set; }

        /// <summary>
        /// The cast to a nullable makes "no mask" come out as null and not as 0, which is a real
        /// step. Two masks shown at once make SingleOrDefault throw.
        /// </summary>
        protected override void OnFrame() => MaskAfterTaps = TutorialManager.Instance.DictUiTutorial
            .Where(mask => mask.Value.IsShow).Select(mask => (int?)mask.Key).SingleOrDefault();
    }

    /// <summary>
    /// Counts only the calling thread's allocations. The delegate is created by the caller before
    /// the first reading, so it is not included.
    /// </summary>
    private static long AllocatedBy(Action action, int times)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < times; i++)
        {
            action();
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private void AssertFinished()
    {
        Assert.True(TutorialManager.Instance.GetIsTutorialDone());
        Assert.Null(Driver.TutorialMask());
        // A finished tutorial leaves the player in a run, so a player object must exist.
        Assert.NotNull(YennorGameplayManager.Instance.Player);
    }
}
