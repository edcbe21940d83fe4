using System.Text;
using System.Text.Json;
using Marvek.Kelvane.Engine.Platform;
using Marvek.Kelvane.Engine.Storage;

namespace Marvek.Kelvane.LocalServices.Remote;

/// <summary>Serves the values of <c>remote-config.json</c>, a flat object of texts, numbers and flags.</summary>
internal sealed class LocalRemoteConfig(IDataFolder folder, TimeProvider clock, CallQueue answers, Action<string> warn)
    : IRemoteConfig
{
    public const string Name = "remote-config.json";

    private IReadOnlyDictionary<string, string> defaults = new Dictionary<string, string>();
    private Dictionary<string, string> fetched = [];
    private Dictionary<string, string> active = [];
    private DateTimeOffset? fetchTime;

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults, Action done)
    {
        this.defaults = defaults;
        answers.Post(done);
    }

    public void Fetch(TimeSpan cacheWindow, Action<FetchResult> done) => answers.Post(() =>
    {
        var now = clock.GetUtcNow();
        var succeeded = now - fetchTime < cacheWindow || TryRead(now);
        done(new FetchResult(succeeded ? FetchStatus.Success : FetchStatus.Failed, fetchTime ?? now));
    });

    public void Activate(Action done) => answers.Post(() =>
    {
        active = fetched;
        done();
    });

    public string? Find(string key) => active.GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key);

    private bool TryRead(DateTimeOffset now)
    {
        try
        {
            fetched = Values(folder.Exists(Name) ? folder.Read(Name) : "{}"u8.ToArray());
            fetchTime = now;
            return true;
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            warn($"{Name}: {error.Message.TrimEnd('.')}; the defaults are used.");
            return false;
        }
    }

    private static Dictionary<string, string> Values(byte[] content)
    {
        // An editor may begin the file with a byte-order mark.
        var text = content.AsMemory(content.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0);
        if (text.Span.Trim(" \t\r\n"u8).IsEmpty)
        {
            throw new InvalidDataException("it is empty");
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            JsonElement values = document.RootElement;
            if (values.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException();
            }

            // Of a key given twice, one value would be lost without a word.
            return HandWrittenJson.Repeats(values).FirstOrDefault() is { } repeat
                ? throw new InvalidDataException(repeat.ToString())
                : values.EnumerateObject().ToDictionary(entry => entry.Name, entry => entry.Value.ToString());
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw new InvalidDataException("it cannot be read as a JSON object of values");
        }
    }
}
