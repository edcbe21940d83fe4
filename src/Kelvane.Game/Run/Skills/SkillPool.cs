using Marvek.Kelvane.Game.Run.Skills.Data;

namespace Marvek.Kelvane.Game.Run.Skills;

/// <summary>The skills that this run can still be offered or raise.</summary>
public sealed class SkillPool(D_SkillSetupAndHandler skillData, PlayerSkillManager owned)
{
    private const float Lift = 0.05f;

    private readonly OrderedDictionary<D_PlayerSkillType, SkillSettings> templates = [];

    public IReadOnlyDictionary<D_PlayerSkillType, SkillSettings> Templates => templates;

    public void InitSkillPool(D_PlayerSkillType weaponSkillType)
    {
        templates.Clear();
        foreach (SkillSettings skill in skillData.DictSkillActive.Values.Concat(skillData.DictSkillPassive.Values))
        {
            templates.Add(skill.SkillType, skill);
        }

        templates.Add(weaponSkillType, skillData.DictSkillWeapon[weaponSkillType]);
    }

    /// <summary>Makes the skill's object under the player; none for a skill that is not in the pool.</summary>
    public PlayerSkill? HandleSkillAcquired(D_PlayerSkillType skillType, SceneObject parent) =>
        templates.TryGetValue(skillType, out SkillSettings? skill)
            ? new Template<PlayerSkill>(skillType.Name, skill.Build)
                .Instantiate(parent.Position + Lift * Vector3.UnitY, Quaternion.Identity, parent)
            : null;

    public List<D_PlayerSkillType> GetListSkillTypeNotAcquired(bool isActive) =>
        [.. templates.Keys.Where(type => templates[type].IsActive == isActive && !owned.IsAcquiredSkill(type))];

    /// <summary>Takes out a partner that an evolution has consumed.</summary>
    public void Remove(D_PlayerSkillType skillType) => templates.Remove(skillType);
}
