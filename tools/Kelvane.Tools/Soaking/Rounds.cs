using Marvek.Kelvane.Game.Arena.Match;
using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Tools.Autoplay;
using Marvek.Kelvane.Tools.Driving;
using Marvek.Kelvane.Tools.Monkeys;

namespace Marvek.Kelvane.Tools.Soaking;

/// <summary>Plays a run and a match over and over in one application, from the lobby and back to it.</summary>
internal static class Rounds
{
    /// <summary>Long enough for the pools to be cleared.</summary>
    private const float RestSeconds = 4f;

    /// <summary>Plays a run and then a match, each for at most so many seconds before it is left through its menu.</summary>
    public static void PlayRound(this GameDriver game, int seed, float seconds)
    {
        // Always the same chapter, so that one round is comparable with the next.
        YennorDataManager.Instance.SetUnlockedChapterLevel(1);
        game.Tap("PLAY");
        YennorGameplayManager run = YennorGameplayManager.Instance;
        game.AdvanceUntil(() => run.Player is not null);
        var bot = new RunBot(game, run, seed);
        for (double end = Time.Now + seconds; !bot.IsDone && Time.Now < end;)
        {
            bot.Step();
        }

        GoHome(game, seed);
        ArenaGameplayManager match = game.EnterArena();
        game.Tap("Fight!");
        new ArenaBot(game, match).Play(until: seconds);
        if (match.Result != LevelResult.NotDecided)
        {
            game.AwaitArenaEnd();
        }

        GoHome(game, seed);
    }

    private static void GoHome(GameDriver game, int seed)
    {
        new WayHome(game, new Dice(seed), _ => { }).Find();
        game.Advance(RestSeconds);
    }
}
