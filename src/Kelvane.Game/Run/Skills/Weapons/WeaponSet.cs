/*
 * Holds the settings of the main weapons and the table from weapon type to skill type, by which
 * PlayerSkillManager.Init picks the run's weapon; Validate checks the table against the set.
 */
using Marvek.Kelvane.Game.Meta.Equipment;
using Marvek.Kelvane.Game.Run.Skills.Data;

namespace Marvek.Kelvane.Game.Run.Skills.Weapons;

/// <summary>The main weapons, of which a run has one.</summary>
[DataFile("run/skills/weapons.json")]
public sealed class WeaponSet
{
    public required KnifeSettings Kunai { get; init; }
    public required RevolverSettings Revolver { get; init; }
    public required ShotgunSettings Shotgun { get; init; }
    public required SwordSettings Sword { get; init; }

    public IEnumerable<SkillSettings> All => [Kunai, Revolver, Shotgun, Sword];
}

/// <summary>Which weapon skill each kind of weapon fights with.</summary>
[DataFile("run/skills/weapon-types.json")]
public sealed class D_PlayerWeaponInfo : IValidated
{
    [EveryKey]
    public required IReadOnlyDictionary<WeaponType, D_PlayerSkillType> DictWeaponType { get; init; }

    public D_PlayerSkillType GetWeaponSkillType(WeaponType weaponType) => DictWeaponType[weaponType];

    /// <summary>
    /// PlayerSkillManager.Init looks the mapped type up among the weapon skills and casts the
    /// resulting skill to WeaponAttack, so an entry that names, say, a passive skill must not pass.
    /// </summary>
    public void Validate(ContentCheck check)
    {
        WeaponSet weapons = check.Library.Data<WeaponSet>();
        foreach (D_PlayerSkillType type in DictWeaponType.Values)
        {
            check.Require(weapons.All.Any(weapon => weapon.SkillType == type), $"\"{type}\" is no weapon");
        }
    }
}
