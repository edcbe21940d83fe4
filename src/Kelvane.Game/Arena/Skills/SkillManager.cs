/*
 * Relays a fighter's set-up, updates, recolouring, death and revival to its skills in array order,
 * and finds the most advanced one that is not yet at its maximum.
 */
using System.Diagnostics.CodeAnalysis;
using Marvek.Kelvane.Game.Arena.Fighters;

namespace Marvek.Kelvane.Game.Arena.Skills;

/// <summary>A fighter's skills.</summary>
public sealed class SkillManager(ArenaSkill[] arrSkills)
{
    /// <summary>
    /// ToDictionary throws on a repeated key, so no two skills of one fighter may share a type.
    /// </summary>
    public IReadOnlyDictionary<D_TypeArenaSkill, ArenaSkill> DictAvailableSkill { get; } =
        arrSkills.ToDictionary(skill => skill.Data.Type);

    public void Init(CombatController combatController, int whatIsEnemy) =>
        Array.ForEach(arrSkills, skill => skill.Init(combatController, whatIsEnemy));

    public void UpdateMechanic() => Array.ForEach(arrSkills, static skill => skill.UpdateMechanic());

    public void ChangeColor(Color color) => Array.ForEach(arrSkills, skill => skill.ChangeColor(color));

    public void OnDie() => Array.ForEach(arrSkills, static skill => skill.OnDie());

    public void OnRevive() => Array.ForEach(arrSkills, static skill => skill.OnRevive());

    /// <summary>The most advanced skill that can still be raised; of equals, the later one.</summary>
    public bool TryGetTypeSkillWithHighestLevel([NotNullWhen(true)] out D_TypeArenaSkill? type, D_TypeArenaSkill? excluded = null)
    {
        // MaxBy keeps the first of equals, so Reverse lets the later skill win: levels 2, 3, 3
        // give the third. If no skill is left the result is null, and a null excluded rules
        // nothing out.
        type = arrSkills.Where(skill => !skill.IsMaxLevel() && skill.Data.Type != excluded)
            .Reverse()
            .MaxBy(skill => skill.UpgradeLevel)?.Data.Type;
        return type is not null;
    }
}
