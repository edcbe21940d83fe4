/*
 * Turns the command line into one unattended play, either arena matches or a chapter with a bot
 * set up from the options. Run checks the seeds first, then the bot's seconds, then the card word,
 * and last what to play, and each refusal is a ToolException thrown before a game begins.
 * Circling, looking and random cards belong to a chapter, so giving them with --arena is an error
 * and they are not silently dropped.
 */
using System.CommandLine;
using Marvek.Kelvane.Tools.Autoplay;

namespace Marvek.Kelvane.Tools.Commands;

/// <summary>Lets a bot play the game, to measure its balance.</summary>
internal sealed class AutoplayCommand() : ToolCommand("autoplay", "Lets a bot play without a window, once for each seed.")
{
    private const string RandomCards = "random", BestCards = "best";

    private readonly Option<bool> arena = new("--arena") { Description = "Plays arena matches." };
    private readonly Option<int?> chapter = new("--chapter") { Description = "Plays a chapter, from 1.", HelpName = "N" };
    private readonly Option<bool> idle = new("--idle") { Description = "The bot never moves." };
    private readonly Option<float?> circle = new("--circle")
    {
        Description = "The bot never looks: it steers a steady circle, one full turn every SECONDS.",
        HelpName = "SECONDS",
    };
    private readonly Option<float?> look = new("--look")
    {
        Description = "The bot looks at the field once every SECONDS of play, and holds its heading in between.",
        HelpName = "SECONDS",
    };
    private readonly Option<string> cards = new("--cards")
    {
        Description = $"How the bot picks a card: '{BestCards}', as one who has learnt them, or '{RandomCards}'.",
        HelpName = "WORD",
        DefaultValueFactory = _ => BestCards,
    };
    private readonly Option<int> seeds =
        new("--seeds") { Description = "Plays the seeds from 1 to K.", HelpName = "K", DefaultValueFactory = _ => 1 };

    public override IEnumerable<Option> Options => [arena, chapter, seeds, idle, circle, look, cards];

    public override ToolResult Run(ParseResult given)
    {
        if (given.GetValue(seeds) < 1)
        {
            throw new ToolException("--seeds must be 1 or more.");
        }

        bool isIdle = given.GetValue(idle), isArena = given.GetValue(arena);
        // A flag left out stays null and passes even with --idle or --arena, because null is
        // tested first. A given flag is refused for its company before its value is looked at. NaN
        // is ruled out by name, since a comparison with 0 is false for it.
        float? circleSeconds = Seconds(given.GetValue(circle), "--circle", isIdle || isArena);
        float? lookSeconds = Seconds(given.GetValue(look), "--look", isIdle || isArena);
        // In the arena the first arm's guard fails, so 'random' falls through to the third arm and
        // throws. 'best' passes everywhere, because as the default it can't be told from an option
        // left out.
        bool picksAtRandom = (given.GetValue(cards) ?? BestCards) switch
        {
            RandomCards when !isArena => true,
            BestCards => false,
            RandomCards => throw new ToolException("--cards is for a chapter; the arena has no cards."),
            string word => throw new ToolException($"--cards takes '{BestCards}' or '{RandomCards}', not '{word}'."),
        };

        // Just one way to play must be named: --arena with --chapter, neither of them, and
        // --chapter 0 all reach the last arm. Chapters are counted from 0 beyond this point, so
        // --chapter 3 is passed on as 2.
        return (isArena, given.GetValue(chapter)) switch
        {
            (true, null) => ArenaAutoplay.Run(given.GetValue(seeds), isIdle),
            (false, >= 1 and int number) => RunAutoplay.Run(number - 1, given.GetValue(seeds), (game, run, seed) =>
                new RunBot(game, run, seed)
                {
                    IsIdle = isIdle,
                    CircleSeconds = circleSeconds,
                    LookSeconds = lookSeconds ?? RunBot.ReactionSeconds,
                    PicksAtRandom = picksAtRandom,
                }),
            _ => throw new ToolException("Say what to play: either --arena, or --chapter with a number from 1."),
        };
    }

    /// <summary>A number of seconds for a chapter's moving bot, checked.</summary>
    private static float? Seconds(float? given, string flag, bool isRefused) => given switch
    {
        null => null,
        _ when isRefused => throw new ToolException($"{flag} is for a chapter's moving bot, not with --idle or --arena."),
        <= 0f or float.NaN or float.PositiveInfinity => throw new ToolException($"{flag} takes a number of seconds above 0."),
        float seconds => seconds,
    };
}
