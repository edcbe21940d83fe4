/*
 * Follows a run from its result to the lobby and compares what the end screen shows with what is
 * saved. A win unlocks the next chapter at once but pays its gold when the screen is left, with or
 * without a video; a loss forfeits gold and keeps blueprints and the best time. Tests read the
 * earned gold from GoldCounter after the result is decided and hold the shown and the paid amount
 * against it. Restarts and crashes are used to see what has really been saved.
 */
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Meta.Quests;
using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Game.Run.Endgame;
using Marvek.Kelvane.LocalServices.Settings;

namespace Marvek.Kelvane.Tests.Game.Run.Screens;

public sealed class EndScreenTests : RunScreenTest
{
    [Fact]
    public void AWinUnlocksAtOnceAndPaysWhenItIsLeft()
    {
        Play(chapter: 1);
        Manager.GoldCounter.AddGold(700);
        Timer.ElapsedTime = 300f;
        Game.WinRun();
        Game.Advance(1f);

        long earned = Manager.GoldCounter.CurrentGoldObtained;
        // Chapters count from zero in code and from one on screen, so chapter 1 appears as "Level
        // 2", and as the 2 in the analytics name below.
        Assert.True(Game.Sees("Victory!") && Game.Sees("Level 2") && Game.Sees($"x{earned}") && !Game.Sees("Forfeited"));
        Assert.Equal((2, 0, 1, 1), (UnlockedChapter, Gold, Progress(QuestType.WinLevels), Progress(QuestType.Survived)));
        Assert.InRange(Blueprints, 2, 8);

        Game.Tap("No thanks");
        AssertInLobby();
        Assert.Contains("end_game_result_Win_2", Game.Save.ReadText("analytics.jsonl"));
        Game.Restart();
        Assert.Equal((2, earned), (UnlockedChapter, PlayerDataManager.Instance.GetGold()));
    }

    /// <summary>
    /// The third value is the time between the result and the end of the game; at 0 nothing more is
    /// advanced before the restart. Killed cases go through CrashAndRestart instead of an orderly
    /// Restart.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1f)]
    [InlineData(true, true, 1f)]
    [InlineData(true, true, 0f)]
    [InlineData(false, false, 1f)]
    [InlineData(false, true, 1f)]
    [InlineData(false, true, 0f)]
    public void AResultIsKeptWhenTheGameEndsInTheFrameAfterItOrASecondLater(bool isWin, bool isKilled, float secondsLater)
    {
        Play(chapter: 1);
        Manager.GoldCounter.AddGold(700);
        Timer.ElapsedTime = 300f;
        if (isWin)
        {
            Game.StartBossFight(isFinal: true);
            Game.StrikeBossDown();
            Game.AdvanceUntil(() => Manager.Result == LevelResult.Win);
        }
        else
        {
            Game.LoseRun();
        }

        long earned = Manager.GoldCounter.CurrentGoldObtained;
        Game.Advance(secondsLater);
        // A loss shows its end screen by now, while a win is still on the way to it. The win must
        // therefore be kept even though its screen was never seen.
        Assert.Equal(!isWin, Ui.UiEndgame.IsShow);
        if (isKilled)
        {
            Game.CrashAndRestart();
        }
        else
        {
            Game.Restart();
        }

        Game.Advance(1f);
        // The second restart shows that a result recovered on the first one is not booked again:
        // the quest counts below stay at 1.
        Game.Restart();
        Game.Advance(1f);

        Assert.Equal((isWin ? 2 : 1, isWin ? earned : 0), (UnlockedChapter, Gold));
        Assert.Equal((isWin ? 1 : 0, 1), (Progress(QuestType.WinLevels), Progress(QuestType.Survived)));
        // A win leaves the best record untouched at 0; a loss stores its 300 seconds.
        Assert.Equal(isWin ? 0f : 300f, YennorDataManager.Instance.GetBestRecord(1), 0.1f);
        Assert.InRange(Blueprints, 2, 8);
    }

