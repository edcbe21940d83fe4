using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Marvek.Kelvane.Game.Run.Skills.Data;

/// <summary>Fills a skill's descriptions with numbers from its settings, so that retuning keeps them true.</summary>
/// <remarks>"{damage}" is that setting at the level, "{was damage}" at the level before, "{bonus%}" a percentage.</remarks>
public static partial class SkillDescription
{
    private const string Highlight = "<color=#d9480f>";

    /// <summary>What reaching a level brings; empty when the level has no text.</summary>
    public static string Describe(this SkillSettings skill, int level) =>
        Placeholder().Replace(skill.SkillType.UpgradeDescription.ElementAtOrDefault(level) ?? "", match =>
        {
            float value = Look(skill, match, level) ?? 0f;
            string number = match.Groups["percent"].Success ? $"{value * 100f:0.#}%" : $"{value:0.##}";
            return match.Groups["was"].Success ? number : $"{Highlight}{number}</color>";
        });

    internal static void Check(SkillSettings skill, ContentCheck check)
    {
        foreach ((int level, string text) in skill.SkillType.UpgradeDescription.Index())
        {
            foreach (Match match in Placeholder().Matches(text))
            {
                check.Require(Look(skill, match, level) is not null, $"description {level}: {match.Value} names no number");
            }
        }
    }

    private static float? Look(SkillSettings skill, Match placeholder, int level)
    {
        const BindingFlags AnyCase = BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase;
        object? value = skill.GetType().GetProperty(placeholder.Groups["name"].Value, AnyCase)?.GetValue(skill);
        if (value is IEnumerable levels)
        {
            value = levels.Cast<object>().ElementAtOrDefault(placeholder.Groups["was"].Success ? level - 1 : level);
        }

        return value is int whole ? whole : value as float?;
    }

    [GeneratedRegex(@"\{(?<was>was )?(?<name>\w+)(?<percent>%)?\}")]
    private static partial Regex Placeholder();
}
