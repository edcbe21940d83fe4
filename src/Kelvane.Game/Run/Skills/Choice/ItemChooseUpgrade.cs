/*
 * Fills one card of the upgrade choice from a skill type, or as bonus coins when there is none.
 * Init keeps the type in SkillType and hands over to ShowSkill or ShowBonusCoin. A card can be
 * filled again on a redraw, so both paths set the same parts and leave nothing from the last
 * choice.
 */
using Marvek.Kelvane.Game.Run.Skills.Data;

namespace Marvek.Kelvane.Game.Run.Skills.Choice;

/// <summary>One card of the upgrade choice: a skill at its next level, or bonus coins.</summary>
public sealed class ItemChooseUpgrade
{
    public required Button BtnChoose { get; init; }
    public required Label TxtName { get; init; }
    public required Label TxtDes { get; init; }
    public required Image ImgIcon { get; init; }
    public required Image ImgBg { get; init; }
    public required SkillStars Stars { get; init; }
    public required EvoInfo EvoInfo { get; init; }
    public required Element TutHand { get; init; }
    public required Element NewTag { get; init; }

    /// <summary>What turns behind the icon of an evolution.</summary>
    public required Element Rays { get; init; }

    /// <summary>None on the bonus-coin card.</summary>
    public D_PlayerSkillType? SkillType { get; private set; }

    public void Init(PlayerSkillManager skills, D_PlayerSkillType? skillType, bool isTutHandEnable)
    {
        SkillType = skillType;
        TutHand.SetActive(isTutHandEnable);
        if (skillType is null)
        {
            ShowBonusCoin();
        }
        else
        {
            // The type must have a template in the runtime pool for this lookup to succeed.
            ShowSkill(skills, skills.RuntimeSkillPool.Templates[skillType]);
        }

        // Springs in anew, also on a redraw.
        BtnChoose.SetActive(false);
        BtnChoose.SetActive(true);
    }

    private void ShowBonusCoin()
    {
        (TxtName.Text, TxtDes.Text) = ("Bonus Coin", "Bonus coin for multiple purposes");
        (ImgIcon.Sprite, ImgBg.Color) = (Assets.Sprite("skills/bonus-coin"), Theme.Yellow);
        Stars.Show(0, isMaxLevel: true);
        Rays.SetActive(false);
        NewTag.SetActive(false);
        EvoInfo.Init([]);
    }

    private void ShowSkill(PlayerSkillManager skills, SkillSettings skill)
    {
        D_SkillSetupAndHandler data = Assets.Data<D_SkillSetupAndHandler>();
        // Levels count from 0: a skill not yet owned is offered at 0, and one owned at level 2 is
        // offered at 3.
        int level = skills.DictSkills.TryGetValue(skill.SkillType, out PlayerSkill? owned) ? owned.CurrentLevel + 1 : 0;
        bool isEvolution = level == PlayerSkill.MaxLevel;
        (TxtName.Text, TxtDes.Text) = (skill.SkillType.Name, skill.Describe(level));
        ImgIcon.Sprite = data.IconOf(skill.SkillType, isEvolution);
        ImgBg.Color = isEvolution ? Theme.Purple : skill.IsActive ? Theme.Orange : Theme.Green;
        // Stars count from 1, so level 0 is passed as 1.
        Stars.Show(level + 1, isEvolution);
        Rays.SetActive(isEvolution);
        NewTag.SetActive(owned is null);

        IEnumerable<D_PlayerSkillType> unlocked = skill.IsActive ? [] : data.SkillsRequiredThis(skill.SkillType);
        // Skills without a template in the runtime pool are left out. An active skill gives an
        // empty list, which hides the tag, and EvoInfo shows two icons at most.
        EvoInfo.Init([.. unlocked.Where(skills.RuntimeSkillPool.Templates.ContainsKey).Select(type => data.IconOf(type))]);
    }
}
