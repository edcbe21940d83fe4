using Marvek.Kelvane.Game.Run.Skills.Data;

namespace Marvek.Kelvane.Game.Run.Skills.Choice;

/// <summary>The cards that the first level-ups of the first chapter show in place of an offer.</summary>
[DataFile("run/skills/presets.json")]
public sealed class UpgradePresets : IValidated
{
    /// <summary>By the number of level-ups that came before.</summary>
    public required IReadOnlyDictionary<int, IReadOnlyList<UpgradePreset>> DictPresetChoices { get; init; }

    public void Validate(ContentCheck check)
    {
        foreach ((int level, IReadOnlyList<UpgradePreset> cards) in DictPresetChoices)
        {
            check.Require(cards.Count == UiChooseUpgrade.CardCount, $"level {level} needs {UiChooseUpgrade.CardCount} cards");
        }
    }
}

/// <summary>One preset card.</summary>
public sealed class UpgradePreset
{
    public required D_PlayerSkillType SkillType { get; init; }

    /// <summary>Whether the hand points at this card.</summary>
    public bool IsTutHand { get; init; }
}
