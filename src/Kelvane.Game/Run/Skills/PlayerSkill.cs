using Marvek.Kelvane.Game.Run.Hero;
using Marvek.Kelvane.Game.Run.Skills.Data;

namespace Marvek.Kelvane.Game.Run.Skills;

/// <summary>Something that the player has picked in a run and that grows by levels: a weapon, an attack or a bonus.</summary>
public abstract class PlayerSkill(SkillSettings settings) : Behaviour
{
    /// <summary>The evolution, which only an active skill with a partner reaches.</summary>
    public const int MaxLevel = 6;

    /// <summary>0 when the skill is taken; the player sees one more.</summary>
    public int CurrentLevel { get; private set; }

    public D_PlayerSkillType SkillType => settings.SkillType;
    public D_PlayerSkillType? SkillRequiredToMaxLvl => settings.SkillRequiredToMaxLvl;
    public Sprite Icon => Assets.Data<D_SkillSetupAndHandler>().IconOf(SkillType, IsMaxLevel());

    protected PlayerController Player { get; private set; } = null!;
    protected PlayerBonus PlayerBonus => Player.PlayerBonus;

    /// <summary>Applies the current level; called after the skill is taken and after every rise.</summary>
    public virtual void OnUpgrade() { }

    /// <summary>The skill's work in a frame in which the player is not paused.</summary>
    public virtual void UpdateMechanic() { }

    public void IncreaseLevel() => CurrentLevel++;

    /// <summary>Whether the skill fills an active slot.</summary>
    public bool IsActive() => settings.IsActive;

    public bool IsMaxLevel() => CurrentLevel >= MaxLevel;

    public bool IsNearMaxLevel() => CurrentLevel + 1 == MaxLevel;

    /// <summary>Whether the next level is open, given whether the partner is at hand.</summary>
    public bool IsReadyToMax(bool isQualified) =>
        CurrentLevel < MaxLevel - 1 || (SkillRequiredToMaxLvl is not null && isQualified && IsActive());

    protected override void OnCreated() => Player = Owner.Parent!.Get<PlayerController>();
}
