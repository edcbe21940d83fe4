/*
 * Builds a command tree from the ToolCommand instances that Discovery finds, then parses the
 * arguments and invokes the match. Run turns a tool's outcome or exception into a ToolResult, and
 * Report prints that as JSON and gives the exit code. A parse error skips the tools and goes
 * straight to Report.
 */
using System.CommandLine;
using System.Text.Encodings.Web;
using System.Text.Json;
using Marvek.Kelvane.Desktop.Windowing;
using Marvek.Kelvane.Tools.Commands;

namespace Marvek.Kelvane.Tools;

/// <summary>The developers' command line. Every command ends with one line of JSON and exits non-zero on an error.</summary>
internal static class Program
{
    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static int Main(string[] arguments)
    {
        var root = new RootCommand("Kelvane's tools.");
        foreach (ToolCommand tool in Discovery.All<ToolCommand>())
        {
            // Walks the name down from the root, so "a b" finds or adds "a", then "b" beneath it.
            // Tools whose names begin with the same word share that parent.
            Command command = tool.Name.Split(' ').Aggregate((Command)root, Subcommand);
            command.Description = tool.Description;
            tool.Options.ToList().ForEach(command.Options.Add);
            tool.Arguments.ToList().ForEach(command.Arguments.Add);
            command.SetAction(given => Report(Run(tool, given)));
        }

        ParseResult parsed = root.Parse(arguments);
        return parsed.Errors is [var first, ..] ? Report(Failure($"{first.Message} See --help.")) : parsed.Invoke();
    }

    private static Command Subcommand(Command parent, string word)
    {
        if (parent.Subcommands.All(command => command.Name != word))
        {
            parent.Subcommands.Add(new Command(word));
        }

        return parent.Subcommands.First(command => command.Name == word);
    }

    private static ToolResult Run(ToolCommand tool, ParseResult given)
    {
        try
        {
            return tool.Run(given);
        }
        catch (Exception exception)
        {
            // Expected failures need only their message. Others also put the full exception on
            // standard error, which leaves standard output to the JSON.
            if (exception is not (ToolException or ContentException or DisplayException or IOException))
            {
                Console.Error.WriteLine(exception);
            }

            return Failure(exception.Message);
        }
    }

    private static ToolResult Failure(string message) => new(new { error = message }, Succeeded: false);

    private static int Report(ToolResult result)
    {
        Console.WriteLine(JsonSerializer.Serialize(result.Summary, Json));
        return result.Succeeded ? 0 : 1;
    }
}
