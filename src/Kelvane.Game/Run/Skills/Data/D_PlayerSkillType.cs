namespace Marvek.Kelvane.Game.Run.Skills.Data;

/// <summary>The identity of a skill, and what its cards say.</summary>
[DataTable("run/skills/types.json", "skill")]
public sealed class D_PlayerSkillType : DataAsset
{
    public required string Name { get; init; }

    /// <summary>What reaching each level brings; <see cref="SkillDescription"/> fills in the numbers.</summary>
    public required IReadOnlyList<string> UpgradeDescription { get; init; }
}
