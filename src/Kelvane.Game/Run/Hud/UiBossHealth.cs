namespace Marvek.Kelvane.Game.Run.Hud;

/// <summary>The boss's health bar, which takes the experience bar's place during a fight.</summary>
public sealed class UiBossHealth(Gauge gauge) : RunScreen
{
    protected override void OnActivated() => gauge.JumpTo(1f);

    protected override void OnFrame()
    {
        if (Manager.CurrentBoss is { } boss)
        {
            gauge.Share = boss.BossStats.GetHealthProgress();
        }
    }
}
