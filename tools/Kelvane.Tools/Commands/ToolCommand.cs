using System.CommandLine;

namespace Marvek.Kelvane.Tools.Commands;

/// <summary>One command of the tools; every subclass is found by itself.</summary>
/// <param name="name">Its words on the command line: "lint", or "bench crowd" for one of a group.</param>
internal abstract class ToolCommand(string name, string description)
{
    public string Name { get; } = name;
    public string Description { get; } = description;

    public virtual IEnumerable<Option> Options => [];
    public virtual IEnumerable<Argument> Arguments => [];

    public abstract ToolResult Run(ParseResult given);

    /// <summary>An option that takes a whole number of 1 or more.</summary>
    protected static Option<int> CountOption(string name, string helpName, string description, int usual)
    {
        var option = new Option<int>(name) { Description = description, HelpName = helpName, DefaultValueFactory = _ => usual };
        option.Validators.Add(given =>
        {
            if (given.Tokens is [var token] && int.TryParse(token.Value, out int count) && count < 1)
            {
                given.AddError($"{name} must be 1 or more.");
            }
        });
        return option;
    }
}

/// <summary>How a command went.</summary>
/// <param name="Summary">Printed as the closing line of JSON.</param>
internal sealed record ToolResult(object Summary, bool Succeeded = true);

/// <summary>A command cannot do what it was asked; the message says why in one line.</summary>
internal sealed class ToolException(string message) : Exception(message);
