using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Text;
using Marvek.Kelvane.Engine.Platform;

namespace Marvek.Kelvane.Engine.Storage;

/// <summary>A data folder in memory for tests and bots, which can be made to fail as a disk does.</summary>
public sealed class MemoryFolder : IDataFolder
{
    /// <summary>Bytes in the longest name that the systems make, which a name here may not pass either.</summary>
    public const int LongestName = 255;

    private readonly ConcurrentDictionary<string, byte[]> files = new();
    private readonly ConditionalWeakTable<byte[], object> stamps = new();
    private long stampsGiven;
    private bool claimed;

    /// <summary>How many more changes succeed. After that a write stops half-way and everything else is refused.</summary>
    public int ChangesLeft { get; set; } = int.MaxValue;

    public IEnumerable<string> Names => files.Keys.Order(StringComparer.Ordinal);

    public IDisposable Claim()
    {
        if (claimed)
        {
            throw new DataFolderException("Kelvane is already running on this data folder.");
        }

        claimed = true;
        return new Release(this);
    }

    /// <summary>Another folder with the files as they are now, which nobody has claimed.</summary>
    public MemoryFolder Copy()
    {
        var copy = new MemoryFolder();
        foreach (var (name, content) in files)
        {
            copy.files[name] = content;
        }

        return copy;
    }

    public bool Exists(string name) => files.ContainsKey(name);

    public long SizeOf(string name) => files.GetValueOrDefault(name, []).Length;

    /// <summary>A folder in memory keeps no times: content is stamped in the order that it is first asked about.</summary>
    /// <remarks>Every change puts new content in place, so the stamp changes with the content.</remarks>
    public FileStamp? StampOf(string name) =>
        files.TryGetValue(name, out var content)
            ? new FileStamp(content.Length, (DateTime)stamps.GetValue(content, _ => NextStamp()))
            : null;

    public EntryKind KindOf(string name) => files.ContainsKey(name) ? EntryKind.File : EntryKind.None;

    public byte[] Read(string name) => files.TryGetValue(name, out var content)
        ? content.Length <= IDataFolder.LargestFile ? [.. content] : throw DamagedFileException.TooLarge()
        : throw new FileNotFoundException($"No file '{name}'.");

    public byte[] ReadStart(string name, int count) => files.TryGetValue(name, out var content)
        ? content[..Math.Min(count, content.Length)]
        : throw new FileNotFoundException($"No file '{name}'.");

    public string ReadText(string name) => Encoding.UTF8.GetString(files.GetValueOrDefault(name, []));

    public void WriteText(string name, string text) => files[name] = Encoding.UTF8.GetBytes(text);

    public void Create(string name, ReadOnlySpan<byte> content)
    {
        RefuseTaken(name);
        files[name] = content[..(content.Length / 2)].ToArray();
        SpendChange();
        files[name] = content.ToArray();
    }

    public void Append(string name, ReadOnlySpan<byte> content)
    {
        SpendChange();
        files[name] = [.. files.GetValueOrDefault(name, []), .. content];
    }

    public void Rename(string name, string newName)
    {
        RefuseTooLong(newName);
        SpendChange();
        files[newName] = Read(name);
        files.TryRemove(name, out _);
    }

    public void RenameWithoutReplacing(string name, string newName)
    {
        RefuseTaken(newName);
        Rename(name, newName);
    }

    public void Delete(string name)
    {
        SpendChange();
        files.TryRemove(name, out _);
    }

    public IReadOnlyList<string> NamesStartingWith(string prefix) =>
        [.. files.Keys.Where(name => name.StartsWith(prefix, StringComparison.Ordinal))];

    /// <summary>A rename in memory is final at once, so this only refuses, as a full disk does, and spends no change.</summary>
    public void SyncNames()
    {
        if (ChangesLeft <= 0)
        {
            throw Full();
        }
    }

    private void SpendChange()
    {
        if (ChangesLeft <= 0)
        {
            throw Full();
        }

        ChangesLeft--;
    }

    private void RefuseTaken(string name)
    {
        RefuseTooLong(name);
        if (files.ContainsKey(name))
        {
            throw new IOException($"'{name}' already exists.");
        }
    }

    private static void RefuseTooLong(string name)
    {
        if (Encoding.UTF8.GetByteCount(name) > LongestName)
        {
            throw new PathTooLongException($"'{name}' is too long a name.");
        }
    }

    private static IOException Full() => new("No space left on the device.");

    private object NextStamp() => DateTime.UnixEpoch.AddTicks(Interlocked.Increment(ref stampsGiven));

    /// <summary>Gives up the claim on the folder.</summary>
    private sealed class Release(MemoryFolder folder) : IDisposable
    {
        public void Dispose() => folder.claimed = false;
    }
}
