using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Marvek.Kelvane.Engine.Content;

/// <summary>
/// The one way to read the JSON that people write: content, and the settings in the data folder. A field is read in any
/// case, and a sheet merges with its base in any case, so of two names that differ only in case one would be lost: every
/// reader finds them before it binds anything.
/// </summary>
public static class HandWrittenJson
{
    /// <summary>
    /// Bytes in the largest settings file of the data folder. Written by hand, one takes a few hundred; a far larger one is
    /// no settings file, and reading it costs frames.
    /// </summary>
    public const int LargestSettingsFile = 64 * 1024;

    /// <summary>
    /// What a person writing by hand expects to be let through: notes after <c>//</c> or between <c>/*</c> and <c>*/</c>,
    /// and a comma after the last item. Neither changes what the file says.
    /// </summary>
    public static JsonDocumentOptions Syntax { get; } = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Reads a whole file, which an editor may begin with a byte-order mark.</summary>
    /// <param name="largest">The most bytes that the file may hold.</param>
    /// <exception cref="InvalidDataException">
    /// The file is empty, too large or not UTF-8; the message says which, in a few words that follow the file's name.
    /// </exception>
    /// <exception cref="JsonException">The file is no JSON, or it holds an escape that is no character.</exception>
    public static HandWrittenFile Read(byte[] content, int largest = int.MaxValue)
    {
        if (content.Length > largest)
        {
            throw TooLarge(largest);
        }

        var text = content.AsMemory(content.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0);
        if (text.Span.Trim(" \t\r\n"u8).IsEmpty)
        {
            throw new InvalidDataException("it is empty");
        }

        // The parser passes over bytes that are no character, in a comment or a string, and a name or a value read later
        // would then fail; an editor that saves in another encoding writes them.
        if (FirstNonCharacter(text.Span) is { } at)
        {
            throw new InvalidDataException($"line {LineOf(text.Span, at)} is not UTF-8 text");
        }

        JsonElement json;
        try
        {
            json = JsonElement.Parse(text.Span, Syntax);

            // An escape that is no character, half of a pair, is found only on use, so writing the whole out finds it now.
            using var nowhere = new Utf8JsonWriter(Stream.Null);
            json.WriteTo(nowhere);
        }
        catch (InvalidOperationException error)
        {
            throw new JsonException(error.Message, error);
        }

        return new HandWrittenFile(text, json, [.. Repeats(json)]);
    }

    /// <summary>Where the first byte is that begins no character of UTF-8; null when every byte is in one.</summary>
    private static int? FirstNonCharacter(ReadOnlySpan<byte> text)
    {
        if (Utf8.IsValid(text))
        {
            return null;
        }

        for (int at = 0; at < text.Length;)
        {
            if (Rune.DecodeFromUtf8(text[at..], out _, out int length) != OperationStatus.Done)
            {
                return at;
            }

            at += length;
        }

        return null;
    }

    /// <summary>The line, counted from 1, that a byte of the text is on.</summary>
    private static int LineOf(ReadOnlySpan<byte> text, int at) => text[..at].Count((byte)'\n') + 1;

    /// <summary>What a file over the limit is refused with, also where its size is known before it is read.</summary>
    public static InvalidDataException TooLarge(int largest) => new($"it is larger than {largest / 1024} KB");

    /// <summary>The place of an object's member, as problems name it: <c>slime.gait</c>.</summary>
    public static string Member(string path, string name) => path.Length == 0 ? name : $"{path}.{name}";

    /// <summary>The place of a list's item, as problems name it: <c>drops[2]</c>.</summary>
    public static string Item(string path, int index) => $"{path}[{index}]";

    /// <summary>Every name that an object gives again, in the same case or another, at any depth and in file order.</summary>
    public static IEnumerable<RepeatedName> Repeats(JsonElement json, string path = "")
    {
        if (json.ValueKind == JsonValueKind.Object)
        {
            Dictionary<string, string> given = new(StringComparer.OrdinalIgnoreCase);
            foreach (JsonProperty member in json.EnumerateObject())
            {
                if (!given.TryAdd(member.Name, member.Name))
                {
                    yield return new RepeatedName(path, given[member.Name], member.Name);
                }

                foreach (RepeatedName inner in Repeats(member.Value, Member(path, member.Name)))
                {
                    yield return inner;
                }
            }
        }
        else if (json.ValueKind == JsonValueKind.Array)
        {
            foreach ((int index, JsonElement item) in json.EnumerateArray().Index())
            {
                foreach (RepeatedName inner in Repeats(item, Item(path, index)))
                {
                    yield return inner;
                }
            }
        }
    }
}

/// <summary>A name given twice in one object, as the file spells it first and then again.</summary>
public sealed record RepeatedName(string Path, string First, string Again)
{
    public string Problem =>
        First == Again ? $"\"{First}\" is given twice" : $"\"{First}\" is given twice, once as \"{Again}\"";

    public override string ToString() => Path.Length == 0 ? Problem : $"{Path}: {Problem}";
}

/// <summary>A hand-written file as it was read: its text past any byte-order mark, its value, and the names it repeats.</summary>
public sealed record HandWrittenFile(ReadOnlyMemory<byte> Text, JsonElement Json, IReadOnlyList<RepeatedName> Repeats)
{
    /// <summary>The file, for a reader that takes nothing from one that gives a name twice.</summary>
    /// <exception cref="InvalidDataException">It does; the message names the first, with its place.</exception>
    public HandWrittenFile WithoutRepeats() => Repeats.Count == 0 ? this : throw new InvalidDataException(Repeats[0].ToString());
}
