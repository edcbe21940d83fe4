using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Game.Meta.Equipment;
using Marvek.Kelvane.Game.Meta.Quests;

namespace Marvek.Kelvane.Game.Run.Endgame;

/// <summary>What a decided run leaves in the save, written the moment it is decided; the end screen only shows it.</summary>
/// <param name="Chapter">The unlocked chapter that the run was decided in, before a win moved it on.</param>
/// <param name="BestTime">The chapter's best time after a loss has been counted.</param>
public sealed record RunOutcome(
    LevelResult Result,
    int Chapter,
    IReadOnlyList<LootEndgame> Loot,
    long Kills,
    float SecondsSurvived,
    float BestTime,
    bool IsRecord)
{
    public bool IsWin => Result == LevelResult.Win;

    public long Gold => Loot.Where(line => line.LootType == LootType.GOLD).Sum(line => line.Quantity);

    /// <summary>Counts a run's result for the quests, the campaign and the equipment, and owes the gold of a win.</summary>
    /// <remarks>It is all written in one frame and committed as that frame ends: a crash a moment later loses none of it.</remarks>
    public static RunOutcome Record(LevelResult result, YennorGameplayManager run)
    {
        YennorDataManager campaign = YennorDataManager.Instance;
        int chapter = campaign.GetUnlockedChapterLevel();
        float survived = run.GameplayTimer.ElapsedTime;
        run.GoldCounter.Close();
        List<LootEndgame> loot = LootEndgame.Roll(run.GoldCounter.CurrentGoldObtained, survived);
        foreach (LootEndgame line in loot.Where(line => line.LootType == LootType.DESIGN))
        {
            EquipmentDataManager.Instance.AddResource(line.ResourceType, (int)line.Quantity);
        }

        bool isWin = result == LevelResult.Win;
        YennoDataManager.Instance.IncreaseDnAProgress(QuestType.Survived);
        bool isRecord = !isWin && campaign.GetBestRecord(chapter) < survived;
        if (isRecord)
        {
            campaign.SetBestRecord(chapter, survived);
        }

        var outcome = new RunOutcome(
            result, chapter, loot, run.GoldCounter.CurrentEnemiesKilled, survived, campaign.GetBestRecord(chapter), isRecord);
        if (isWin)
        {
            YennoDataManager.Instance.IncreaseDnAProgress(QuestType.WinLevels);
            RunGold.Owe(outcome.Gold);
            run.ChapterController.IncreaseChapterLevel();
            Analytics.LogEndGameWin(run.ChapterController.CurrentChapter);
        }
        else
        {
            Analytics.LogEndGameLose(run.ChapterController.CurrentChapter);
        }

        Analytics.LogEventByName($"end_game_result_{result}_{chapter + 1}");

        // The player has seen how the run ended, so a crash must not undo its record, its quest step or its gold.
        Commits.AtEndOfFrame();
        return outcome;
    }
}
