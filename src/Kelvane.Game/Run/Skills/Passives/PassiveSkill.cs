using Marvek.Kelvane.Game.Run.Skills.Data;

namespace Marvek.Kelvane.Game.Run.Skills.Passives;

/// <summary>The tuning of a passive skill.</summary>
public abstract class PassiveSettings : SkillSettings
{
    public sealed override bool IsActive => false;

    /// <summary>The whole bonus at each level, as a fraction.</summary>
    [PerLevel]
    public required float[] Bonus { get; init; }
}

/// <summary>The tuning of the passive skill <typeparamref name="T"/>.</summary>
public sealed class PassiveSettings<T> : PassiveSettings where T : PassiveSkill
{
    public override PlayerSkill Build(SceneObject root) => root.Add((T)Activator.CreateInstance(typeof(T), this)!);
}

/// <summary>A skill that sets one of the player's bonuses; each level's value replaces the last.</summary>
public abstract class PassiveSkill(PassiveSettings settings) : PlayerSkill(settings)
{
    protected float Bonus => settings.Bonus[CurrentLevel];
}

/// <summary>The passive skills that a level-up can offer.</summary>
[DataFile("run/skills/passives.json")]
public sealed class PassiveSkillSet
{
    public required PassiveSettings<EnergyCore> EnergyCore { get; init; }
    public required PassiveSettings<EnergyDrink> EnergyDrink { get; init; }
    public required PassiveSettings<EnhancedMagnet> EnhancedMagnet { get; init; }
    public required PassiveSettings<ExpScroll> ExpScroll { get; init; }
    public required PassiveSettings<FitnessGuide> FitnessGuide { get; init; }
    public required PassiveSettings<OilTicket> OilTicket { get; init; }
    public required PassiveSettings<PowerAmmo> PowerAmmo { get; init; }
    public required PassiveSettings<SportShoes> SportShoes { get; init; }
    public required PassiveSettings<ThickVest> ThickVest { get; init; }

    public IEnumerable<SkillSettings> All =>
        [EnergyCore, EnergyDrink, EnhancedMagnet, ExpScroll, FitnessGuide, OilTicket, PowerAmmo, SportShoes, ThickVest];
}
