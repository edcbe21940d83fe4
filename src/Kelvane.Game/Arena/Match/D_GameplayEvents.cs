using System.Text.RegularExpressions;

namespace Marvek.Kelvane.Game.Arena.Match;

/// <summary>Something that the clock sets off.</summary>
public sealed class ArenaEvent
{
    public float TimeInSeconds { get; internal set; }
    public bool IsEndgaming { get; init; }
    public bool IsShowTimeUp { get; init; }
}

/// <summary>The timed events of a match, by labels such as "1:45".</summary>
[DataFile("arena/events.json")]
public sealed partial class D_GameplayEvents : IValidated
{
    public required IReadOnlyDictionary<string, ArenaEvent> DictTimeEventData { get; init; }

    /// <summary>Starts a table with an empty event for each label.</summary>
    public static D_GameplayEvents AutoAddDictionary(IEnumerable<string> arrTimeEvents) =>
        new() { DictTimeEventData = arrTimeEvents.ToDictionary(label => label, _ => new ArenaEvent()) };

    /// <summary>Gives every event the time that its label names.</summary>
    public void TurnLabelToTimeInSeconds()
    {
        foreach ((string label, ArenaEvent timed) in DictTimeEventData)
        {
            timed.TimeInSeconds = Digits().Matches(label).Aggregate(0f, (sum, part) => sum * 60f + float.Parse(part.Value));
        }
    }

    public void Validate(ContentCheck check)
    {
        TurnLabelToTimeInSeconds();
        check.Require(DictTimeEventData.Values.Any(timed => timed.IsEndgaming), "no event ends the match");
    }

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();
}
