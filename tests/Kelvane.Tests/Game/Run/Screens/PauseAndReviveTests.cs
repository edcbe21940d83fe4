/*
 * Checks the pause screen, leaving a run through it, and the revive offer after a death. The tests
 * tap the real buttons and then use AssertStandsStill and AssertGoesOn, which advance time
 * themselves, so their durations count towards the countdown and the grace period.
 */
using Marvek.Kelvane.Game.Meta.Quests;
using Marvek.Kelvane.Game.Run.Pausing;

namespace Marvek.Kelvane.Tests.Game.Run.Screens;

public sealed class PauseAndReviveTests : RunScreenTest
{
    [Fact]
    public void APauseHoldsUntilResumedEvenAfterSecondThoughts()
    {
        Play();
        Game.Tap("icons/pause");
        Game.Tap("Home");
        // The question about leaving covers the pause screen; "No" leads back to it and not into
        // play.
        Assert.False(Game.CanTap("Resume"));
        Game.Tap("No");
        AssertStandsStill();

        Game.Tap("Resume");
        AssertGoesOn();
    }

    [Fact]
    public void ThePauseListsTheOwnedSkillsWithTheirStars()
    {
        Play();
        // Stars count from one and granted levels from zero, so level 5 shows 6 stars. The rocket
        // granted at 6 is listed in its evolved form with one star, and the kunai is there without
        // a grant.
        Player.Grant("rocket", 6);
        Player.Grant("sport-shoes", 5);
        Game.Tap("icons/pause");

        Assert.Equal(["skills/kunai 1", "skills/rocket-evolved 1"], Shown(Ui.UiPause.ArrInfoActive));
        Assert.Equal(["skills/sport-shoes 6"], Shown(Ui.UiPause.ArrInfoPassive));

        // Reads what is visible: each slot gives its first skill picture and the number of its
        // active stars, and slots with no active image are skipped.
        static IEnumerable<string> Shown(IEnumerable<ItemPauseSkillInfo> slots) =>
            from slot in slots
            let sprites = slot.InfoHolder.Tree().OfType<Image>().Where(image => image.IsActive)
                .Select(image => image.Sprite?.Name)
            where sprites.Any()
            select $"{sprites.First(name => name?.StartsWith("skills/") == true)} {sprites.Count(name => name == "icons/star")}";
    }

    /// <summary>
    /// Gold and 400 seconds of play would leave traces if the run counted. An advert follows in
    /// chapter 1 but not in chapter 0.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void AnAbandonedRunCountsForNothing(int chapter, bool showsAdvert)
    {
        Play(chapter);
        Manager.GoldCounter.AddGold(300);
        Timer.ElapsedTime = 400f;
        Game.Tap("icons/pause");
        Game.Tap("Home");
        Game.Tap("Yes");

        Assert.Equal(showsAdvert, Game.Platform.CardOnScreen is not null);
        AssertInLobby();
        Assert.Equal((0, 0, 0, chapter), (Gold, Blueprints, Progress(QuestType.Survived), UnlockedChapter));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADecidedRunCannotBePaused(bool isWon)
    {
        Play();
        Game.StartBossFight(isFinal: true);
        (isWon ? Game.StrikeBossDown : (Action)Game.StrikeHeroDown)();
        // Half a second after the fall no end or revive screen needs to be open yet, but the pause
        // button must already do nothing.
        Game.Advance(0.5f);
        Game.Tap("icons/pause");

        Assert.False(Ui.UiPause.IsShow);
    }

    [Fact]
    public void EveryDeathOffersAReviveWithTwoSecondsOfGrace()
    {
        Play();
        for (int death = 0; death < 2; death++)
        {
            Game.Fall();
            Assert.Equal("5", Ui.UiRevive.TxtCountdown.Text);
            // Stays below the five seconds, so the offer can still be accepted.
            AssertStandsStill(4.5f);
            Game.TapAndWatch("Revive");

            Assert.Equal(Player.PlayerStats.MaxHealth, Player.PlayerStats.CurrentHealth);
            // The hero is still protected after 1.8 seconds; AssertGoesOn then adds 2.5 and
            // demands that the protection is over.
            Game.Advance(1.8f);
            Assert.True(Player.IsInvulnerable);
            AssertGoesOn();
        }
    }

    [Fact]
    public void TheOfferRunsOutButNeverDeclinesByItself()
    {
        Play();
        Game.Fall();
        // Just past the countdown the revive can no longer be tapped, but the screen waits for "No
        // thanks" however long that takes.
        AssertStandsStill(5.1f);
        Assert.False(Game.CanTap("Revive"));

        AssertStandsStill(10f);
        Game.Tap("No thanks");
        Assert.True(Game.Sees("Defeated"));
    }
}
