using System.CommandLine;
using Marvek.Kelvane.Tools.Autoplay;

namespace Marvek.Kelvane.Tools.Commands;

/// <summary>Lets a bot play the game, to measure its balance.</summary>
internal sealed class AutoplayCommand() : ToolCommand("autoplay", "Lets a bot play without a window, once for each seed.")
{
    private readonly Option<bool> arena = new("--arena") { Description = "Plays arena matches." };
    private readonly Option<int?> chapter = new("--chapter") { Description = "Plays a chapter, from 1.", HelpName = "N" };
    private readonly Option<bool> idle = new("--idle") { Description = "The bot never moves." };
    private readonly Option<float?> circle = new("--circle")
    {
        Description = "The bot never looks: it steers a steady circle, one full turn every SECONDS.",
        HelpName = "SECONDS",
    };
    private readonly Option<int> seeds =
        new("--seeds") { Description = "Plays the seeds from 1 to K.", HelpName = "K", DefaultValueFactory = _ => 1 };

    public override IEnumerable<Option> Options => [arena, chapter, seeds, idle, circle];

    public override ToolResult Run(ParseResult given)
    {
        if (given.GetValue(seeds) < 1)
        {
            throw new ToolException("--seeds must be 1 or more.");
        }

        float? circleSeconds = given.GetValue(circle);
        if (circleSeconds is not null && (circleSeconds <= 0f || !float.IsFinite(circleSeconds.Value)
            || given.GetValue(idle) || given.GetValue(arena)))
        {
            throw new ToolException("--circle takes a number of seconds above 0, for a chapter, and not with --idle.");
        }

        return (given.GetValue(arena), given.GetValue(chapter)) switch
        {
            (true, null) => ArenaAutoplay.Run(given.GetValue(seeds), given.GetValue(idle)),
            (false, >= 1 and int number) => RunAutoplay.Run(number - 1, given.GetValue(seeds), given.GetValue(idle), circleSeconds),
            _ => throw new ToolException("Say what to play: either --arena, or --chapter with a number from 1."),
        };
    }
}
