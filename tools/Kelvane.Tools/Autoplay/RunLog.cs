using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Game.Run.Progress;

namespace Marvek.Kelvane.Tools.Autoplay;

/// <summary>The figures by which a run's balance is judged.</summary>
public sealed class RunLog(YennorGameplayManager run)
{
    private readonly FieldView field = new();
    private readonly Interval headCount = new(1f);
    private readonly List<float> bossSeconds = [];
    private bool wasBossFight;
    private float lowestHealth = 1f;

    /// <summary>The run's clock at the first level-up.</summary>
    public float? FirstLevelUp { get; private set; }

    /// <summary>The most enemies that were on the screen at once.</summary>
    public int PeakEnemies { get; private set; }

    /// <summary>Whether the run was lost while a boss was being fought.</summary>
    public bool LostInBossFight { get; private set; }

    /// <summary>Takes note of the frame that has just run.</summary>
    public void Update()
    {
        // The frame before the loss tells what the hero was doing when he fell.
        LostInBossFight |= run.Result == LevelResult.Lose && wasBossFight;
        if (run.Player is not { } player)
        {
            return;
        }

        FirstLevelUp ??= player.PlayerLevel.CurrentLevel > 0 ? run.GameplayTimer.ElapsedTime : null;
        lowestHealth = Math.Min(lowestHealth, player.PlayerStats.CurrentHealth / player.PlayerStats.MaxHealth);
        PeakEnemies = headCount.Tick() ? Math.Max(PeakEnemies, field.EnemyCount) : PeakEnemies;

        bool isBossFight = run.CurrentBoss is { BossStats.IsDead: false };
        if (isBossFight && !wasBossFight)
        {
            bossSeconds.Add(0f);
        }

        if (isBossFight && !run.IsPaused)
        {
            bossSeconds[^1] += Time.Delta;
        }

        wasBossFight = isBossFight;
    }

    public override string ToString() =>
        $"{run.Result} at {run.GameplayTimer.ElapsedTime:0} s, level {run.Player?.PlayerLevel.CurrentLevel + 1}, "
        + $"{run.Player?.SkillManager.DictSkills.Values.Count(skill => skill.IsMaxLevel())} evolved, "
        + $"{run.GoldCounter.CurrentEnemiesKilled} kills, {run.GoldCounter.CurrentGoldObtained} gold, "
        + (FirstLevelUp is null ? "no level-up, " : $"first level-up at {FirstLevelUp:0.0} s, ")
        + $"peak {PeakEnemies} enemies in view, lowest health {lowestHealth * 100f:0}%, "
        + $"boss fights [{string.Join(' ', bossSeconds.Select(seconds => $"{seconds:0}"))}] s";
}
