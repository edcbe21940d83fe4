using Marvek.Kelvane.Game.Run;

namespace Marvek.Kelvane.Tools.Autoplay;

/// <summary>How one run or match ended, and when by its own clock.</summary>
internal readonly record struct Outcome(LevelResult Result, float Seconds)
{
    /// <summary>The clock's seconds at the earliest loss, to a tenth; null when nothing was lost.</summary>
    public static float? ShortestLoss(IEnumerable<Outcome> outcomes) => outcomes
        .Where(outcome => outcome.Result == LevelResult.Lose)
        .Select(outcome => (float?)MathF.Round(outcome.Seconds, 1))
        .Min();
}
