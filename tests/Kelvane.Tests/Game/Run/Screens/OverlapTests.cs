/*
 * Lets level-ups, chests, pauses and deaths collide and checks that they are answered one at a
 * time while the run stands still. Pending level-ups wait in ChooseUpgradeLeft and a pending chest
 * in IsWaitToOpenPopupBoss; both are held back while the hero is dead and dropped when the revive
 * is declined. The early tests fix one order of events each, and the last mixes them at random,
 * checking the halt frame by frame through StepChecked and answering screens through Answer.
 */
using System.Globalization;
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Combat.Damage;
using Marvek.Kelvane.Game.Run.BossReward;

namespace Marvek.Kelvane.Tests.Game.Run.Screens;

/// <summary>Level-ups, chests, pauses and deaths that fall together.</summary>
public sealed class OverlapTests : RunScreenTest
{
    [Fact]
    public void ChoicesAndAChestFollowEachOtherWithoutAStepBetween()
    {
        Play();
        Player.LevelUp(2);
        PickUpChest();
        // Taken once before the loop, so even a single frame of play between two screens would
        // show. The chest comes between the two level-up choices, not after them.
        float haltedAt = Timer.ElapsedTime;
        foreach (string button in (string[])["Card 1", "No thanks", "Card 1"])
        {
            AssertStandsStill();
            Assert.Equal(haltedAt, Timer.ElapsedTime);
            // Comparing the two flags with != demands that exactly one of the screens is open.
            Assert.True(Player.IsInvulnerable && Ui.UiChooseUpgrade.IsShow != Ui.UiPopupBossReward.IsShow);
            Game.Tap(button);
        }

        AssertGoesOn();
    }

    [Fact]
    public void AChestsLevelUpIsChosenAfterThePopup()
    {
        Play();
        Player.PlayerLevel.IsLock = false;
        PickUpChest(bossMark: 1);
        Ui.UiPopupBossReward.Present(
            Assets.Data<BossRewardTable>().ArrBossRewardInfo.First(reward => reward.RewardType == BossRewardType.LEVEL_UP));
        Game.TapAndWatch("Collect");
        // The chest's level-up opens its choice straight after the popup, so the run may not move
        // in between.
        AssertStandsStill();

        Game.Tap("Card 1");
        AssertGoesOn();
    }

