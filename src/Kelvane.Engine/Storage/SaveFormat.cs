using System.Buffers;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Marvek.Kelvane.Engine.Storage;

/// <summary>The bytes of a save: a line with the format's version and a checksum, then the JSON that it covers.</summary>
internal static class SaveFormat
{
    private const string Name = "kelvane-save";
    private const int Version = 1;
    private static readonly string Signature = $"{Name} {Version}";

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

        return Seal(body.WrittenSpan);
    }

    /// <summary>A file of a body and the line that vouches for it.</summary>
    public static byte[] Seal(ReadOnlySpan<byte> body) => [.. HeaderOf(body), .. body];

    /// <summary>What a file's bytes hold, or null when they are damaged or of another version.</summary>
    /// <remarks>Values that cannot be read are left out and named in <see cref="DecodedSave.Faults"/>.</remarks>
    public static DecodedSave? Decode(byte[] file)
    {
        var bodyStart = Array.IndexOf(file, (byte)'\n') + 1;
        var body = file.AsSpan(bodyStart);
        if (!file.AsSpan(0, bodyStart).SequenceEqual(HeaderOf(body)))
        {
            return null;
        }

        try
        {
            return SaveReader.Read(body) is { } read ? new DecodedSave(read.State, read.Faults, file) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Whether a file's first line names a later format than this one, as a newer version of the game writes.</summary>
    /// <remarks>What follows the version is not checked: how a later format vouches for its body is for it to say.</remarks>
    public static bool IsNewer(ReadOnlySpan<byte> file)
    {
        int lineEnd = file.IndexOf((byte)'\n');
        string[] words = Encoding.ASCII.GetString(lineEnd < 0 ? file : file[..lineEnd]).Split(' ');
        return words is [Name, var version, ..]
            && BigInteger.TryParse(version, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            && number > Version;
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
}

/// <summary>A save as it was read from its file.</summary>
/// <param name="Faults">Where the file held what could not be read and was left out, or came twice; empty when none.</param>
/// <param name="File">The bytes that it was read from, which hold whatever the state lacks.</param>
internal sealed record DecodedSave(SaveState State, IReadOnlyList<string> Faults, byte[] File);
