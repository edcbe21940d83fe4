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
    private const int LargestFile = HandWrittenJson.LargestSettingsFile;

    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PreferredObjectCreationHandling = JsonObjectCreationHandling.Populate,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        ReadCommentHandling = HandWrittenJson.Syntax.CommentHandling,
        AllowTrailingCommas = HandWrittenJson.Syntax.AllowTrailingCommas,
        Converters = { new JsonStringEnumConverter<AdvertOutcome>(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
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

    private static ServiceSettings Parse(byte[] content)
    {
        ServiceSettings settings;
        try
        {
            // Of a setting given twice, in one case or two, the binder would keep one or refuse the other; which one was
            // meant, only the player knows.
            var text = HandWrittenJson.Read(content, LargestFile).WithoutRepeats().Text;
            settings = JsonSerializer.Deserialize<ServiceSettings>(text.Span, Format) ?? throw new JsonException();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw new InvalidDataException($"{PlaceOf(error)} is not a valid setting");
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
                { Size: > LargestFile } => throw HandWrittenJson.TooLarge(LargestFile),
                _ => Parse(folder.Read(Name)),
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

    // The binder knows the setting; the syntax, found before it, only the line.
    private static string PlaceOf(Exception error) => error switch
    {
        JsonException { LineNumber: { } line, Path: { } path } => $"{path} on line {line + 1}",
        JsonException { LineNumber: { } line } => $"line {line + 1}",
        _ => "it",
    };
}
