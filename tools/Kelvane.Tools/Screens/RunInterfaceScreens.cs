/*
 * Stages the in-run display and the screens that interrupt or finish a run. Apart from the first
 * run, the entries go through MidRun, which brings a run to the same advanced state before a short
 * action opens what is wanted. The actions tap controls, grant items or force an event, and MidRun
 * then waits for the result to appear.
 */
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Game.Run.Data;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Screens;

/// <summary>The heads-up display in each of its states, and the screens that halt or end a run.</summary>
internal sealed class RunInterfaceScreens : IScreenSet
{
    private static readonly (string Key, int Level)[] Skills =
        [("kunai", 2), ("rocket", 1), ("barrier", 0), ("lightning", 6), ("sport-shoes", 5), ("exp-scroll", 1)];

    public IEnumerable<StagedScreen> Screens =>
    [
        new("hud-first-run", game =>
        {
            game.StartFirstRun();
            game.Advance(1.6f);
        }),
        MidRun("hud", (_, _) => { }),
        MidRun("hud-warning", (_, run) => Warn(run, WarningType.NORMAL_WAVE)),
        MidRun("hud-boss-warning", (_, run) => Warn(run, WarningType.BOSS)),
        MidRun("hud-boss", ShowCloseFight),
        MidRun("hud-revolver", (_, run) => run.Player!.Grant("revolver", 6)),
        MidRun("pause", (game, _) => game.Tap("icons/pause")),
        MidRun("pause-confirm-home", (game, _) =>
        {
            game.Tap("icons/pause");
            game.Tap("Home");
        }),
        MidRun("revive", (game, _) => game.Fall()),
        MidRun("revive-too-late", (game, _) =>
        {
            game.Fall();
            game.Advance(5f);
        }),
        MidRun("reward-chest", (_, run) => run.Player!.PlayerItemFinder.OnCollectItem(CollectibleType.BOSS_REWARD, 1)),
        MidRun("end-win", (game, _) => game.WinRun()),
        MidRun("end-lose", (game, _) => game.LoseRun()),
    ];

    /// <summary>
    /// The run is aged before the skills are granted, and seven seconds of play follow so that they
    /// are in use when the action runs. The closing 1.3 seconds come on top of any wait in the
    /// action: revive-too-late ends 6.3 seconds after the fall.
    /// </summary>
    private static StagedScreen MidRun(string name, Action<GameDriver, YennorGameplayManager> open) => new(name, game =>
    {
        YennorGameplayManager run = game.StartRun();
        run.AgeTo(232f);
        Array.ForEach(Skills, skill => run.Player!.Grant(skill.Key, skill.Level));
        game.Advance(7f);
        open(game, run);
        game.Advance(1.3f);
    });

    /// <summary>
    /// Applies a warning event by hand, so it need not wait for the timer to reach one.
    /// </summary>
    private static void Warn(YennorGameplayManager run, WarningType warning) =>
        run.GameplayTimer.Apply(new() { TimeInSeconds = 0, WarningType = warning });

    private static void ShowCloseFight(GameDriver game, YennorGameplayManager run)
    {
        var boss = game.StartBossFight(isFinal: true);
        // Deals 40% of the boss's full health at its own position, and the player is then set to a
        // quarter, so both have visibly lost health.
        CombatWorld.Instance.DetectEnemySystem.OverlapDamage(boss.Owner.Position, 1f, boss.BossStats.MaxHealth * 0.4f);
        run.Player!.PlayerStats.SetHealth(run.Player.PlayerStats.MaxHealth * 0.25f);
    }
}
