using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Marvek.Kelvane.Engine.Storage;

/// <summary>Holds preferences and saved records in memory, and commits them together between frames.</summary>
public sealed class SaveStore : IHostService
{
    /// <summary>Seconds from a change to its commit: changes are gathered, yet reach the disk within a second.</summary>
    public const float CommitDelay = 0.5f;

    /// <summary>Seconds between attempts while the disk refuses.</summary>
    public const float RetryDelay = 2f;

    private static readonly JsonSerializerOptions RecordFormat = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    // A record may be deeper than records are read, yet each entry of a list is read on its own.
    private static readonly JsonDocumentOptions WholeDepth = new() { MaxDepth = int.MaxValue };

    private readonly IDisposable claim;
    private readonly SaveFile file;
    private readonly SaveState state;
    private readonly bool writeOffThread;
    private readonly Queue<SaveNotice> notices = new();
    private readonly Action<string> warn;
    private Task<bool>? commit;
    private float? timeToCommit;
    private bool toldOfRefusal;
    private bool toldOfRepair;
    private bool warnedOfSync;
    private bool closed;

    /// <summary>Claims a folder and loads its save. Tests and bots write on their own thread, so that runs repeat.</summary>
    /// <param name="warn">
    /// Is told, in one line, of a save of a newer version that is set aside, and once that the folder cannot be synced.
    /// </param>
    /// <exception cref="DataFolderException">The folder is in use, or cannot be made.</exception>
    public SaveStore(IDataFolder folder, bool writeOffThread, Action<string> warn)
    {
        this.writeOffThread = writeOffThread;
        this.warn = warn;
        claim = folder.Claim();
        file = new SaveFile(folder, warn);
        (var save, var found) = file.Load();
        state = save?.State ?? new SaveState();
        foreach (var notice in found)
        {
            notices.Enqueue(notice);
            MarkChanged();
        }

        if (save is { Faults.Count: > 0 })
        {
            // The state lacks what could not be read, so the copy to keep is the file itself.
            BeginRepair(save.File);
        }
    }

    public IReadOnlyCollection<string> PreferenceKeys => state.Preferences.Keys;

    public IReadOnlyCollection<string> RecordKeys => state.Records.Keys;

    /// <summary>Whether something has changed that is not yet known to be on the disk.</summary>
    public bool HasUnsavedChanges => timeToCommit is not null || commit is not null;

    /// <summary>
    /// Whether the disk holds a whole save for the next launch, of this launch or an earlier one; null when the folder will
    /// not say.
    /// </summary>
    public bool? HasWholeSave => file.HasWholeSave;

    /// <summary>Works out how a type of record is stored, which takes longer than a frame. Safe on any thread.</summary>
    public static void PrepareRecordType(Type type)
    {
        RecordFormat.MakeReadOnly(populateMissingResolver: true);
        RecordFormat.GetTypeInfo(type);
    }

    public bool TryTakeNotice(out SaveNotice notice) => notices.TryDequeue(out notice);

    /// <summary>Call before a value that cannot be used is replaced: a copy of the save is kept and the player is told.</summary>
    public void BeginRepair() => BeginRepair(copy: null);

    /// <summary>Drops a preference that cannot be used.</summary>
    public void DiscardPreference(string key)
    {
        BeginRepair();
        state.Preferences.Remove(key);
    }

    /// <summary>A stored preference as it is: an int, a float or a string.</summary>
    public object PeekPreference(string key) => state.Preferences[key];

    public void Tick(float realDelta)
    {
        if (commit is { IsCompleted: true })
        {
            FinishCommit();
        }

        timeToCommit -= realDelta;
        if (timeToCommit <= 0 && commit is null)
        {
            timeToCommit = null;
            var snapshot = state.Snapshot();
            commit = writeOffThread ? CommitOffThread(snapshot) : Task.FromResult(file.TryCommit(snapshot));
        }
    }

    /// <summary>Commits every change now and waits for the disk; a save that has gone is written again whole.</summary>
    public void Flush()
    {
        FinishCommit();
        if ((timeToCommit is not null || file.IsMissing) && !closed)
        {
            timeToCommit = null;
            commit = Task.FromResult(file.TryCommit(state));
            FinishCommit();
        }
    }

    /// <summary>Commits at the end of this frame, not after the delay: for what a crash a moment later must not undo.</summary>
    /// <remarks>A commit still being written is waited for first, so that the next can start as this frame ends.</remarks>
    public void CommitThisFrame()
    {
        FinishCommit();
        timeToCommit = 0f;
    }

    public void OnBackground() => Flush();

