using System.Globalization;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Monkeys;

/// <summary>How one seed went.</summary>
/// <param name="Failure">What ended it early; null when it ran clean.</param>
/// <param name="LastDeeds">What led up to the end, each with its frame.</param>
internal sealed record MonkeyReport(
    int Seed, int Frames, IReadOnlySet<string> ScreensSeen, Exception? Failure, string[] LastDeeds)
{
    public bool IsStuck => Failure is FindingException { IsStuck: true };
}

/// <summary>Plays the whole game at random while the world misbehaves. The same seed always does the same.</summary>
internal sealed class Monkey(int seed)
{
    private const int DeedsKept = 25;
    private const float ShortestSpell = 200f, LongestSpell = 16_000f;

    /// <summary>The chances after each gesture.</summary>
    private const double MischiefChance = 0.025, LuckChance = 0.06, ReliefChance = 0.08;

    private readonly Dice dice = new(seed);
    private readonly Queue<string> deeds = new();

    /// <summary>Is told of everything that the monkey does.</summary>
    public Action<string>? Trace { get; init; }

    /// <summary>Is called after every frame, before the checks; tests plant faults with it.</summary>
    public Action<GameDriver>? AfterFrame { get; init; }

    /// <summary>Plays at least so many frames and then goes back to the lobby, unless it finds a fault first.</summary>
    public MonkeyReport Play(int frames)
    {
        CultureInfo usual = CultureInfo.CurrentCulture;
        using var game = new GameDriver(seed, asksConsent: true);
        var watchdog = new Watchdog(game);
        game.Stepped += () =>
        {
            // Seeds run side by side, so each keeps to its own thread.
            game.App.World.Jobs.WorkerCount = 0;
            AfterFrame?.Invoke(game);
            watchdog.LookAtFrame();
        };

        Exception? failure = null;
        try
        {
            Roam(game, watchdog, frames);
        }
        catch (Exception exception)
        {
            failure = exception;
        }

        CultureInfo.CurrentCulture = usual;
        return new MonkeyReport(seed, watchdog.Frames, watchdog.ScreensSeen, failure, [.. deeds]);
    }

    private void Roam(GameDriver game, Watchdog watchdog, int frames)
    {
        var hands = new Hands(game, dice, Note);
        var mischief = new Mischief(game, dice, Note);
        var luck = new Luck(game, dice, Note);
        var beginnings = new Beginnings(game, dice, Note);
        var wayHome = new WayHome(game, dice, Note);
        var tampering = new Tampering(game, dice, Note);
        bool tampers = dice.Chance(0.3);

        beginnings.Begin();
        while (true)
        {
            PlaySpell();
            if (watchdog.Frames >= frames)
            {
                GoHome();
                return;
            }

            dice.Do((3, GoHome), (3, Stay), (2, Restart), (1, Crash), (tampers ? 5 : 0, Tamper), (0.5, VisitSideScreen));
        }

        void PlaySpell()
        {
            (hands.Mood, hands.IsFrantic) = (dice.OneOf(Enum.GetValues<Mood>()), dice.Chance(0.5));
            Note($"is {hands.Mood}{(hands.IsFrantic ? ", frantically" : "")}");
            int end = Math.Min(frames, watchdog.Frames + (int)dice.Spread(ShortestSpell, LongestSpell));
            while (watchdog.Frames < end)
            {
                hands.Act();
                double relief = game.Platform.Settings.NetworkReachable ? 0 : ReliefChance;
                dice.Do((MischiefChance, mischief.Strike), (LuckChance, luck.Strike), (relief, mischief.Relent), (1, Stay));
            }
        }

        void GoHome()
        {
            mischief.Relent();
            wayHome.Find();
        }

        void Restart()
        {
            Note("quits and starts again");
            game.Restart();
        }

        void Crash()
        {
            Note("the power fails");
            game.CrashAndRestart();
        }

        void Tamper()
        {
            mischief.Relent();
            watchdog.ExpectsDamage = true;
            tampering.SpoilSome();
        }

        void VisitSideScreen()
        {
            GoHome();
            if (TutorialManager.Instance.GetIsTutorialDone())
            {
                Restart();
                beginnings.OpenSideScreen();
            }
        }

        void Note(string deed)
        {
            deeds.Enqueue($"{watchdog.Frames}: {deed}");
            Trace?.Invoke(deeds.Last());
            if (deeds.Count > DeedsKept)
            {
                deeds.Dequeue();
            }
        }

        static void Stay()
        {
        }
    }
}
