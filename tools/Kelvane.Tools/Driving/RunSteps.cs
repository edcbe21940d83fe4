using Marvek.Kelvane.Game.Framework.Cameras;
using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Game.Run.Bosses;
using Marvek.Kelvane.Game.Run.Data;

namespace Marvek.Kelvane.Tools.Driving;

/// <summary>Short cuts into a run and through it.</summary>
public static class RunSteps
{
    /// <summary>Starts a chapter, counted from 0, before the game has run a frame, and waits until its clock counts.</summary>
    public static YennorGameplayManager StartRun(this GameDriver game, int chapter = 0)
    {
        YennorDataManager.Instance.SetUnlockedChapterLevel(chapter);
        game.SkipLobbyTutorial();
        game.StartFirstRun();
        YennorGameplayManager run = YennorGameplayManager.Instance;
        game.AdvanceUntil(() => run.GameplayTimer.IsCounting);
        return run;
    }

    /// <summary>Starts the chapter's next boss fight, or its last, and returns in the frame in which the boss appears.</summary>
    public static BossController StartBossFight(this GameDriver game, bool isFinal)
    {
        YennorGameplayManager run = YennorGameplayManager.Instance;
        if (isFinal)
        {
            run.GameplayTimer.EnemySpawnerManager.CurrentBossIndex = run.GameplayTimer.Chapter.ArrBossPrefabs.Count - 1;
        }

        run.GameplayTimer.Apply(new MobEnemyEvent
        {
            TimeInSeconds = 0,
            CameraState = YennorIngameCameraState.FAR,
            IsSpawnColosseum = true,
            IsEndgame = isFinal,
        });
        game.AdvanceUntil(() => run.CurrentBoss is not null);
        return run.CurrentBoss!;
    }
}
