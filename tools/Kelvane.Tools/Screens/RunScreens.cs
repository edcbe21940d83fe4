using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Game.Run.Data;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Screens;

/// <summary>The field of a run: each chapter's busiest wave, each boss in mid-attack, and the hero's effects.</summary>
internal sealed class RunScreens : IScreenSet
{
    private const int Chapters = 6;

    public IEnumerable<StagedScreen> Screens =>
    [
        new("run-start", game => Start(game, 0)),
        new("run-hurt", ShowWound),
        new("run-colosseum", ShowColosseumRising),
        new("run-last-blow", ShowLastBlow),
        .. Enum.GetValues<CollectibleType>().Where(type => type != CollectibleType.BOSS_REWARD).Select(type =>
            new StagedScreen($"run-pick-up-{type.ToString().ToLowerInvariant()}", game => ShowPickUp(game, type))),
        .. Enumerable.Range(0, Chapters).Select(i => new StagedScreen($"chapter-{i + 1}", game => ShowHorde(game, i))),
        .. Enumerable.Range(0, Chapters).Select(i => new StagedScreen($"boss-{i + 1}", game => ShowBoss(game, i))),
    ];

    private static YennorGameplayManager Start(GameDriver game, int chapter)
    {
        YennorGameplayManager run = game.StartRun(chapter);
        run.Player!.PlayerLevel.IsLock = true;
        game.Advance(0.5f);
        return run;
    }

    private static void ShowHorde(GameDriver game, int chapter)
    {
        YennorGameplayManager run = Start(game, chapter);
        run.Player!.SetIsInvulnerable(true);
        MobEnemyEvent peak = run.GameplayTimer.Chapter.OrderedEvents.Last(wave => wave.WarningType == WarningType.NORMAL_WAVE);
        run.GameplayTimer.SkipTo(peak.TimeInSeconds);
        game.Advance(10f);
    }

    private static void ShowBoss(GameDriver game, int chapter)
    {
        YennorGameplayManager run = Start(game, chapter);
        run.Player!.PlayerStats.MaxHealth = 1000f;
        run.Player.Revive();
        var boss = game.StartBossFight(isFinal: true);
        game.AdvanceUntil(() => boss.StateMachine.CurrentState == boss.AttackState);
        game.Advance(1.95f);
    }

    private static void ShowColosseumRising(GameDriver game)
    {
        YennorGameplayManager run = Start(game, 0);
        run.GameplayTimer.Apply(run.GameplayTimer.Chapter.OrderedEvents.Last());
        game.Advance(1.6f);
    }

    private static void ShowLastBlow(GameDriver game)
    {
        Start(game, 0);
        var boss = game.StartBossFight(isFinal: true);
        game.Advance(1f);
        CombatWorld.Instance.DetectEnemySystem.OverlapDamage(boss.Owner.Position, 1f, boss.BossStats.CurrentHealth - 1f);
        game.AdvanceUntil(() => boss.BossStats.IsDead);
        game.Advance(0.25f);
    }

    private static void ShowWound(GameDriver game)
    {
        YennorGameplayManager run = Start(game, 0);
        game.Steer(Vector2.UnitX);
        game.Advance(0.3f);
        CombatWorld.Instance.DetectEnemySystem.OverlapDamagePlayer(run.Player!.Position, 1f, 30f);
        game.Advance(0.1f);
    }

    private static void ShowPickUp(GameDriver game, CollectibleType type)
    {
        Start(game, 0).Player!.PlayerItemFinder.OnCollectItem(type, 0);
        game.Advance(0.25f);
    }
}
