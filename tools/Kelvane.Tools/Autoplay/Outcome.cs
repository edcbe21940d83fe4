using Marvek.Kelvane.Game.Run;

namespace Marvek.Kelvane.Tools.Autoplay;

/// <summary>How one run or match ended, when by its own clock, and whether a boss was being fought then.</summary>
internal readonly record struct Outcome(LevelResult Result, float Seconds, bool InBossFight = false)
{
    /// <summary>The clock's seconds at the earliest loss, to a tenth; null when nothing was lost.</summary>
    public static float? ShortestLoss(IEnumerable<Outcome> outcomes) => LossTimes(outcomes).Cast<float?>().FirstOrDefault();

    /// <summary>The clock's seconds at every loss, to a tenth, from the earliest.</summary>
    public static float[] LossTimes(IEnumerable<Outcome> outcomes) =>
        [.. outcomes.Where(outcome => outcome.Result == LevelResult.Lose).Select(outcome => MathF.Round(outcome.Seconds, 1)).Order()];
}
