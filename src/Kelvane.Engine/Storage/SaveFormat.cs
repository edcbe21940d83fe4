using System.Buffers;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Marvek.Kelvane.Engine.Storage;

/// <summary>The bytes of a save: a line with the format's version and a checksum, then the JSON that it covers.</summary>
internal static class SaveFormat
{
    private const string Signature = "kelvane-save 1";

    public static byte[] Encode(SaveState state)
    {
        var body = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(body, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            json.WriteStartObject();
            WriteSection(json, "ints", PreferencesOf<int>(state), json.WriteNumberValue);

            // As text, because JSON has no number for infinity.
            WriteSection(json, "floats", PreferencesOf<float>(state),
                value => json.WriteStringValue(value.ToString(CultureInfo.InvariantCulture)));
            WriteSection(json, "strings", PreferencesOf<string>(state), json.WriteStringValue);
            WriteSection(json, "records", state.Records, value => json.WriteRawValue(value, skipInputValidation: true));
            json.WriteEndObject();
        }

        return [.. HeaderOf(body.WrittenSpan), .. body.WrittenSpan];
    }

    /// <summary>The state in a file's bytes, or null when they are damaged or of another version.</summary>
    public static SaveState? Decode(byte[] file)
    {
        var bodyStart = Array.IndexOf(file, (byte)'\n') + 1;
        var body = file.AsMemory(bodyStart);
        if (!file.AsSpan(0, bodyStart).SequenceEqual(HeaderOf(body.Span)))
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(body);
            var root = document.RootElement;
            var state = new SaveState();
            ReadSection(root, "ints", state.Preferences, value => value.GetInt32());
            ReadSection(root, "floats", state.Preferences, value => float.Parse(value.ToString(), CultureInfo.InvariantCulture));
            ReadSection(root, "strings", state.Preferences, value => value.ToString());
            ReadSection(root, "records", state.Records, value => JsonMarshal.GetRawUtf8Value(value).ToArray());
            return state;
        }
        catch (Exception error)
            when (error is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    private static byte[] HeaderOf(ReadOnlySpan<byte> body) =>
        Encoding.ASCII.GetBytes($"{Signature} {Convert.ToHexStringLower(SHA256.HashData(body))}\n");

    private static IEnumerable<KeyValuePair<string, T>> PreferencesOf<T>(SaveState state) =>
        state.Preferences.Where(entry => entry.Value is T).Select(entry => KeyValuePair.Create(entry.Key, (T)entry.Value));

    private static void WriteSection<T>(
        Utf8JsonWriter json, string name, IEnumerable<KeyValuePair<string, T>> entries, Action<T> writeValue)
    {
        json.WriteStartObject(name);
        foreach (var (key, value) in entries.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            json.WritePropertyName(key);
            writeValue(value);
        }

        json.WriteEndObject();
    }

    private static void ReadSection<T>(JsonElement root, string name, Dictionary<string, T> into, Func<JsonElement, T> readValue)
    {
        foreach (var entry in root.GetProperty(name).EnumerateObject())
        {
            into[entry.Name] = readValue(entry.Value);
        }
    }
}
