using System.Collections;
using System.Reflection;

namespace Marvek.Kelvane.Game.Run.Skills.Data;

/// <summary>Marks an array that holds one value for each level of its skill.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class PerLevelAttribute : Attribute;

/// <summary>The tuning of one skill, and the template from which its object is made.</summary>
public abstract class SkillSettings : IValidated
{
    public required D_PlayerSkillType SkillType { get; init; }

    /// <summary>The partner that must be owned before the skill can evolve; without one it never does.</summary>
    public D_PlayerSkillType? SkillRequiredToMaxLvl { get; init; }

    public abstract bool IsActive { get; }

    /// <summary>The number of levels that the skill can be at, the evolution included.</summary>
    public int LevelCount => PlayerSkill.MaxLevel + (IsActive && SkillRequiredToMaxLvl is not null ? 1 : 0);

    /// <summary>Adds the skill, and whatever it shows, to an empty object.</summary>
    public abstract PlayerSkill Build(SceneObject root);

    public virtual void Validate(ContentCheck check)
    {
        foreach (PropertyInfo setting in GetType().GetProperties().Where(setting => setting.IsDefined(typeof(PerLevelAttribute))))
        {
            int count = ((ICollection)setting.GetValue(this)!).Count;
            check.Require(count >= LevelCount, $"\"{ContentNames.Field(setting)}\" needs {LevelCount} levels but has {count}");
        }

        int texts = SkillType.UpgradeDescription.Count;
        check.Require(texts >= LevelCount, $"\"{SkillType}\" needs {LevelCount} descriptions but has {texts}");
        SkillDescription.Check(this, check);
    }
}

/// <summary>The tuning of a skill that attacks.</summary>
public abstract class ActiveSkillSettings : SkillSettings
{
    public sealed override bool IsActive => true;

    [PerLevel]
    public required float[] Damage { get; init; }
}
