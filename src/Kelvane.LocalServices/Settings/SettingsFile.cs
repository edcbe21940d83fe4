using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Marvek.Kelvane.Engine.Platform;
using Marvek.Kelvane.Engine.Storage;

namespace Marvek.Kelvane.LocalServices.Settings;

/// <summary>Keeps up with <c>services.json</c>, so that the network can be switched off and on while the game runs.</summary>
internal sealed class SettingsFile : INetwork
{
    public const string Name = "services.json";
    private const float CheckInterval = 1f;
    private const float LongestAdvert = 600f;

    // Written by hand, the file takes a few hundred bytes; a far larger one is no settings file, and reading it costs frames.
    private const int LargestFile = 64 * 1024;

    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PreferredObjectCreationHandling = JsonObjectCreationHandling.Populate,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter<AdvertOutcome>(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    private static readonly JsonDocumentOptions Syntax = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly IDataFolder folder;
    private readonly Action<string> warn;

    // The stamp of no file, nor of a missing one, so that the first check reads.
    private FileStamp? lastStamp = new FileStamp(Size: -1, DateTime.MinValue);
    private string? lastProblem;
    private float timeToCheck = CheckInterval;

    public SettingsFile(IDataFolder folder, Action<string> warn)
    {
        this.folder = folder;
        this.warn = warn;
        Refresh();
    }

    public ServiceSettings Current { get; private set; } = new();

    public bool IsReachable => Current.NetworkReachable;

    public void Tick(float realDelta)
    {
        timeToCheck -= realDelta;
        if (timeToCheck <= 0)
        {
            timeToCheck = CheckInterval;
            Refresh();
        }
    }

    private static ServiceSettings Parse(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            throw new InvalidDataException("it is empty");
        }

        ServiceSettings settings;
        try
        {
            settings = JsonSerializer.Deserialize<ServiceSettings>(text, Format) ?? throw new JsonException();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            var place = error is JsonException { LineNumber: { } line } json ? $"{json.Path} on line {line + 1}" : "it";
            throw new InvalidDataException($"{place} is not a valid setting");
        }

        // The reader keeps the last of a setting given twice; which one was meant, only the player knows.
        using (var document = JsonDocument.Parse(text, Syntax))
        {
            if (HandWrittenJson.Repeats(document.RootElement).FirstOrDefault() is { } repeat)
            {
                throw new InvalidDataException(repeat.ToString());
            }
        }

        if (Enum.GetValues<AdFormat>().Any(format => settings.For(format).Seconds is not (>= 0 and <= LongestAdvert)))
        {
            throw new InvalidDataException($"seconds must be from 0 to {LongestAdvert}");
        }

        return settings.StoreAddress.Length == 0 || settings.StorePage is not null
            ? settings
            : throw new InvalidDataException("storeAddress must be an http or https address");
    }

    // The check runs on the frame's thread, so the file is read only when its stamp has changed, and only when it is small.
    private void Refresh()
    {
        try
        {
            var stamp = folder.StampOf(Name);
            if (stamp == lastStamp)
            {
                return;
            }

            lastStamp = stamp;
            Current = stamp switch
            {
                null => new ServiceSettings(),
                { Size: > LargestFile } => throw TooLarge(),
                _ => Parse(ReadText()),
            };
            lastProblem = null;
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            Current = new ServiceSettings();
            if (error.Message != lastProblem)
            {
                lastProblem = error.Message;
                warn($"{Name}: {error.Message.TrimEnd('.')}; the defaults are used.");
            }
        }
    }

    private string ReadText()
    {
        var bytes = folder.Read(Name);

        // It may have grown since its stamp was taken.
        return bytes.Length <= LargestFile ? Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : throw TooLarge();
    }

    private static InvalidDataException TooLarge() => new($"it is larger than {LargestFile / 1024} KB");
}