    /// <summary>
    /// With 0 frames the rewards arrive before any step has followed the blow, with 1 just after
    /// one. The case with 0 levels leaves the chest alone in the queue.
    /// </summary>
    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(1, 2, true)]
    [InlineData(1, 0, true)]
    [InlineData(0, 2, false)]
    [InlineData(1, 2, false)]
    public void WhatIsEarnedAsTheHeroFallsWaitsForTheRevive(int framesAfterTheBlow, int levels, bool isRevived)
    {
        Play();
        bool wasOfferedToTheDead = false;
        // Checked after each step, because an offer to a dead hero might last a single frame and
        // be missed by a look at the end. The pattern also copes with the lobby, where Player is
        // null.
        Game.Stepped += () => wasOfferedToTheDead |= Manager.Player is { PlayerStats.IsDead: true } && Manager.IsChoiceOpen;
        Game.StrikeHeroDown();
        for (int frame = 0; frame < framesAfterTheBlow; frame++)
        {
            Game.Step();
        }

        Player.LevelUp(levels);
        PickUpChest();
        Game.AdvanceUntil(() => Game.CanTap("Revive"));
        Assert.Equal((levels, true), (Player.PlayerLevel.ChooseUpgradeLeft, Ui.IsWaitToOpenPopupBoss));
        if (isRevived)
        {
            Game.TapAndWatch("Revive");
            // After the revive the chest is offered first, then one choice per level.
            foreach (string button in Enumerable.Repeat("Card 1", levels).Prepend("No thanks"))
            {
                Game.AdvanceUntil(() => Game.CanTap(button));
                AssertStandsStill(1f);
                Game.Tap(button);
            }

            AssertGoesOn();
        }
        else
        {
            Game.Tap("No thanks");
            AssertStandsStill();
            // Declining throws away what was waiting, and the run started below must not inherit
            // it.
            Assert.True(Game.Sees("Defeated") && !Manager.IsChoiceOpen && !Ui.IsWaitToOpenPopupBoss);
            Game.Tap("Confirm");
            AssertInLobby();
            Manager.PlayChapter();
            AssertGoesOn();
        }

        Assert.False(wasOfferedToTheDead);
    }

    /// <summary>From 20 health: blows (the negative numbers), a heal of 30 and a level-up, in one frame and in order.</summary>
    [Theory]
    [InlineData("-25 up heal", true, 0f)]
    [InlineData("-10 heal -45 up", true, 0f)]
    [InlineData("-10 heal -10 up", false, 30f)]
    public void BlowsAndHealsOfOneFrameAddUpInTheirOrder(string frame, bool isDown, float healthLeft)
    {
        Play();
        StrikePlayerTo(20f);
        Game.Step();
        Entity hero = Player.FollowEntity.EntityToFollow;
        bool? wasDownAtOnce = null;
        // The callback runs all blows, heals and level-ups within one frame. Starting from 20,
        // "-25 up heal" falls to -5 and the later heal no longer helps; "-10 heal -45 up" goes 10,
        // 40, -5; "-10 heal -10 up" goes 10, 40, 30.
        Manager.Delay(0f, () =>
        {
            foreach (string step in frame.Split(' '))
            {
                Action happen = step switch
                {
                    "heal" => () => Player.PlayerItemFinder.OnCollectItem(CollectibleType.HEALTH, 0),
                    "up" => () => Player.LevelUp(),
                    _ => () => Blows.Land(Entities, hero, -float.Parse(step, CultureInfo.InvariantCulture)),
                };
                happen();
            }

            // Read inside the same frame, so the death must be known at once. The variable starts
            // as null, which would fail the comparison if the callback had not run.
            wasDownAtOnce = Player.PlayerStats.IsDead;
        });
        Game.Step();
        Assert.Equal((isDown, healthLeft), (wasDownAtOnce, Math.Max(Entities.Get<HealthPoints>(hero).Value, 0f)));

        if (isDown)
        {
            Game.AdvanceUntil(() => Game.CanTap("Revive"));
            Game.TapAndWatch("Revive");
        }

        Game.AdvanceUntil(() => Game.CanTap("Card 1"));
        AssertStandsStill(1f);
        Game.Tap("Card 1");
        AssertGoesOn();
        // A revive fills health up, while a hero who stayed on his feet keeps the 30 left by the
        // sums.
        Assert.Equal(isDown ? Player.PlayerStats.MaxHealth : healthLeft, Player.PlayerStats.CurrentHealth);
    }

    [Fact]
    public void NoMixOfThemMovesAHaltedRunOrLeavesItStuck()
    {
        Play();
        // The seed makes the sequence repeatable, so a failure can be run again.
        var random = new Random(5);
        Action[] events = [() => Player.LevelUp(), () => PickUpChest(), Game.StrikeHeroDown, () => TapFirst("icons/pause")];
        for (int round = 0; round < 40; round++)
        {
            for (int i = 0; i < 6; i++)
            {
                events[random.Next(events.Length)]();
                // Gives 0 to 14 frames, and 0 in 10 of 24 cases, so events often follow one
                // another with no step between them.
                StepChecked(random.Next(3) * random.Next(8));
                Answer();
            }

            // Up to 60 answers, with 1 to 89 frames after each, must free the run; otherwise the
            // test fails and prints the texts on screen.
            for (int patience = 60; Manager.IsPaused || Player.IsInvulnerable; patience--)
            {
                Assert.True(patience > 0, $"Stuck in round {round} on: {string.Join(" | ", Game.Texts)}");
                Answer();
                StepChecked(random.Next(1, 90));
            }

            Assert.Equal((0, false), (Player.PlayerLevel.ChooseUpgradeLeft, Ui.IsWaitToOpenPopupBoss));
        }
    }

    /// <summary>
    /// Buttons are tried in this order. While the revive screen shows, "No thanks" is left out,
    /// because tapping it would decline the revive and end the run.
    /// </summary>
    private void Answer() => TapFirst("Revive", "Card 1", "Resume", Ui.UiRevive.IsShow ? "Revive" : "No thanks");

    /// <summary>
    /// Taps the first button that can be tapped, and does nothing when there is none.
    /// </summary>
    private void TapFirst(params string[] buttons)
    {
        if (buttons.FirstOrDefault(Game.CanTap) is { } button)
        {
            Game.TapAndWatch(button);
        }
    }

    private void StepChecked(int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            Game.Step();
            // While the hero is dead or one of these screens is open, the clock must not count and
            // the player must be paused. The reverse is not checked here.
            bool mustWait = Player.PlayerStats.IsDead
                || Ui.UiChooseUpgrade.IsShow || Ui.UiPopupBossReward.IsShow || Ui.UiPause.IsShow || Ui.UiRevive.IsShow;
            Assert.False(mustWait && (Timer.IsCounting || !Player.IsPaused));
        }
    }
}
