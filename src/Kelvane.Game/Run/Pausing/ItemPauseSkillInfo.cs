using Marvek.Kelvane.Game.Run.Skills;
using Marvek.Kelvane.Game.Run.Skills.Choice;

namespace Marvek.Kelvane.Game.Run.Pausing;

/// <summary>A slot of the pause screen: an owned skill over its stars, or a hollow.</summary>
public sealed record ItemPauseSkillInfo(Element InfoHolder, ItemAcquiredSkill Icon, SkillStars Stars)
{
    public void Init(PlayerSkill? skill)
    {
        InfoHolder.SetActive(skill is not null);
        if (skill is not null)
        {
            Icon.Init(skill);
            Stars.Show(skill.CurrentLevel + 1, skill.IsMaxLevel());
        }
    }
}
