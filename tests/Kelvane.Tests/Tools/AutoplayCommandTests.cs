/*
 * Gives the autoplay command flags that parse well but make no sense, and expects one exact
 * message for each. The test puts the tool's options on a bare root command, parses the line and
 * hands the result to Run, which must throw a ToolException.
 */
using System.CommandLine;
using Marvek.Kelvane.Tools.Commands;

namespace Marvek.Kelvane.Tests.Tools;

/// <summary>The bot's flags: what they refuse, each with one line, before anything is played.</summary>
public sealed class AutoplayCommandTests
{
    [Theory]
    [InlineData("--chapter 1 --look 0", "--look takes a number of seconds above 0.")]
    [InlineData("--chapter 1 --look -2", "--look takes a number of seconds above 0.")]
    [InlineData("--chapter 1 --circle 0", "--circle takes a number of seconds above 0.")]
    [InlineData("--chapter 1 --idle --look 1", "--look is for a chapter's moving bot, not with --idle or --arena.")]
    [InlineData("--arena --look 1", "--look is for a chapter's moving bot, not with --idle or --arena.")]
    [InlineData("--chapter 1 --idle --circle 12", "--circle is for a chapter's moving bot, not with --idle or --arena.")]
    [InlineData("--chapter 1 --cards bold", "--cards takes 'best' or 'random', not 'bold'.")]
    [InlineData("--arena --cards random", "--cards is for a chapter; the arena has no cards.")]
    public void ABadFlagIsRefusedWithOneLine(string flags, string message)
    {
        var tool = new AutoplayCommand();
        var command = new RootCommand();
        tool.Options.ToList().ForEach(command.Options.Add);
        // The line is split at spaces, so a value in these cases cannot hold one.
        ParseResult given = command.Parse(flags.Split(' '));

        // The parser itself must have no complaint; otherwise the case would not reach the tool's
        // own checks of ranges and of flags that exclude each other.
        Assert.Empty(given.Errors);
        Assert.Equal(message, Assert.Throws<ToolException>(() => tool.Run(given)).Message);
    }
}
