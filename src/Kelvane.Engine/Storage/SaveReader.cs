using System.Globalization;
using System.Text.Json;

namespace Marvek.Kelvane.Engine.Storage;

/// <summary>Reads the JSON of a whole save value by value, so that one that cannot be read costs only itself.</summary>
/// <remarks>
/// A save whose checksum holds can still carry what the game never writes: a hand edit, or another version of the game.
/// Each such value is left out and named among the faults; a section or a key that comes twice is merged, the later value
/// taking the place of the earlier, and named too. Only JSON that cannot be followed at all leaves nothing to read.
/// </remarks>
internal static class SaveReader
{
    // Records are kept as they were written, however deep: how deep one may be is for the reader of records to say, so
    // that a list can still keep the entries that it can read.
    private static readonly JsonReaderOptions Options = new() { MaxDepth = int.MaxValue };

    /// <summary>What the JSON holds, with the places that could not be read; null when it is no object of sections.</summary>
    /// <exception cref="JsonException">The JSON is malformed.</exception>
    public static (SaveState State, List<string> Faults)? Read(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json, Options);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            return null;
        }

        var state = new SaveState();
        List<string> faults = [];
        HashSet<string> sections = [];
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = TryGetString(ref reader) ?? "";
            reader.Read();
            if (!sections.Add(name))
            {
                faults.Add($"{name}, a second time");
            }

            if (reader.TokenType == JsonTokenType.StartObject && name is "ints" or "floats" or "strings" or "records")
            {
                ReadSection(ref reader, json, name, state, faults);
            }
            else
            {
                faults.Add(name);
                reader.Skip();
            }
        }

        // Anything after the object is malformed, and the reader throws.
        reader.Read();
        return (state, faults);
    }

    private static void ReadSection(
        ref Utf8JsonReader reader, ReadOnlySpan<byte> json, string section, SaveState state, List<string> faults)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = TryGetString(ref reader);
            reader.Read();
            if (key is null)
            {
                faults.Add($"{section}, a key that is no text");
            }
            else if (section == "records")
            {
                Keep(state.Records, key, ReadRecord(ref reader, json), $"{section}.{key}", faults);
            }
            else
            {
                var value = section switch
                {
                    "ints" => ReadInt(ref reader),
                    "floats" => ReadFloat(ref reader),
                    _ => ReadString(ref reader),
                };
                Keep(state.Preferences, key, value, $"{section}.{key}", faults);
            }

            reader.Skip();
        }
    }

    private static void Keep<T>(Dictionary<string, T> into, string key, T? value, string place, List<string> faults)
        where T : class
    {
        if (value is null)
        {
            faults.Add(place);
        }
        else if (!into.TryAdd(key, value))
        {
            into[key] = value;
            faults.Add($"{place}, a second time");
        }
    }

    private static object? ReadInt(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var value) ? value : null;

    // Floats are written as text, because JSON has no number for infinity; a number written by hand is read as well.
    private static object? ReadFloat(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            return reader.TryGetSingle(out var number) && float.IsFinite(number) ? number : null;
        }

        var text = reader.TokenType == JsonTokenType.String ? TryGetString(ref reader) : null;
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            && (float.IsFinite(value) || IsWrittenNonFinite(text))
            ? value
            : null;
    }

    // The words that the writer uses; any other text that parses to one is a number too large for a float.
    private static bool IsWrittenNonFinite(string? text) =>
        text == float.PositiveInfinity.ToString(CultureInfo.InvariantCulture)
        || text == float.NegativeInfinity.ToString(CultureInfo.InvariantCulture)
        || text == float.NaN.ToString(CultureInfo.InvariantCulture);

    private static object? ReadString(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.String ? TryGetString(ref reader) : null;

    private static byte[] ReadRecord(ref Utf8JsonReader reader, ReadOnlySpan<byte> json)
    {
        var start = (int)reader.TokenStartIndex;
        reader.Skip();
        return json[start..(int)reader.BytesConsumed].ToArray();
    }

    // Text that is not UTF-8, or that escapes half a character, is valid JSON that no string can hold.
    private static string? TryGetString(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
