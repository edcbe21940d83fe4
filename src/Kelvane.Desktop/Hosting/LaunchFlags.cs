/*
 * Turns the command line into one launch of the game and an exit code. Dispatch declares the
 * options, parses the arguments and stops at the first error, so play runs only with values that
 * passed their checks. Otherwise invoking the parse result either answers a request such as --help
 * or builds the record and hands it to play, whose result becomes the exit code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Marvek.Kelvane.Desktop.Hosting;

/// <summary>What the command line asks of the game.</summary>
/// <param name="Frames">The number of frames after which to quit, if any.</param>
internal sealed record LaunchFlags(string DataFolder, int Seed, int? Frames)
{
    /// <summary>The exit code for a command line that cannot be understood.</summary>
    public const int UsageError = 2;

    /// <summary>Plays with the flags, or shows the help, or says in one line what is wrong. Returns the exit code.</summary>
    public static int Dispatch(string[] arguments, Func<LaunchFlags, int> play, TextWriter output, TextWriter errors)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "Where the save, the settings and the logs are kept.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultDataFolder(),
        };
        dataFolder.Validators.Add(result =>
        {
            // Catches a mistyped option taken as the folder: in "--data-dir --sed", the value
            // would be "--sed".
            if (result.Tokens.Any(token => string.IsNullOrWhiteSpace(token.Value) || token.Value.StartsWith("--")))
            {
                result.AddError("--data-dir needs a folder.");
            }
        });
        var seed = new Option<int?>("--seed")
        {
            Description = "Fixes the random source.",
            HelpName = "N",
            CustomParser = result => WholeNumber(result, least: int.MinValue, "--seed needs a whole number."),
        };
        var frames = new Option<int?>("--frames")
        {
            Description = "Quits after N frames, with a non-zero exit code if anything failed in them.",
            HelpName = "N",
            CustomParser = result => WholeNumber(result, least: 1, "--frames needs a whole number above 0."),
        };
        var command = new RootCommand("Kelvane: outlast the horde.") { dataFolder, seed, frames };
        // Only an absent --seed draws a random one; a given 0 stays 0.
        command.SetAction(given => play(new LaunchFlags(
            given.GetRequiredValue(dataFolder), given.GetValue(seed) ?? Random.Shared.Next(), given.GetValue(frames))));

        ParseResult parsed = command.Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (parsed.Errors is [var first, ..])
        {
            errors.WriteLine($"{first.Message} See --help.");
            return UsageError;
        }

        // With the default handler off, an exception from play reaches Dispatch's caller.
        return parsed.Invoke(
            new InvocationConfiguration { Output = output, Error = errors, EnableDefaultExceptionHandler = false });
    }

    private static int? WholeNumber(ArgumentResult result, int least, string complaint)
    {
        // Overflow fails the parse, so 3000000000 gets the same complaint as "abc"; for --frames,
        // 0 parses but falls below least.
        if (int.TryParse(result.Tokens[0].Value, out int number) && number >= least)
        {
            return number;
        }

        result.AddError(complaint);
        return null;
    }

    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist yet; otherwise the result
    /// would be empty and the data folder relative.
    /// </summary>
    private static string DefaultDataFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Kelvane");
}
