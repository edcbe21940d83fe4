using Marvek.Kelvane.Engine.Platform;

namespace Marvek.Kelvane.Engine.Storage;

/// <summary>A data folder on the disk.</summary>
/// <param name="sync">The system's way of making renames last, which the host gives.</param>
public sealed class DiskFolder(string path, IFolderSync sync) : IDataFolder
{
    private const string LockName = "kelvane.lock";

    public IDisposable Claim()
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new DataFolderException($"The data folder '{path}' cannot be created: {error.Message}");
        }

        try
        {
            // The system drops this lock with the process, so a crash never leaves the folder claimed.
            return Open(LockName, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException error) when (error.InnerException is not UnauthorizedAccessException && Exists(LockName))
        {
            throw new DataFolderException($"Kelvane is already running on the data folder '{path}'.");
        }
        catch (IOException)
        {
            // A folder that refuses even an empty file can still be played from; the first save tells the player.
            return Stream.Null;
        }
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    public long SizeOf(string name) => new FileInfo(PathOf(name)) is { Exists: true } file ? file.Length : 0;

    public FileStamp? StampOf(string name) =>
        new FileInfo(PathOf(name)) is { Exists: true } file ? new FileStamp(file.Length, file.LastWriteTimeUtc) : null;

    public byte[] Read(string name) => Guard(() => File.ReadAllBytes(PathOf(name)));

    public void Write(string name, ReadOnlySpan<byte> content)
    {
        using var file = Open(name, FileMode.Create, FileAccess.Write, FileShare.Read);
        file.Write(content);
        file.Flush(flushToDisk: true);
    }

    public void Append(string name, ReadOnlySpan<byte> content)
    {
        using var file = Open(name, FileMode.Append, FileAccess.Write, FileShare.Read);
        file.Write(content);
    }

    public void Rename(string name, string newName) => Guard(() =>
    {
        File.Move(PathOf(name), PathOf(newName), overwrite: true);
        return true;
    });

    public void SyncNames() => Guard(() =>
    {
        sync.Sync(path);
        return true;
    });

    private static T Guard<T>(Func<T> operation)
    {
        try
        {
            return operation();
        }
        catch (UnauthorizedAccessException error)
        {
            throw new IOException(error.Message, error);
        }
    }

    private FileStream Open(string name, FileMode mode, FileAccess access, FileShare share) =>
        Guard(() => new FileStream(PathOf(name), mode, access, share));

    private string PathOf(string name) => Path.Combine(path, name);
}
