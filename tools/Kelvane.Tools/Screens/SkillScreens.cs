/*
 * Stages skills in combat and the upgrade choice. Fight grants one skill, surrounds the hero and
 * stops a set moment after the first hit, so a picture does not depend on how long the attack
 * takes to land. The choice screens chain Start, Equip and Choose: what the hero already owns
 * decides which cards can be offered, so the skills are granted before the level-up. Both paths
 * share Surround for the crowd.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Game.Run.Hero;
using Marvek.Kelvane.Game.Run.Progress;
using Marvek.Kelvane.Game.Run.Skills;
using Marvek.Kelvane.Game.Run.Skills.Choice;
using Marvek.Kelvane.Game.Run.Waves;
using Marvek.Kelvane.Tools.Driving;
using Marvek.Kelvane.Tools.Playtesting;

namespace Marvek.Kelvane.Tools.Screens;

/// <summary>Every attack and evolution in mid-fight, and the upgrade choice with each kind of card.</summary>
internal sealed class SkillScreens : IScreenSet
{
    /// <summary>
    /// Attacks are shown evolved at MaxLevel, so TopLevel, one below it, is the last level before
    /// an evolution.
    /// </summary>
    private const int MiddleLevel = 3, TopLevel = PlayerSkill.MaxLevel - 1;
    private const float SecondsPerSkillLevel = 32f;

    /// <summary>For each attack, the seconds after its first hit at which it shows best.</summary>
    private static readonly IReadOnlyList<(string Key, float Moment)> Attacks =
    [
        ("kunai", 0.1f), ("revolver", 0.5f), ("shotgun", 0f), ("sword", 0.1f), ("blades", 0.7f), ("drone-a", 0.3f),
        ("rocket", 0.16f), ("bottle", 1.2f), ("barrier", 1f), ("pillar", 0.3f), ("lightning", 0.36f), ("frost", 0.42f),
    ];

    public IEnumerable<StagedScreen> Screens =>
    [
        .. Attacks.Select(attack => Fight(attack.Key, attack.Key, MiddleLevel, attack.Moment)),
        .. Attacks.Select(attack => Fight($"{attack.Key}-evolved", attack.Key, PlayerSkill.MaxLevel, attack.Moment)),
        Fight("drone-b", "drone-b", MiddleLevel, 0.6f),
        new("skill-six-evolved", ShowSixEvolved),
        new("skill-weapon-test", ShowWeaponTest),
        new("choice-first", game => Choose(game, Start(game, chapter: 0))),

        // The last card of the first run that the hand points at, a passive skill with the skills it evolves.
        new("choice-first-passive", game =>
            Choose(game, Start(game, chapter: 0), levels: Assets.Data<UpgradePresets>().DictPresetChoices.Count)),
        new("choice-offer", game => Choose(game, Equip(Start(game, chapter: 2), 1, "kunai", "rocket", "fitness-guide"))),
        new("choice-evolution", game => Choose(game, Equip(Start(game), TopLevel, "rocket", "power-ammo"))),
        new("choice-coins", game => Choose(game, Equip(Start(game), TopLevel,
            "kunai", "blades", "drone-a", "bottle", "pillar", "frost",
            "exp-scroll", "energy-core", "sport-shoes", "thick-vest", "power-ammo", "enhanced-magnet"))),
    ];

    /// <summary>
    /// The steps depend on their order: the run is aged and its timeline paused before the crowd
    /// arrives, and the wait for a hit starts only once there is something to strike.
    /// </summary>
    private static StagedScreen Fight(string name, string key, int level, float moment) => new($"skill-{name}", game =>
    {
        PlayerController player = Start(game, chapter: 0);
        GameplayTimer timeline = YennorGameplayManager.Instance.GameplayTimer;
        // Level 3 gives 96 seconds, for which AgeTo adds five hero levels, as 96 / 19 is a little
        // over 5.
        YennorGameplayManager.Instance.AgeTo(level * SecondsPerSkillLevel);
        // With the timeline paused, no wave joins the crowd placed below; it is resumed once the
        // moment is reached.
        timeline.PauseCounting();
        PlayerSkill skill = player.Grant(key, level);
        // Unless the skill shown is the weapon itself, the weapon is switched off, or its hit
        // could end the wait in AdvanceToHit too early.
        player.WeaponAttackManager.Enabled = skill == player.WeaponAttackManager.CurrentAttack;
        game.Steer(new Vector2(0.6f, 0.8f));
        game.Advance(0.3f);
        game.Steer(Vector2.Zero);
        // The sword, blades and barrier get their crowd from 3.5 away instead of 7, as they strike
        // close to the hero.
        Surround(player, 35, nearest: key is "sword" or "blades" or "barrier" ? 3.5f : 7f);
        AdvanceToHit(game);
        game.Advance(moment);
        timeline.ResumeCounting();
    });

    /// <summary>
    /// Unlike the start of a run in RunScreens, this lets no time pass, so callers can equip the
    /// hero at once. The default chapter is index 1, the second.
    /// </summary>
    private static PlayerController Start(GameDriver game, int chapter = 1)
    {
        PlayerController player = game.StartRun(chapter).Player!;
        player.PlayerLevel.IsLock = true;
        return player;
    }

    private static PlayerController Equip(PlayerController player, int level, params string[] keys)
    {
        Array.ForEach(keys, key => player.Grant(key, level));
        return player;
    }

    /// <summary>
    /// The count is for each of the two kinds, so 35 places 70 enemies, between the nearest
    /// distance and 16 from the hero.
    /// </summary>
    private static void Surround(PlayerController player, int count, float nearest = 7f)
    {
        player.SpawnCrowd("rattler", count, nearest, 16f);
        player.SpawnCrowd("shellback", count, nearest, 16f);
    }

    private static void AdvanceToHit(GameDriver game)
    {
        EntityQuery struck = CombatWorld.Instance.Entities.Query<ScaleFlashTimer>();
        GoldCounter counter = YennorGameplayManager.Instance.GoldCounter;
        // AgeTo has already run up the count, by 576 for 96 seconds, so only a rise above this
        // value tells of a new kill.
        long killed = counter.CurrentEnemiesKilled;
        // The flash timer shows an enemy that was struck, and the kill count catches a blow that
        // leaves no enemy to flash.
        game.AdvanceUntil(() => !struck.Matches.IsEmpty || counter.CurrentEnemiesKilled > killed);
    }

    private static void Choose(GameDriver game, PlayerController player, int levels = 1)
    {
        Surround(player, 20);
        game.Advance(0.5f);

        // The choice opens at the first level-up, so the levels before it come without one.
        for (int level = 1; level < levels; level++)
        {
            player.PlayerLevel.IncreaseLevel();
        }

        // Makes the last of the levels asked for: with levels at 5, the loop raises four and this
        // one opens the choice.
        player.LevelUp();
        game.Advance(1f);
    }

    private static void ShowSixEvolved(GameDriver game)
    {
        PlayerController player =
            Equip(Start(game), PlayerSkill.MaxLevel, "kunai", "blades", "drone-a", "rocket", "bottle", "lightning");
        // Ageing also gives the hero 5000 health, which he needs among the 240 enemies placed
        // below.
        YennorGameplayManager.Instance.AgeTo(250f);
        // The six skills get time to come into play before the crowd appears, so that it meets
        // them already at work.
        game.Advance(4.5f);
        Surround(player, 120);
        game.Advance(1.5f);
    }

    private static void ShowWeaponTest(GameDriver game)
    {
        Start(game);
        // The panel hangs from the in-game interface, so the run has to be started first.
        UiWeaponTest.AddTo(GameManager.Instance.UiMarvekYennor.UiIngame.Rect);
        game.Advance(1f);
    }
}
