using System.CommandLine;
using Marvek.Kelvane.Desktop.Hosting;
using Marvek.Kelvane.Tools.Lint;

namespace Marvek.Kelvane.Tools.Commands;

/// <summary>Loads all content as the game does and lists what is wrong with it.</summary>
internal sealed class LintCommand() : ToolCommand("lint", "Checks the data, the art, the sounds and the art names in the code.")
{
    public override ToolResult Run(ParseResult given)
    {
        List<string> problems = ContentLint.Problems(GameSetup.ContentFolder);
        problems.ForEach(Console.Error.WriteLine);
        return new ToolResult(new { errors = problems.Count }, Succeeded: problems.Count == 0);
    }
}