    public void Dispose()
    {
        if (!closed)
        {
            Flush();
            closed = true;
            claim.Dispose();
        }
    }

    internal T GetPreference<T>(string key, T fallback)
    {
        var stored = state.Preferences.GetValueOrDefault(key);
        if (stored is not (null or T))
        {
            DiscardPreference(key);
        }

        return stored is T value ? value : fallback;
    }

    internal void SetPreference<T>(string key, T value)
        where T : IEquatable<T>
    {
        if (state.Preferences.GetValueOrDefault(key) is not T stored || !stored.Equals(value))
        {
            state.Preferences[key] = value;
            MarkChanged();
        }
    }

    internal T? LoadRecord<T>(string key) => LoadRecord<T?>(key, default, isSound: null);

    internal T LoadRecord<T>(string key, T fallback, Func<T, bool>? isSound)
    {
        if (!state.Records.TryGetValue(key, out var json))
        {
            return fallback;
        }

        if (TryParse(json, out T? record) && (record is null || isSound?.Invoke(record) != false))
        {
            return record ?? fallback;
        }

        BeginRepair();
        state.Records.Remove(key);
        return fallback;
    }

    internal List<T> LoadList<T>(string key, Func<T, bool>? isSound)
    {
        if (!state.Records.TryGetValue(key, out var json))
        {
            return [];
        }

        // Reading the list whole is the usual way, and the fast one; entry by entry is only for a list that needs repair.
        if (TryParse(json, out List<T>? whole) && whole?.TrueForAll(entry => IsSound(entry, isSound)) != false)
        {
            return whole ?? [];
        }

        using var document = JsonDocument.Parse(json, WholeDepth);
        List<T> kept = [];
        if (document.RootElement.ValueKind == JsonValueKind.Array)
        {
            foreach (var entry in document.RootElement.EnumerateArray())
            {
                if (TryParse(entry, out T? item) && IsSound(item, isSound))
                {
                    kept.Add(item);
                }
            }
        }

        BeginRepair();
        state.Records[key] = JsonSerializer.SerializeToUtf8Bytes(kept, RecordFormat);
        return kept;
    }

    internal void SaveRecord<T>(string key, T record)
    {
        var json = JsonSerializer.SerializeToUtf8Bytes(record, RecordFormat);
        if (!state.Records.TryGetValue(key, out var stored) || !stored.AsSpan().SequenceEqual(json))
        {
            state.Records[key] = json;
            MarkChanged();
        }
    }

    private static bool TryParse<T>(byte[] json, out T? record) =>
        TryParse(() => JsonSerializer.Deserialize<T>(json, RecordFormat), out record);

    private static bool TryParse<T>(JsonElement json, out T? record) =>
        TryParse(() => json.Deserialize<T>(RecordFormat), out record);

    private static bool TryParse<T>(Func<T?> parse, out T? record)
    {
        try
        {
            record = parse();
            return true;
        }
        catch (JsonException)
        {
            record = default;
            return false;
        }
    }

    private static bool IsSound<T>([NotNullWhen(true)] T? entry, Func<T, bool>? isSound) =>
        entry is not null && isSound?.Invoke(entry) != false;

    /// <param name="copy">The save to set aside, when the state no longer holds all of it; null to set the state aside.</param>
    private void BeginRepair(byte[]? copy)
    {
        if (!toldOfRepair)
        {
            toldOfRepair = true;
            FinishCommit();
            bool isKept = file.TrySetAside(copy ?? SaveFormat.Encode(state));
            notices.Enqueue(isKept ? SaveNotice.Repaired : SaveNotice.RepairedWithoutCopy);
        }

        MarkChanged();
    }

    private void MarkChanged() => timeToCommit ??= CommitDelay;

    private Task<bool> CommitOffThread(SaveState snapshot) => Task.Run(() => file.TryCommit(snapshot));

    private void FinishCommit()
    {
        var pending = commit;
        commit = null;
        if (pending is null)
        {
            return;
        }

        bool written = pending.GetAwaiter().GetResult();
        if (file.SyncRefusal is { } refusal && !warnedOfSync)
        {
            warnedOfSync = true;
            warn($"The data folder cannot be synced, so a power cut could bring back the save before the latest: {refusal}");
        }

        if (written)
        {
            return;
        }

        timeToCommit = RetryDelay;
        if (!toldOfRefusal)
        {
            toldOfRefusal = true;
            notices.Enqueue(file.HasWholeSave switch
            {
                true => SaveNotice.WriteRefused,
                false => SaveNotice.WriteRefusedWithoutSave,
                null => SaveNotice.WriteRefusedUnseen,
            });
        }
    }
}
