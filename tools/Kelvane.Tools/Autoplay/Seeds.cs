using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Autoplay;

/// <summary>Plays one game for each seed, side by side.</summary>
internal static class Seeds
{
    /// <summary>The outcomes for the seeds from 1 on. A game that failed is printed with its seed and left out.</summary>
    public static List<T> Play<T>(int count, Func<int, T> play)
    {
        // Bad content is one clear error, rather than one for each seed.
        _ = GameDriver.Content;
        List<T> outcomes = [];
        Parallel.For(1, count + 1, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, seed =>
        {
            try
            {
                T outcome = play(seed);
                lock (outcomes)
                {
                    outcomes.Add(outcome);
                }
            }
            catch (Exception exception)
            {
                Console.Error.WriteLine($"seed {seed}: {exception}");
            }
        });
        return outcomes;
    }
}