    [Fact]
    public void GoldPickedUpAfterTheWinIsNeitherShownNorPaid()
    {
        Play();
        Manager.GoldCounter.AddGold(500);
        Game.StartBossFight(isFinal: true);
        Game.StrikeBossDown();
        Game.AdvanceUntil(() => Manager.Result == LevelResult.Win);
        // The amount is read before the late pickup, so it is the sum that both the screen and the
        // payment must keep to.
        long earned = Manager.GoldCounter.CurrentGoldObtained;
        Player.PlayerItemFinder.OnCollectItem(CollectibleType.GOLD, 0);
        Game.AdvanceUntil(() => Game.CanTap("No thanks"));

        Assert.True(Game.Sees($"x{earned}"));
        Game.Tap("No thanks");
        AssertInLobby();
        Assert.Equal(earned, Gold);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    public void TheVideoPaysWhatItsButtonSaid(int multiplier)
    {
        Play();
        Manager.GoldCounter.AddGold(500);
        Game.WinRun();
        long earned = Manager.GoldCounter.CurrentGoldObtained;
        // The multiplier on the button changes while the screen is open, so the tap has to follow
        // as soon as the wanted value is seen.
        Game.AdvanceUntil(() => Game.Sees($"x{multiplier} Coin"));
        Game.TapAndWatch("Multiply");

        AssertInLobby();
        Assert.Equal(earned * multiplier, Gold);
    }

    [Fact]
    public void WithoutAVideoTheWinStaysOpenAndUnpaid()
    {
        // Both kinds of advert are left without a fill, so neither can satisfy the tap on
        // "Multiply".
        Game.Platform.Settings.RewardedVideo.Outcome = Game.Platform.Settings.Interstitial.Outcome = AdvertOutcome.NoFill;
        Play();
        Manager.GoldCounter.AddGold(500);
        Game.WinRun();
        Game.Tap("Multiply");
        Game.Tap("OK");

        Assert.Equal(0, Gold);
        Assert.True(Game.CanTap("Multiply") && Game.CanTap("No thanks"));
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 0f)]
    [InlineData(false, 1.9f)]
    [InlineData(true, 1.9f)]
    public void FallingWithTheLastBossEndsAndPaysOnce(bool isHeroFirst, float secondsApart)
    {
        Play();
        Manager.GoldCounter.AddGold(500);
        Game.StartBossFight(isFinal: true);
        (Action first, Action second) = (Game.StrikeHeroDown, Game.StrikeBossDown);
        (isHeroFirst ? first : second)();
        Game.Advance(secondsApart);
        (isHeroFirst ? second : first)();
        Game.Advance(8f);

        Assert.True(Game.Sees("Victory!") && !Game.Sees("Defeated") && !Ui.UiRevive.IsShow);
        long earned = Manager.GoldCounter.CurrentGoldObtained;
        Game.Tap("No thanks");
        // A second ending or payment that arrived late would show up in these 8 seconds.
        Game.Advance(8f);
        AssertInLobby();
        Assert.Equal((1, earned, 1), (UnlockedChapter, Gold, Progress(QuestType.Survived)));
    }

    /// <summary>
    /// 125.7 seconds are shown as 02:05, so fractions are cut off and not rounded. Against a best
    /// of 60 that is a new record; against 3600 the old one stays and reads 60:00.
    /// </summary>
    [Theory]
    [InlineData(60f, "02:05", true)]
    [InlineData(3600f, "60:00", false)]
    public void ALossKeepsBlueprintsAndTheBestTimeButNoGold(float best, string shownBest, bool isRecord)
    {
        YennorDataManager.Instance.SetBestRecord(0, best);
        Play();
        Manager.GoldCounter.AddGold(300);
        Timer.ElapsedTime = 125.7f;
        Game.LoseRun();
        Game.Advance(1f);

        Assert.True(Game.Sees("02:05") && Game.Sees("x300") && Game.Sees("Forfeited"));
        Assert.Equal((shownBest, isRecord), (Ui.UiEndgame.UiEndgameLose.TxtBestRecord.Text, Game.Sees("New record!")));
        Game.Tap("Confirm");
        AssertInLobby();
        Assert.Equal((0, 0, 0, 1), (Gold, UnlockedChapter, Progress(QuestType.WinLevels), Progress(QuestType.Survived)));
        // One blueprint line is due at 125.7 seconds, and it brings 1 to 4 pieces. The 2 to 8
        // expected after 300 seconds fit two such lines.
        Assert.InRange(Blueprints, 1, 4);
        Assert.Equal(Math.Max(best, 125.7f), YennorDataManager.Instance.GetBestRecord(0), 0.1f);
    }

    [Fact]
    public void TheNextEndScreenShowsNothingOfTheLast()
    {
        Play();
        Timer.ElapsedTime = 600f;
        Game.LoseRun();
        Game.Tap("Confirm");
        AssertInLobby();
        int blueprints = Blueprints;

        Manager.PlayChapter();
        Game.Advance(1f);
        Game.LoseRun();
        Game.Advance(2f);
        // Loot amounts start with "x" too, so a line left over from the first run would appear
        // beside the "x0" for gold.
        Assert.Equal(["x0"], Game.Texts.Where(text => text.StartsWith('x')));
        Assert.Equal(blueprints, Blueprints);
    }

    /// <summary>
    /// The counts match seconds / 180 rounded to the nearest whole number, with halves going to the
    /// even one: 90 gives 0.5 and thus 0, 270 gives 1.5 and thus 2, 450 gives 2.5 and thus 2 again.
    /// </summary>
    [Theory]
    [InlineData(90f, 0)]
    [InlineData(91f, 1)]
    [InlineData(270f, 2)]
    [InlineData(450f, 2)]
    [InlineData(451f, 3)]
    public void BlueprintsComeWithEveryThreeMinutes(float seconds, int lines) =>
        Assert.Equal(lines, LootEndgame.Roll(0, seconds).Count(line => line.LootType == LootType.DESIGN));
}
