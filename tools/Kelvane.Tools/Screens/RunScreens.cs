/*
 * Stages pictures of a run by driving a game to a chosen moment and stopping there. Start opens a
 * chapter with levelling locked; the stagers that need a later moment then call AgeTo, which moves
 * the clock and gives the hero matching levels and sturdy health. Skills, a boss or a hit follow,
 * and the last Advance picks the instant that is seen. The busiest fight is the exception, as
 * BusiestFight sets up its own run from the driver.
 */
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Game.Run.Data;
using Marvek.Kelvane.Game.Run.Skills;
using Marvek.Kelvane.Tools.Driving;
using Marvek.Kelvane.Tools.Measuring;

namespace Marvek.Kelvane.Tools.Screens;

/// <summary>The field of a run: each chapter's busiest wave, each boss in mid-attack, and the hero's effects.</summary>
internal sealed class RunScreens : IScreenSet
{
    /// <summary>
    /// Builds needs a row for each chapter counted here, because the chapter index picks the row
    /// directly. Chapters count from 0 and the names of their pictures from 1.
    /// </summary>
    private const int Chapters = 6;

    /// <summary>What the hero fights with in each chapter's pictures, the weapon first.</summary>
    private static readonly string[][] Builds =
    [
        ["kunai", "blades", "rocket", "barrier"], ["revolver", "drone-a", "bottle", "blades"],
        ["shotgun", "barrier", "lightning", "rocket"], ["sword", "blades", "pillar", "bottle"],
        ["kunai", "drone-a", "frost", "blades"], ["shotgun", "blades", "lightning", "barrier"],
    ];

    /// <summary>
    /// A new CollectibleType gets its picture without a change here, named after its value in lower
    /// case; BOSS_REWARD is left out.
    /// </summary>
    public IEnumerable<StagedScreen> Screens =>
    [
        new("run-start", game => Start(game, 0)),
        new("run-hurt", ShowWound),
        new("run-colosseum", ShowColosseumRising),
        new("run-last-blow", ShowLastBlow),
        new("run-busiest-fight", ShowBusiestFight),
        .. Enum.GetValues<CollectibleType>().Where(type => type != CollectibleType.BOSS_REWARD).Select(type =>
            new StagedScreen($"run-pick-up-{type.ToString().ToLowerInvariant()}", game => ShowPickUp(game, type))),
        .. Enumerable.Range(0, Chapters).Select(i => new StagedScreen($"chapter-{i + 1}", game => ShowHorde(game, i))),
        .. Enumerable.Range(0, Chapters).Select(i => new StagedScreen($"boss-{i + 1}", game => ShowBoss(game, i))),
    ];

    private static YennorGameplayManager Start(GameDriver game, int chapter)
    {
        YennorGameplayManager run = game.StartRun(chapter);
        // Experience picked up while time advances must not bring a level-up, whose upgrade choice
        // would cover the picture.
        run.Player!.PlayerLevel.IsLock = true;
        game.Advance(0.5f);
        return run;
    }

    private static void ShowHorde(GameDriver game, int chapter)
    {
        YennorGameplayManager run = Start(game, chapter);
        // The last normal wave stands for the chapter's peak. Last throws if a chapter has no such
        // wave.
        MobEnemyEvent peak = run.GameplayTimer.Chapter.OrderedEvents.Last(wave => wave.WarningType == WarningType.NORMAL_WAVE);
        run.AgeTo(peak.TimeInSeconds);
        // Skill levels rise with the chapter: index 0 gives level 3 and index 2 gives level 5, cut
        // off at MaxLevel.
        Array.ForEach(Builds[chapter], key => run.Player!.Grant(key, level: Math.Min(3 + chapter, PlayerSkill.MaxLevel)));
        game.Advance(7f);
        game.Steer(new Vector2(0.8f, 0.6f));
        game.Advance(0.3f);
    }

    // The fight by which speed is judged, a second after it settles: the hero must still be seen among the crowd.
    private static void ShowBusiestFight(GameDriver game)
    {
        var fight = new BusiestFight(game);
        for (double end = Time.Now + 1.0; Time.Now < end;)
        {
            fight.Step();
        }
    }

    private static void ShowBoss(GameDriver game, int chapter)
    {
        YennorGameplayManager run = Start(game, chapter);
        // The clock stops ten seconds short of the chapter's last event, so that event is still to
        // come when the boss fight is started by hand.
        run.AgeTo(run.GameplayTimer.Chapter.OrderedEvents.Last().TimeInSeconds - 10f);
        Array.ForEach(Builds[chapter][..2], key => run.Player!.Grant(key, level: 3));
        var boss = game.StartBossFight(isFinal: true);
        CombatWorld.Instance.DetectEnemySystem.OverlapDamage(boss.Owner.Position, 1f, boss.BossStats.MaxHealth * 0.2f);
        // The time until the first attack is not fixed, so the state is awaited and the 1.95
        // seconds are counted from there.
        game.AdvanceUntil(() => boss.StateMachine.CurrentState == boss.AttackState);
        game.Advance(1.95f);
    }

    private static void ShowColosseumRising(GameDriver game)
    {
        YennorGameplayManager run = Start(game, 0);
        run.AgeTo(290f);
        game.Step();
        // The event is applied directly, which spares playing on until the clock reaches it.
        run.GameplayTimer.Apply(run.GameplayTimer.Chapter.OrderedEvents.Last());
        game.Advance(1.6f);
    }

    private static void ShowLastBlow(GameDriver game)
    {
        Start(game, 0).AgeTo(290f);
        var boss = game.StartBossFight(isFinal: true);
        game.Advance(1f);
        // The hit is worth all but one point of the health left after a second of fighting, so the
        // blow that the wait below looks for is left to the hero's own attacks.
        CombatWorld.Instance.DetectEnemySystem.OverlapDamage(boss.Owner.Position, 1f, boss.BossStats.CurrentHealth - 1f);
        game.AdvanceUntil(() => boss.BossStats.IsDead);
        game.Advance(0.25f);
    }

    private static void ShowWound(GameDriver game)
    {
        YennorGameplayManager run = Start(game, 0);
        game.Steer(Vector2.UnitX);
        game.Advance(0.3f);
        // This run is not aged, so the hero lacks the 5000 health that AgeTo gives, against which
        // a hit of 30 would hardly show.
        CombatWorld.Instance.DetectEnemySystem.OverlapDamagePlayer(run.Player!.Position, 1f, 30f);
        game.Advance(0.1f);
    }

    private static void ShowPickUp(GameDriver game, CollectibleType type)
    {
        // The pick-up is reported straight to the finder, so no item has to be placed and walked
        // to.
        Start(game, 0).Player!.PlayerItemFinder.OnCollectItem(type, 0);
        game.Advance(0.25f);
    }
}
