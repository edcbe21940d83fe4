/*
 * Joins the weapon, active and passive sets into one catalogue that is searched by skill type. The
 * lookups for each group are built from the sets on first use, while All runs through the three
 * sets in turn. Validate checks that each skill type in the content library has one template and
 * an icon entry.
 */
using Marvek.Kelvane.Game.Run.Skills.Passives;
using Marvek.Kelvane.Game.Run.Skills.Weapons;

namespace Marvek.Kelvane.Game.Run.Skills.Data;

/// <summary>The catalogue of every skill: its template and its icons.</summary>
[DataFile("run/skills/catalogue.json")]
public sealed class D_SkillSetupAndHandler : IValidated
{
    public required ActiveSkillSet Actives { private get; init; }
    public required PassiveSkillSet Passives { private get; init; }
    public required WeaponSet Weapons { private get; init; }
    public required IReadOnlyDictionary<D_PlayerSkillType, ActiveAndPassiveVisual> DictVisualInfo { get; init; }

    /// <summary>
    /// Built at the first read and then kept, so later reads return the same dictionary.
    /// </summary>
    public IReadOnlyDictionary<D_PlayerSkillType, SkillSettings> DictSkillActive => field ??= ByType(Actives.All);
    public IReadOnlyDictionary<D_PlayerSkillType, SkillSettings> DictSkillPassive => field ??= ByType(Passives.All);
    public IReadOnlyDictionary<D_PlayerSkillType, SkillSettings> DictSkillWeapon => field ??= ByType(Weapons.All);

    public IEnumerable<SkillSettings> All => Weapons.All.Concat(Actives.All).Concat(Passives.All);

    /// <summary>
    /// Falls back to the normal icon when the skill has no evolved one; a type without an entry
    /// throws.
    /// </summary>
    public Sprite IconOf(D_PlayerSkillType skillType, bool isMaxLevel = false) =>
        (isMaxLevel ? DictVisualInfo[skillType].MaxLevelIcon : null) ?? DictVisualInfo[skillType].Icon;

    /// <summary>The skills whose evolution needs this one.</summary>
    public IEnumerable<D_PlayerSkillType> SkillsRequiredThis(D_PlayerSkillType partner) =>
        All.Where(skill => skill.SkillRequiredToMaxLvl == partner).Select(skill => skill.SkillType);

    public void Validate(ContentCheck check)
    {
        foreach (D_PlayerSkillType skillType in check.Library.Table<D_PlayerSkillType>())
        {
            // Counts across all three sets, so a type used by both a weapon and a passive is
            // caught, which the separate lookups would not notice.
            check.Require(All.Count(skill => skill.SkillType == skillType) == 1, $"exactly one skill must be \"{skillType}\"");
            check.Require(DictVisualInfo.ContainsKey(skillType), $"\"{skillType}\" has no icon");
        }
    }

    /// <summary>
    /// Throws if two skills of one set share a type.
    /// </summary>
    private static Dictionary<D_PlayerSkillType, SkillSettings> ByType(IEnumerable<SkillSettings> skills) =>
        skills.ToDictionary(skill => skill.SkillType);
}

/// <summary>The icon of a skill and, if it can evolve, of its evolution.</summary>
public sealed class ActiveAndPassiveVisual
{
    public required Sprite Icon { get; init; }
    public Sprite? MaxLevelIcon { get; init; }
}
