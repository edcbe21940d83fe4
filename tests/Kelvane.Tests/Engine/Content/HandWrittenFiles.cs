namespace Marvek.Kelvane.Tests.Engine.Content;

/// <summary>
/// Files as a person writes them, put alike to every reader of hand-written JSON, with the one line that each reader gives
/// of them, or null where it reads the file as meant.
/// </summary>
/// <remarks>
/// In a file, <c>"name"</c> stands for a member that the reader takes, <c>"Name"</c> for the same in another case, and
/// <c>value</c> for its value, so that each reader sees a file of its own kind.
/// </remarks>
public static class HandWrittenFiles
{
    public const string Content = "a content file";
    public const string Services = "services.json";
    public const string RemoteConfig = "remote-config.json";

    private static readonly (string File, string? Content, string? Services, string? RemoteConfig)[] Rows =
    [
        ("{\n  // off until the next release\n  \"name\": value\n}", null, null, null),
        ("{ \"name\": value, }", null, null, null),
        (
            "{ \"name\": value, \"Name\": value }",
            "data/foes.json: \"slime\" is given twice, once as \"Slime\"",
            "services.json: \"networkReachable\" is given twice, once as \"NetworkReachable\"; the defaults are used.",
            "remote-config.json: \"config_show_rate_game\" is given twice, once as \"Config_show_rate_game\"; the defaults are used."),
        (" \r\n", "data/foes.json: it is empty", "services.json: it is empty; the defaults are used.",
            "remote-config.json: it is empty; the defaults are used."),

        // Spaces alone take it over the settings files' limit, so that it is read as meant where there is none.
        (
            "{ \"name\": value }" + new string(' ', 64 * 1024),
            null,
            "services.json: it is larger than 64 KB; the defaults are used.",
            "remote-config.json: it is larger than 64 KB; the defaults are used."),
    ];

    /// <summary>Each file for a reader, with its member put in, and the line that the reader gives of it.</summary>
    public static TheoryData<string, string?> For(string reader, string name, string value)
    {
        TheoryData<string, string?> files = [];
        foreach (var row in Rows)
        {
            string file = row.File
                .Replace("\"name\"", $"\"{name}\"", StringComparison.Ordinal)
                .Replace("\"Name\"", $"\"{char.ToUpperInvariant(name[0])}{name[1..]}\"", StringComparison.Ordinal)
                .Replace("value", value, StringComparison.Ordinal);
            files.Add(file, reader switch
            {
                Content => row.Content,
                Services => row.Services,
                _ => row.RemoteConfig,
            });
        }

        return files;
    }
}
