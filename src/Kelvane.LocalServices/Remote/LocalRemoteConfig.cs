/*
 * Keeps three layers of values: defaults from the game, fetched from the file, and active, which
 * Find consults first. Fetch only fills the middle layer, and its values take effect when Activate
 * is called. Both do their work when the queue is delivered, so calls take effect in the order
 * they were made.
 */
using System.Text.Json;
using Marvek.Kelvane.Engine.Platform;
using Marvek.Kelvane.Engine.Storage;

namespace Marvek.Kelvane.LocalServices.Remote;

/// <summary>Serves the values of <c>remote-config.json</c>, a flat object of texts, numbers and flags.</summary>
internal sealed class LocalRemoteConfig(IDataFolder folder, TimeProvider clock, CallQueue answers, Action<string> warn)
    : IRemoteConfig
{
    public const string Name = "remote-config.json";
    private const int LargestFile = HandWrittenJson.LargestSettingsFile;

    private IReadOnlyDictionary<string, string> defaults = new Dictionary<string, string>();
    private Dictionary<string, string> fetched = [];
    private Dictionary<string, string> active = [];
    /// <summary>
    /// Time of the last successful read; null until there is one.
    /// </summary>
    private DateTimeOffset? fetchTime;

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults, Action done)
    {
        this.defaults = defaults;
        answers.Post(done);
    }

    public void Fetch(TimeSpan cacheWindow, Action<FetchResult> done) => answers.Post(() =>
    {
        var now = clock.GetUtcNow();
        // Without an earlier read the comparison with null is false, so the file is read. With a
        // window of 12 hours and a read 1 hour ago, it succeeds without touching the disk.
        var succeeded = now - fetchTime < cacheWindow || TryRead(now);
        done(new FetchResult(succeeded ? FetchStatus.Success : FetchStatus.Failed, fetchTime ?? now));
    });

    public void Activate(Action done) => answers.Post(() =>
    {
        active = fetched;
        done();
    });

    public string? Find(string key) => active.GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key);

    /// <summary>
    /// A missing file counts as a successful read of no values. On failure the assignment is never
    /// reached, so the earlier fetched values and time stay.
    /// </summary>
    private bool TryRead(DateTimeOffset now)
    {
        try
        {
            // It is read between two frames, so one far larger than a file of values is refused unread.
            fetched = !folder.Exists(Name) ? []
                : folder.SizeOf(Name) > LargestFile ? throw HandWrittenJson.TooLarge(LargestFile)
                : Values(folder.Read(Name));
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
        try
        {
            // Of a key given twice, one value would be lost without a word.
            JsonElement values = HandWrittenJson.Read(content, LargestFile).WithoutRepeats().Json;
            // Every value becomes text: 1.50 stays "1.50", true becomes "True", and null becomes
            // an empty text, which Find returns instead of the default.
            return values.ValueKind == JsonValueKind.Object
                ? values.EnumerateObject().ToDictionary(entry => entry.Name, entry => entry.Value.ToString())
                : throw new JsonException();
        }
        catch (JsonException)
        {
            // Turns a parsing failure, or a root that is no object, into the exception type that
            // TryRead catches.
            throw new InvalidDataException("it cannot be read as a JSON object of values");
        }
    }
}
