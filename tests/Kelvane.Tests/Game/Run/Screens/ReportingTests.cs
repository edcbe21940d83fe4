/*
 * Plays one run through level-up, reroll, skill choice, chest, death, revive and loss, then
 * searches the saved analytics for the name of each step. Renaming an event makes this test fail
 * even when the game behaves as before.
 */
namespace Marvek.Kelvane.Tests.Game.Run.Screens;

/// <summary>The names under which a run reaches the analytics, on which reports outside the game depend.</summary>
public sealed class ReportingTests : RunScreenTest
{
    [Fact]
    public void ChoicesVideosAndDeathsAreLoggedUnderTheirNames()
    {
        Play(chapter: 1);
        Game.Advance(5f);
        Player.PlayerLevel.IsLock = false;
        Game.TapAndWatch("icons/arrow-up");
        Game.Advance(1f);
        Game.TapAndWatch("Reroll");
        Game.Advance(1f);
        // The key is read before the tap, while the card is still on offer, because the drawn
        // skill is part of the logged name.
        string skill = Ui.UiChooseUpgrade.ArrItem[0].SkillType!.Key;
        Game.Tap("Card 1");
        Player.PlayerLevel.IsLock = true;
        Game.Advance(1f);
        PickUpChest();
        Game.Advance(1f);
        Game.TapAndWatch("Collect");
        Game.Advance(1f);
        // Pausing keeps the clock at the 83.5 set next, which must appear as 01:23 in one name and
        // as 83.5 in another.
        Manager.Pause();
        Timer.ElapsedTime = 83.5f;
        Player.PlayerStats.SetHealth(0f);
        Player.PlayerStats.UpdateCurrentHealth();
        Game.AdvanceUntil(() => Game.CanTap("Revive"));
        Game.TapAndWatch("Revive");
        Game.LoseRun();
        Game.Advance(2f);

        string log = Game.Save.ReadText("analytics.jsonl")!;
        string[] names =
        [
            "video_reward_levelup", "video_reward_reroll", $"skill_choice_at_lvl_1_{skill}", "video_reward_bossReward",
            "player_die_at01:23_in_ChapterData_1_Chapter_1_lvl_1", "dead_at_83.5_level_2", "video_reward_revive",
            "end_game_result_Lose_2",
        ];
        // The quotes make sure that a whole value matches and not just part of a longer name. The
        // order of the entries is not checked.
        Assert.All(names, name => Assert.Contains($"\"{name}\"", log));
    }
}
