using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Meta.Equipment;
using Marvek.Kelvane.Game.Run.Effects;
using Marvek.Kelvane.Game.Run.Hero;
using Marvek.Kelvane.Game.Run.Skills.Data;
using Marvek.Kelvane.Game.Run.Skills.Weapons;

namespace Marvek.Kelvane.Game.Run.Skills;

/// <summary>Owns the skills of the run's player: takes, raises, evolves and runs them.</summary>
public sealed partial class PlayerSkillManager : Behaviour
{
    /// <summary>The most skills of one kind; the weapon counts as an active skill.</summary>
    public const int MaxSlotCount = 6;

    /// <summary>Seconds from a pick until it takes effect.</summary>
    public const float UpgradeDelay = 0.15f;

    private readonly OrderedDictionary<D_PlayerSkillType, PlayerSkill> dictSkills = [];
    private readonly List<D_PlayerSkillType> listCurrentActive = [];
    private readonly List<D_PlayerSkillType> listCurrentPassive = [];
    private readonly Queue<(PlayerSkill Skill, bool IsRaised)> picks = [];

    public PlayerSkillManager() => RuntimeSkillPool = new SkillPool(Assets.Data<D_SkillSetupAndHandler>(), this);

    public SkillPool RuntimeSkillPool { get; }
    public IReadOnlyDictionary<D_PlayerSkillType, PlayerSkill> DictSkills => dictSkills;

    /// <summary>The weapon and the active skills, in the order they were taken.</summary>
    public IReadOnlyList<D_PlayerSkillType> ListCurrentActive => listCurrentActive;

    public IReadOnlyList<D_PlayerSkillType> ListCurrentPassive => listCurrentPassive;

    private PlayerController Player => field ??= Owner.Get<PlayerController>();

    /// <summary>Starts with a weapon and no other skill. Every run starts with the kunai, whatever is equipped.</summary>
    public void Init(WeaponType weaponType = WeaponType.KUNAI)
    {
        ApplyPicksNow();
        dictSkills.Keys.ToList().ForEach(Remove);
        Player.UiStatBar.ToggleAmmo(false);
        Player.UiStatBar.ToggleHighNoon(false);

        D_PlayerSkillType weapon = Assets.Data<D_PlayerWeaponInfo>().GetWeaponSkillType(weaponType);
        RuntimeSkillPool.InitSkillPool(weapon);
        AddSkill(weapon);
        Player.WeaponAttackManager.Init((WeaponAttack)dictSkills[weapon]);
    }

    /// <summary>Takes a new skill, or raises an owned one by a level.</summary>
    public void AddSkill(D_PlayerSkillType skillType)
    {
        if (dictSkills.TryGetValue(skillType, out PlayerSkill? owned))
        {
            Run(ApplyLater(owned, isRaised: true));
        }
        else if (RuntimeSkillPool.HandleSkillAcquired(skillType, Owner) is { } skill)
        {
            dictSkills.Add(skillType, skill);
            (skill.IsActive() ? listCurrentActive : listCurrentPassive).Add(skillType);
            Run(ApplyLater(skill, isRaised: false));
        }
    }

    /// <summary>Lets every pick that is still on its way take effect at once.</summary>
    public void ApplyPicksNow()
    {
        StopRoutines();
        while (picks.Count > 0)
        {
            ApplyNextPick();
        }
    }

    public bool IsAcquiredSkill(D_PlayerSkillType skillType) => dictSkills.ContainsKey(skillType);

    protected override void OnFirstFrame() => Init();

    protected override void OnFrame()
    {
        for (int i = 0; i < dictSkills.Count && !Player.IsPaused; i++)
        {
            dictSkills.GetAt(i).Value.UpdateMechanic();
        }
    }

    private IEnumerator<Wait> ApplyLater(PlayerSkill skill, bool isRaised)
    {
        picks.Enqueue((skill, isRaised));
        yield return Yielders.Get(UpgradeDelay);
        ApplyNextPick();
    }

    private void ApplyNextPick()
    {
        (PlayerSkill skill, bool isRaised) = picks.Dequeue();
        if (isRaised)
        {
            skill.IncreaseLevel();
        }

        skill.OnUpgrade();
        if (skill.IsMaxLevel())
        {
            Evolve(skill);
        }
    }

    private void Evolve(PlayerSkill skill)
    {
        SimplePool.Spawn(HeroEffects.Evolution, Owner.Position, Quaternion.Identity);
        SoundManager.Instance.PlayFxSound(Assets.Clip("evolve"));
        if (skill.SkillRequiredToMaxLvl is { } partner && listCurrentActive.Contains(partner))
        {
            Remove(partner);
        }
    }

    private void Remove(D_PlayerSkillType skillType)
    {
        dictSkills[skillType].Owner.Destroy();
        dictSkills.Remove(skillType);
        listCurrentActive.Remove(skillType);
        listCurrentPassive.Remove(skillType);
        RuntimeSkillPool.Remove(skillType);
    }
}
