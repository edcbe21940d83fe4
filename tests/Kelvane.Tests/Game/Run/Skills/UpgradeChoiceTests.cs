/*
 * Drives the level-up screen as a player would: Open gains levels and waits for the cards, and
 * taps on labels choose from them. Chapter 0 begins with preset cards, so tests that need drawn
 * ones call SkipPresets before Open. Each level gained owes one choice, and the run stays paused
 * until the last is made. The tests follow that pause and what comes after it: the grace period, a
 * dead or stopped run and the advert.
 */
using Marvek.Kelvane.Game.Run.Progress;
using Marvek.Kelvane.Game.Run.Skills.Choice;
using Marvek.Kelvane.Game.Run.Skills.Data;

namespace Marvek.Kelvane.Tests.Game.Run.Skills;

/// <summary>The level-up screen, played by its buttons in the first chapter.</summary>
public sealed class UpgradeChoiceTests() : SkillTest(chapter: 0)
{
    private static UiChooseUpgrade Choice => GameManager.Instance.UiMarvekYennor.UiChooseUpgrade;

    [Fact]
    public void PresetCardsComeFirstAndAChoiceResumesWithTwoSecondsOfGrace()
    {
        Open(1);
        Assert.True(Run.IsPaused && Player.IsInvulnerable);
        Assert.False(Game.CanTap("Reroll"));
        Assert.Equal(["kunai", "blades", "lightning"], Choice.ArrItem.Select(card => card.SkillType!.Key));
        Game.Tap("Blades");
        // The checks at 1.8 s and 2.2 s after the tap bracket the two seconds of grace.
        Game.Advance(1.8f);
        Assert.True(!Run.IsPaused && Player.IsInvulnerable && Skills.IsAcquiredSkill(Type("blades")));
        Game.Advance(0.4f);
        Assert.False(Player.IsInvulnerable);
    }

    [Fact]
    public void EveryLevelGainedIsChosenForEvenAfterARedrawAndTheRunWaitsThroughout()
    {
        SkipPresets();
        Open(5);
        // The cards are joined into one string, since the redraw replaces the contents of the same
        // array.
        string before = string.Join(' ', Choice.ArrItem.Select(card => card.SkillType));
        Game.TapAndWatch("Reroll");
        Assert.NotEqual(before, string.Join(' ', Choice.ArrItem.Select(card => card.SkillType)));
        Assert.False(Run.GameplayTimer.InterAdsController.IsAbleToPopupInter);
        // Five levels need five choices; the forty frames before each tap would reveal a run that
        // resumes between two screens.
        for (int i = 0; i < 5; i++)
        {
            for (int frame = 0; frame < 40; frame++)
            {
                Assert.True(Run.IsPaused);
                Game.Step();
            }

            Game.Tap("Card 1");
        }

        Game.Advance(0.5f);
        Assert.False(Choice.IsShow || Run.IsPaused);
        // Levels count from zero, so the sum adds one per skill: the starting kunai gives 1 and
        // the five choices one each, whether they raised a skill or added one.
        Assert.Equal(6, Skills.DictSkills.Values.Sum(skill => skill.CurrentLevel + 1));
    }

    [Fact]
    public void TheLastLevelIsNotOfferedTwiceAndTheBonusCoinPaysAPickUp()
    {
        // Full slots at the last ordinary level leave evolutions as the only offers. Pillar and
        // barrier are evolved in advance, so rocket is the one left for the first choice and the
        // second finds nothing.
        GrantAll(5, "kunai", "blades", "rocket", "bottle", "pillar", "barrier");
        GrantAll(5, "energy-core", "energy-drink", "sport-shoes", "fitness-guide", "thick-vest", "power-ammo");
        GrantAll(6, "pillar", "barrier");
        SkipPresets();
        Open(2);
        Game.Tap("Rocket");
        Game.Advance(0.7f);
        // A card with no skill is the bonus coin.
        Assert.All(Choice.ArrItem, card => Assert.Null(card.SkillType));

        long gold = Run.GoldCounter.CurrentGoldObtained;
        Game.Tap("Card 2");
        Assert.Equal(gold + GoldCounter.PickUpWorth, Run.GoldCounter.CurrentGoldObtained);
    }

    [Fact]
    public void AChoiceDoesNotRestartARunWhoseHeroIsDeadOrThatWasStopped()
    {
        // Two levels are gained so that a second choice is still owed when the hero dies and when
        // the run is stopped.
        Open(2);
        Player.PlayerStats.SetHealth(0f);
        Player.PlayerStats.UpdateCurrentHealth();
        Game.Tap("Card 1");
        Game.Advance(1f);
        Assert.True(Run.IsPaused);

        // Time is played after the stop, so a screen or joystick that came back late would be
        // caught.
        Run.Stop();
        Game.Advance(3f);
        Assert.False(Choice.IsShow || Run.Joystick.IsEnabled);
    }

    [Theory]
    [InlineData(50f, false)]
    [InlineData(60f, true)]
    public void AnAdvertFollowsAChoiceOnlyAfterTheFirstMinuteAndNotTheNextChoice(float seconds, bool showsAdvert)
    {
        Game.Advance(5f);
        Open(2);
        // The clock is set directly instead of playing a minute: 50 s falls short of the limit and
        // 60 s reaches it.
        Run.GameplayTimer.ElapsedTime = seconds;
        Game.Tap("Card 1");
        Assert.Equal(showsAdvert, Game.Platform.CardOnScreen is not null);

        Game.WatchAdvert();
        Game.Advance(1f);
        Game.Tap("Card 1");
        // The clock is still past the limit in the second case, so it is the advert just shown
        // that holds back another.
        Assert.Null(Game.Platform.CardOnScreen);
    }

    [Fact]
    public void EveryNameAndDescriptionFitsItsCard()
    {
        Open(1);
        ItemChooseUpgrade card = Choice.ArrItem[0];
        // Each skill's text at each level is written into one real card and measured there. A
        // brace left in the description means a placeholder was not filled.
        Assert.All(Assets.Data<D_SkillSetupAndHandler>().All, skill => Assert.All(Enumerable.Range(0, skill.LevelCount), level =>
        {
            (card.TxtName.Text, card.TxtDes.Text) = (skill.SkillType.Name, skill.Describe(level));
            Assert.False(card.TxtName.Overflows || card.TxtDes.Overflows || card.TxtDes.Text.Contains('{'), card.TxtDes.Text);
        }));
    }

    /// <summary>
    /// Raises the hero past the preset levels. Each level owes a choice, and cancelling it at once
    /// keeps the screen closed and the later count of choices right.
    /// </summary>
    private void SkipPresets()
    {
        while (Player.PlayerLevel.CurrentLevel < Assets.Data<UpgradePresets>().DictPresetChoices.Count)
        {
            Player.PlayerLevel.IncreaseLevel();
            Player.PlayerLevel.DecreaseNumberOfChooseUpgradeLeft();
        }
    }

    private void Open(int levels)
    {
        Player.LevelUp(levels);
        // The cards need this time to appear before they can be tapped.
        Game.Advance(0.6f);
    }
}
