using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Meta.Equipment;
using Marvek.Kelvane.Game.Meta.Quests;

namespace Marvek.Kelvane.Game.Run.Endgame;

/// <summary>Closes a run: counts it for the quests, credits its blueprints and shows the panel of its result.</summary>
public sealed class UiEndgame : RunScreen
{
    public required Label TxtLevel { get; init; }
    public required UiEndgameWin UiEndgameWin { get; init; }
    public required UiEndgameLose UiEndgameLose { get; init; }

    public void Init(LevelResult levelResult)
    {
        bool isWin = levelResult == LevelResult.Win;
        SoundManager.Instance.StopSound(GameSound.Ingame);
        YennoDataManager.Instance.IncreaseDnAProgress(QuestType.Survived);
        if (isWin)
        {
            YennoDataManager.Instance.IncreaseDnAProgress(QuestType.WinLevels);
        }

        List<LootEndgame> loot = LootEndgame.Roll(Manager.GoldCounter.CurrentGoldObtained, Manager.GameplayTimer.ElapsedTime);
        foreach (LootEndgame line in loot.Where(line => line.LootType == LootType.DESIGN))
        {
            EquipmentDataManager.Instance.AddResource(line.ResourceType, (int)line.Quantity);
        }

        // Read before a win advances it.
        int level = YennorDataManager.Instance.GetUnlockedChapterLevel() + 1;
        TxtLevel.Text = $"Level {level}";
        UiEndgameWin.Show(isWin);
        UiEndgameLose.Show(!isWin);
        if (isWin)
        {
            UiEndgameWin.Init(loot, Manager.GoldCounter.CurrentEnemiesKilled);
        }
        else
        {
            UiEndgameLose.Init(loot, Manager.GoldCounter.CurrentEnemiesKilled);
        }

        Analytics.LogEventByName($"end_game_result_{levelResult}_{level}");
        Show(true);
        SoundManager.Instance.PlayFxSound(levelResult);
    }

    /// <summary>Leaves for the lobby without pay or advert, for a layout that has a menu button.</summary>
    public void OnClickBtnMenu() => Manager.BackToLobby();
}
