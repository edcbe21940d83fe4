using Marvek.Kelvane.Game.Framework.Levels;
using Marvek.Kelvane.Game.Framework.States;
using Marvek.Kelvane.Game.Run;

namespace Marvek.Kelvane.Game.Framework;

// The course of a scene that has a level manager. Runs and arena matches have managers of their own.
public sealed partial class GameManager
{
    public event Action? GamePaused;

    public event Action? GameResumed;

    public LevelManager? LevelManager { get; private set; }
    public IDataLevel? DataLevel { get; set; }
    public int? CurrentLevel => DataLevel?.GetCurrentLevel();

    /// <summary>The level as the player is told it: the level record's, or else the unlocked chapter counted from 1.</summary>
    public int DisplayLevel => DataLevel?.DisplayLevel ?? YennorDataManager.Instance.GetUnlockedChapterLevel() + 1;

    private GameFSM? RunningMachine => IsLevelLoading ? null : GameStateController;

    public void RegisterLevelManager(LevelManager levelManager)
    {
        LevelManager = levelManager;
        GameStateController.ChangeState(GameState.LOBBY);
        UiController.OpenLoading(false);
        IsLevelLoading = false;
    }

    public void StartLevel()
    {
        Analytics.LogTapToPlay();
        GameStateController.ChangeState(GameState.IN_GAME);
    }

    public void DelayedEndgame(LevelResult result, float delay) => Run(EndLevelLater(result, delay));

    public void EndLevel(LevelResult result)
    {
        GameStateController.ChangeState(GameState.END_GAME);
        if (result == LevelResult.Win)
        {
            IncreaseLevel();
        }
    }

    public void IncreaseLevel() => DataLevel?.IncreaseLevel();

    /// <summary>True once: the first time it is asked at or past the level that is set remotely.</summary>
    public bool TakeRatingPrompt(int defaultLevel)
    {
        int ratingLevel = DravoRemoteConfig.GetIntConfig("config_show_rate_game", defaultLevel);
        if (PlayerDataManager.GetShowRate() || DisplayLevel < ratingLevel)
        {
            return false;
        }

        PlayerDataManager.SetShowRate();
        return true;
    }

    public void Revive() => LevelManager?.ResetLevelState();

    public void Pause()
    {
        Time.Scale = 0f;
        GamePaused?.Invoke();
    }

    public void Resume()
    {
        Time.Scale = 1f;
        GameResumed?.Invoke();
    }

    protected override void OnPhysicsStep() => RunningMachine?.FixedUpdate();

    protected override void OnFrame() => RunningMachine?.Update();

    protected override void OnLateFrame() => RunningMachine?.LateUpdate();

    private IEnumerator<Wait> EndLevelLater(LevelResult result, float delay)
    {
        yield return Yielders.Get(delay);
        EndLevel(result);
    }
}
