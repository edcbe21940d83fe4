using System.Text;
using System.Text.RegularExpressions;
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Tests.Desktop;

namespace Marvek.Kelvane.Tests.Engine.Content;

/// <summary>
/// Files as a person writes them, or as a disk may hold them, put alike to every reader of hand-written JSON, with the one
/// line that each reader gives of them, or null where it reads the file as meant.
/// </summary>
/// <remarks>
/// In a file, <c>"name"</c> stands for a member that the reader takes, <c>"Name"</c> for the same in another case, and
/// <c>value</c> for its value, so that each reader sees a file of its own kind. <c>&lt;ff&gt;</c> stands for a byte of that
/// value, and <c>&lt;bom&gt;</c> for UTF-8's byte-order mark. A whole file of <see cref="Pipe"/>, <see cref="Zero"/> or
/// <see cref="Huge"/> is no text but what has the file's name.
/// </remarks>
public static partial class HandWrittenFiles
{
    public const string Content = "a content file";
    public const string Services = "services.json";
    public const string RemoteConfig = "remote-config.json";

    /// <summary>A named pipe that nothing writes to, which would hold up a reader that waits for one.</summary>
    public const string Pipe = "<pipe>";

    /// <summary>A link to a device that reads on without end.</summary>
    public const string Zero = "<link to /dev/zero>";

    /// <summary>A file one byte over the largest that any file of the game's is read at.</summary>
    public const string Huge = "<over 16 MB>";

    private const string ContentFile = "data/foes.json";

    private static readonly (string File, string? Content, string? Services, string? RemoteConfig)[] Rows =
    [
        ("{\n  // off until the next release\n  \"name\": value\n}", null, null, null),
        ("{ \"name\": value, }", null, null, null),
        ("<bom>{ \"name\": value }", null, null, null),
        (
            "{ \"name\": value, \"Name\": value }",
            "data/foes.json: \"slime\" is given twice, once as \"Slime\"",
            "services.json: \"networkReachable\" is given twice, once as \"NetworkReachable\"; the defaults are used.",
            "remote-config.json: \"config_show_rate_game\" is given twice, once as \"Config_show_rate_game\"; the defaults are used."),
        Alike(" \r\n", "it is empty"),

        // Spaces alone take it over the settings files' limit, so that it is read as meant where there is none.
        (
            "{ \"name\": value }" + new string(' ', 64 * 1024),
            null,
            "services.json: it is larger than 64 KB; the defaults are used.",
            "remote-config.json: it is larger than 64 KB; the defaults are used."),
        (
            Huge,
            "data/foes.json: it is larger than 16 MB",
            "services.json: it is larger than 64 KB; the defaults are used.",
            "remote-config.json: it is larger than 64 KB; the defaults are used."),

        // Bytes that are no UTF-8, as an editor that saves in Latin-1 or UTF-16 writes them: in a name, a string, a
        // comment, at the very start and after a byte-order mark.
        Alike("{ \"name\": value, \"caf<e9>\": 1 }", "line 1 is not UTF-8 text"),
        Alike("{\n  \"name\": value,\n  \"note\": \"caf<e9>\"\n}", "line 3 is not UTF-8 text"),
        Alike("{\n  \"name\": value\n  /* caf<e9> */\n}", "line 3 is not UTF-8 text"),
        Alike("{\n  // caf<e9>\n  \"name\": value\n}", "line 2 is not UTF-8 text"),
        Alike("<ff><fe>{ \"name\": value }", "line 1 is not UTF-8 text"),
        Alike("<bom><ff>{ \"name\": value }", "line 1 is not UTF-8 text"),
        Alike("{ \"name\": value, \"x\": \"<ed><a0><80>\" }", "line 1 is not UTF-8 text"),
        Alike(Pipe, "it is not a regular file"),
        Alike(Zero, "it is not a regular file"),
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

    /// <summary>Puts a file of the table at the path, as what it stands for.</summary>
    public static void Put(string path, string file)
    {
        File.Delete(path);
        switch (file)
        {
            case Pipe:
                NamedPipe.Make(path);
                break;
            case Zero:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Huge:
                using (var written = File.Create(path))
                {
                    written.SetLength(IDataFolder.LargestFile + 1);
                }

                break;
            default:
                File.WriteAllBytes(path, BytesOf(file));
                break;
        }
    }

    /// <summary>The same problem, as each reader tells of it.</summary>
    private static (string, string?, string?, string?) Alike(string file, string problem) =>
        (file, $"{ContentFile}: {problem}", $"{Services}: {problem}; the defaults are used.", $"{RemoteConfig}: {problem}; the defaults are used.");

    private static byte[] BytesOf(string file)
    {
        // Split by a pattern in brackets, the text alternates with the markers found in it.
        List<byte> bytes = [];
        foreach ((int index, string part) in Marker().Split(file).Index())
        {
            bytes.AddRange(index % 2 == 0 ? Encoding.UTF8.GetBytes(part)
                : part == "<bom>" ? Encoding.UTF8.Preamble
                : [Convert.ToByte(part[1..3], 16)]);
        }

        return [.. bytes];
    }

    [GeneratedRegex("(<bom>|<[0-9a-f]{2}>)")]
    private static partial Regex Marker();
}
