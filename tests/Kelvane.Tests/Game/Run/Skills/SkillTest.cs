/*
 * Prepares a quiet run for the skill tests and gives them the tools to grant skills, plant dummies
 * and measure the outcome. The constructor starts the run, stops its timeline, clears the field
 * and plays one frame. A test then grants through Only or GrantAll, plays time through Game or
 * Launches, and reads DamageTo. Entities belongs to the one current CombatWorld, so it is valid
 * only while this test's run is alive; Dispose ends the game.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Game.Run.Hero;
using Marvek.Kelvane.Game.Run.Skills;
using Marvek.Kelvane.Game.Run.Skills.Data;

namespace Marvek.Kelvane.Tests.Game.Run.Skills;

/// <summary>A run with its timeline stopped: the field is empty, and what a test puts on it stands still.</summary>
public abstract class SkillTest : IDisposable
{
    /// <summary>
    /// Dummy sets this health and DamageTo subtracts from it, so the two must share the value. It
    /// is large so that dummies outlast long attacks.
    /// </summary>
    private const float DummyHealth = 100000f;

    protected SkillTest(int chapter = 1)
    {
        Run = Game.StartRun(chapter);
        // The timeline stops before the field is cleared, so no wave can refill it, and the
        // closing step lets the removal take effect.
        Run.GameplayTimer.PauseCounting();
        CombatWorld.Instance.DestroyEntitySystem.DestroyAllEnemiesForBoss();
        Player.PlayerLevel.IsLock = true;
        Game.Step();
    }

    protected static EntityStore Entities => CombatWorld.Instance.Entities;
    protected GameDriver Game { get; } = new();
    protected YennorGameplayManager Run { get; }
    protected PlayerController Player => Run.Player!;
    protected PlayerSkillManager Skills => Player.SkillManager;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static D_PlayerSkillType Type(string key) => Assets.Named<D_PlayerSkillType>(key);

    /// <summary>
    /// Throws when the key is missing or listed twice, and when the skill's settings are of another
    /// type than T.
    /// </summary>
    protected static T Settings<T>(string key) where T : SkillSettings =>
        (T)Assets.Data<D_SkillSetupAndHandler>().All.Single(skill => skill.SkillType.Key == key);

    protected static float DamageTo(Entity dummy) => DummyHealth - Entities.Get<HealthPoints>(dummy).Value;

    protected Entity Dummy(float x, float z)
    {
        Entity dummy = Player.SpawnNear("shellback", new Vector3(x, 0f, z));
        Entities.Add(dummy, new HealthPoints(DummyHealth));
        return dummy;
    }

    /// <summary>Grants a skill and silences the weapon, unless it is the weapon.</summary>
    protected PlayerSkill Only(string key, int level = 0)
    {
        PlayerSkill skill = Player.Grant(key, level);
        // Compared after the grant, because granting a weapon can change the current attack.
        Player.WeaponAttackManager.Enabled = skill == Player.WeaponAttackManager.CurrentAttack;
        return skill;
    }

    protected void GrantAll(int level, params string[] keys) => Array.ForEach(keys, key => Player.Grant(key, level));

    /// <summary>Plays for a while and lists the projectiles launched, each by one component and the second it appeared.</summary>
    protected List<(T Value, float Time)> Launches<T>(float seconds) where T : unmanaged
    {
        EntityQuery flying = Entities.Query<T>().WithAny<BulletTag>().WithAny<DroneBulletTag>();
        // Projectiles already in flight count as seen, so only later launches are listed.
        HashSet<Entity> seen = [.. flying.Matches];
        List<(T, float)> launches = [];
        for (float time = 0f; time < seconds; time += Game.FrameSeconds)
        {
            Game.Step();
            // Add returns true the first time an entity is met, which makes it the filter for new
            // shots. The time noted is that of the frame's start, and a projectile that appears
            // and vanishes within one step is missed.
            launches.AddRange(flying.Matches.ToArray().Where(seen.Add).Select(shot => (Entities.Get<T>(shot), time)));
        }

        return launches;
    }
}
