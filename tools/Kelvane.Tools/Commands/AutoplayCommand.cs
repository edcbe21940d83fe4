using System.CommandLine;
using Marvek.Kelvane.Tools.Autoplay;

namespace Marvek.Kelvane.Tools.Commands;

/// <summary>Lets a bot play the game, to measure its balance.</summary>
internal sealed class AutoplayCommand() : ToolCommand("autoplay", "Lets a bot play without a window, once for each seed.")
{
    private readonly Option<bool> arena = new("--arena") { Description = "Plays arena matches." };
    private readonly Option<bool> idle = new("--idle") { Description = "The bot never moves." };
    private readonly Option<int> seeds =
        new("--seeds") { Description = "Plays the seeds from 1 to K.", HelpName = "K", DefaultValueFactory = _ => 1 };

    public override IEnumerable<Option> Options => [arena, seeds, idle];

    public override ToolResult Run(ParseResult given)
    {
        if (given.GetValue(seeds) < 1)
        {
            throw new ToolException("--seeds must be 1 or more.");
        }

        return given.GetValue(arena)
            ? ArenaAutoplay.Run(given.GetValue(seeds), given.GetValue(idle))
            : throw new ToolException("Say what to play: --arena.");
    }
}
