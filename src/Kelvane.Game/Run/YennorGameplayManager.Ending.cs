using Marvek.Kelvane.Game.Meta.Quests;
using Marvek.Kelvane.Game.Run.Endgame;
using Marvek.Kelvane.Game.Run.Hero;

namespace Marvek.Kelvane.Game.Run;

// Deaths, and the one result that a run comes to.
public sealed partial class YennorGameplayManager
{
    private const float DeathSeconds = 2f;

    /// <summary>What the run came to, recorded when it was decided; none while it is undecided.</summary>
    public RunOutcome? Outcome { get; private set; }

    /// <summary>How the run ended; the first result stands.</summary>
    public LevelResult Result => Outcome?.Result ?? LevelResult.NotDecided;

    /// <summary>Halts the run and offers a revive, unless the last boss has fallen too.</summary>
    public void OnPlayerDie()
    {
        if (Player is not null && !IsSavedByVictory())
        {
            Pause();
            Player.TriggerDeadAnim();
            Run(DelayShowRevive(Player));
        }
    }

    public void Revive()
    {
        Player?.Revive();
        Resume();
    }

    /// <summary>Decides the run and records its outcome at once; shows a loss at once, a win after the boss's death.</summary>
    public void ShowEndgame(LevelResult result)
    {
        if (Player is null || Result != LevelResult.NotDecided || result == LevelResult.NotDecided)
        {
            return;
        }

        // A decided run offers nothing more: a chest that waits for the hero to stand up again is dropped with it.
        Screens.IsWaitToOpenPopupBoss = false;
        Outcome = RunOutcome.Record(result, this);
        if (result == LevelResult.Win)
        {
            Run(DelayEndgame());
        }
        else if (result == LevelResult.Lose)
        {
            OpenEndScreen();
        }
    }

    public void OnBossDie()
    {
        Vector3 position = CurrentBoss!.Owner.Position;
        Run(DelayDestroyBoss());
        EnvironmentController.DespawnColloseum();
        GameplayTimer.IsBossFight = false;
        YennoDataManager.Instance.IncreaseDnAProgress(QuestType.Boss);
        if (GameplayTimer.IsEndgaming)
        {
            ShowEndgame(LevelResult.Win);
            return;
        }

        GameplayTimer.ResumeCounting();
        Screens.UiIngame.ToggleBossUI(false);
        CollectibleSpawner.SpawnBossDrops(position);
    }

    // A halted boss does not look at its health, so the blow that struck it in the player's last frame is counted here.
    private bool IsSavedByVictory()
    {
        if (GameplayTimer.IsEndgaming)
        {
            CurrentBoss?.ReadHealth();
        }

        if (Result != LevelResult.Win)
        {
            return false;
        }

        Player?.Revive();
        return true;
    }

    private IEnumerator<Wait> DelayShowRevive(PlayerController player)
    {
        yield return Yielders.Get(DeathSeconds);
        if (IsSavedByVictory())
        {
            yield break;
        }

        Analytics.LogEventByName(
            $"player_die_at{MarvekExtensions.UpdateTimerDisplay(GameplayTimer.ElapsedTime)}" +
            $"_in_ChapterData_{ChapterController.CurrentDataIndex}_Chapter_{ChapterController.CurrentChapter}" +
            $"_lvl_{player.PlayerLevel.CurrentLevel}");
        Screens.UiRevive.Show(true);
    }

    private IEnumerator<Wait> DelayEndgame()
    {
        yield return Yielders.Get(DeathSeconds);
        Player?.TriggerWinAnim();
        OpenEndScreen();
    }

    private void OpenEndScreen()
    {
        Pause();
        CloseScreens();
        Screens.UiEndgame.Init(Outcome!);
    }

    private IEnumerator<Wait> DelayDestroyBoss()
    {
        yield return Yielders.Get(DeathSeconds);
        RemoveBoss();
    }

    private void RemoveBoss()
    {
        CurrentBoss?.Owner.SetActive(false);
        CurrentBoss?.Owner.Destroy();
        CurrentBoss = null;
    }
}
