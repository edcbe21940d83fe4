using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Run.Data;
using Marvek.Kelvane.Game.Run.Hero;
using Marvek.Kelvane.Game.Run.Skills;
using Marvek.Kelvane.Game.Run.Skills.Data;
using Marvek.Kelvane.Game.Run.Skills.Weapons;

namespace Marvek.Kelvane.Tools.Driving;

/// <summary>Short cuts to a hero with chosen skills, and to enemies to try them on.</summary>
public static class SkillSteps
{
    /// <summary>Brings a skill, named by its key, to a level at once. Naming another weapon starts the skills afresh.</summary>
    public static PlayerSkill Grant(this PlayerController player, string key, int level = 0)
    {
        D_PlayerSkillType type = Assets.Named<D_PlayerSkillType>(key);
        PlayerSkillManager skills = player.SkillManager;
        if (!skills.RuntimeSkillPool.Templates.ContainsKey(type))
        {
            skills.Init(Assets.Data<D_PlayerWeaponInfo>().DictWeaponType.First(weapon => weapon.Value == type).Key);
        }

        while (!skills.IsAcquiredSkill(type) || skills.DictSkills[type].CurrentLevel < level)
        {
            skills.AddSkill(type);
            skills.ApplyPicksNow();
        }

        return skills.DictSkills[type];
    }

    /// <summary>Gives the experience of so many levels at once, which opens the upgrade choice.</summary>
    public static void LevelUp(this PlayerController player, int levels = 1)
    {
        (bool wasLocked, player.PlayerLevel.IsLock) = (player.PlayerLevel.IsLock, false);
        for (int target = player.PlayerLevel.CurrentLevel + levels; player.PlayerLevel.CurrentLevel < target;)
        {
            player.PlayerLevel.IncreaseExp(1f, isSound: false);
        }

        player.PlayerLevel.IsLock = wasLocked;
    }

    /// <summary>Puts an enemy, named by its key, at an offset from the hero.</summary>
    public static Entity SpawnNear(this PlayerController player, string mob, Vector3 offset) =>
        CombatWorld.Instance.SpawnEnemy(Assets.Named<MobData>(mob), EnemyEnumType.MOB_SLOW_3, player.Position + offset);

    /// <summary>Scatters enemies over a ring around the hero.</summary>
    public static void SpawnCrowd(this PlayerController player, string mob, int count, float nearest, float furthest)
    {
        for (int i = 0; i < count; i++)
        {
            player.SpawnNear(mob, OrbiskExtensions.GetVectorFromAngle(Rng.Range(0f, 360f)) * Rng.Range(nearest, furthest));
        }
    }
}
