using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Run.Data;
using Marvek.Kelvane.Game.Run.Hud;

namespace Marvek.Kelvane.Game.Run.Waves;

/// <summary>The run's clock, which plays the chapter's events. Enemies appear and walk only while it counts.</summary>
public sealed class GameplayTimer(EnemySpawnerManager enemySpawnerManager, InterAdsController interAdsController) : Behaviour
{
    private const float BossStageSeconds = 1f;

    private MobEnemyEvent[] events = [];
    private int currentEventIndex;
    private DestructibleSpawner? crates;

    public EnemySpawnerManager EnemySpawnerManager => enemySpawnerManager;

    public InterAdsController InterAdsController => interAdsController;

    /// <summary>The chapter of the current or the last run.</summary>
    public EnemyChapterData Chapter { get; private set; } = null!;

    public bool IsCounting { get; private set; }

    public float ElapsedTime { get; set; }

    /// <summary>Set from a boss's event until its death; the clock stands still meanwhile.</summary>
    public bool IsBossFight { get; set; }

    /// <summary>Set once the chapter's last event has come: the next boss's death wins the run.</summary>
    public bool IsEndgaming { get; private set; }

    private static UiIngame Hud => GameManager.Instance.UiMarvekYennor.UiIngame;

    public void Init(EnemyChapterData chapter)
    {
        Chapter = chapter;
        events = [.. chapter.OrderedEvents];
        crates = new DestructibleSpawner(YennorDataManager.Instance.GetUnlockedChapterLevel());
        IsEndgaming = false;
    }

    public void StartCounting() => (IsCounting, ElapsedTime) = (true, 0f);

    public void PauseCounting() => IsCounting = false;

    public void ResumeCounting() => IsCounting = true;

    /// <summary>Rewinds the clock and calls off a boss that is on its way.</summary>
    public void StopCounting()
    {
        StopRoutines();
        (IsCounting, IsBossFight, ElapsedTime, currentEventIndex) = (false, false, 0f, 0);
    }

    /// <summary>Jumps ahead for a playtest: the events passed over leave their caps and ranges, but bring nobody.</summary>
    internal void SkipTo(float seconds)
    {
        ElapsedTime = seconds;
        while (events[currentEventIndex] is { IsEndgame: false } wave && wave.TimeInSeconds < seconds)
        {
            SetConditions(wave);
            enemySpawnerManager.CurrentBossIndex += wave.IsSpawnColosseum ? 1 : 0;
            currentEventIndex++;
        }
    }

    /// <summary>Applies one event now, whatever its time.</summary>
    public void Apply(MobEnemyEvent wave)
    {
        SetConditions(wave);
        if (wave.WarningType is { } warning)
        {
            Hud.UiWarning.Show(warning);
        }

        if (wave.MiniBossType is { } miniBoss)
        {
            enemySpawnerManager.SpawnMiniBoss(miniBoss);
        }

        if (wave.IsSpawnColosseum)
        {
            Run(SpawnBoss(wave.BossHealthShare));
        }

        IsEndgaming |= wave.IsEndgame;
        if (wave.IsToggleShinyFpsButton && PlayerDataManager.Instance.GetFpsSetting() == 0)
        {
            Hud.ToggleShinyEffectFps(true);
        }
    }

    protected override void OnFrame()
    {
        interAdsController.UpdateCounter();
        if (!IsCounting || IsEndgaming)
        {
            return;
        }

        crates?.UpdateInGame();
        ElapsedTime += Time.Delta;
        if (currentEventIndex < events.Length && ElapsedTime >= events[currentEventIndex].TimeInSeconds)
        {
            Apply(events[currentEventIndex++]);
        }
    }

    private void SetConditions(MobEnemyEvent wave)
    {
        enemySpawnerManager.ChangeMaxEnemies(wave.DictMobSpawnData);
        enemySpawnerManager.ChangeEnemiesSpawnRange(wave.InnerRange, wave.OuterRange);
        if (wave.CameraState is { } distance)
        {
            GameManager.Instance.MainCamera.ChangeIngameCamera(distance);
        }
    }

    private IEnumerator<Wait> SpawnBoss(float healthShare)
    {
        YennorGameplayManager run = YennorGameplayManager.Instance;
        (IsBossFight, IsCounting) = (true, false);
        CombatWorld.Instance.DestroyEntitySystem.DestroyAllEnemiesForBoss();
        run.EnvironmentController.SpawnColloseum();
        enemySpawnerManager.SpawnWarning();
        yield return Yielders.Get(BossStageSeconds);

        Hud.UiWarning.OnBackPressed();
        enemySpawnerManager.SpawnPortalBoss();
        yield return Yielders.Get(BossStageSeconds);

        run.CurrentBoss = enemySpawnerManager.SpawnBoss(healthShare);
        run.CurrentBoss.IsPaused = run.IsPaused;
        Hud.ToggleBossUI(true);
        Hud.UiTimeCounter.SetText(run.CurrentBoss.Name);
    }
}
