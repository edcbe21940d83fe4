using Marvek.Kelvane.Engine.Platform;
using Microsoft.Win32.SafeHandles;

namespace Marvek.Kelvane.Engine.Storage;

/// <summary>A data folder on the disk. A folder removed while the game runs is made again by the next write.</summary>
/// <param name="calls">The system's ways of opening without waiting and of making renames last, which the host gives.</param>
public sealed class DiskFolder(string path, IDiskCalls calls) : IDataFolder
{
    private const string LockName = "kelvane.lock";
    private const string IsFolder = "it is a folder, not a file";
    private const string IsNoFile = "it is not a regular file";
    private const string IsLink = "it is a link, not a file";
    private const string LeadsNowhere = "it is a link that leads nowhere";
    private const string HasOtherNames = "it has another name beyond this one, so it is not the folder's own";

    /// <summary>How often the lock file is sought again when its name changes in the moment between looking and holding it.</summary>
    private const int LockAttempts = 3;

    // Guards the claims and the making of the folder again, which may happen on the thread that saves.
    private readonly Lock claiming = new();

    /// <summary>The lock while the folder is claimed, which a folder made again needs anew.</summary>
    private FolderLock? claim;

    /// <remarks>
    /// The claims of one folder are counted, so that the host may claim it before it opens a window, and the save claim it
    /// again; it is freed with the last.
    /// </remarks>
    public IDisposable Claim()
    {
        lock (claiming)
        {
            claim ??= new FolderLock(this, FirstClaim());
            return claim.Share();
        }
    }

    public bool Exists(string name) => Path.Exists(PathOf(name));

    public long SizeOf(string name) => new FileInfo(PathOf(name)) is { Exists: true } file ? file.Length : 0;

    // A folder in the place of a file gets a stamp too, so that whoever reads by the stamp is refused, and says so.
    public FileStamp? StampOf(string name)
    {
        string entry = PathOf(name);
        FileSystemInfo info = Directory.Exists(entry) ? new DirectoryInfo(entry) : new FileInfo(entry);
        return info.Exists ? new FileStamp(info is FileInfo file ? file.Length : 0, info.LastWriteTimeUtc) : null;
    }

    public EntryKind KindOf(string name) => Guard(() => calls.KindOf(PathOf(name)));

    public byte[] Read(string name)
    {
        using var file = Open(name, FileAccess.Read, followLink: true);
        long size = file.Length;
        if (size > IDataFolder.LargestFile)
        {
            throw DamagedFileException.TooLarge();
        }

        // A device says that it is empty and then reads on without end, so the end must come where the size says.
        var content = new byte[size];
        if (file.ReadAtLeast(content, content.Length, throwOnEndOfStream: false) < size || file.ReadByte() >= 0)
        {
            throw new DamagedFileException(IsNoFile);
        }

        return content;
    }

    public byte[] ReadStart(string name, int count)
    {
        using var file = Open(name, FileAccess.Read, followLink: true);
        var start = new byte[count];
        return start[..file.ReadAtLeast(start, count, throwOnEndOfStream: false)];
    }

    public void Create(string name, ReadOnlySpan<byte> content)
    {
        byte[] copy = content.ToArray();
        MakingFolderAgain(() => MakeWith(name, copy));
    }

    public void Append(string name, ReadOnlySpan<byte> content)
    {
        byte[] copy = content.ToArray();
        MakingFolderAgain(() =>
        {
            using var file = calls.KindOf(PathOf(name)) switch
            {
                EntryKind.None => Made(name, FileShare.Read),
                EntryKind.File => OwnFile(Open(name, FileAccess.ReadWrite, followLink: false)),
                var kind => throw NoFileToWrite(kind),
            };
            long end = file.Seek(0, SeekOrigin.End);
            file.Write(copy);
            EnsureHeld(file, end + copy.Length);
        });
    }

    public void Rename(string name, string newName) => Move(name, newName, replace: true);

    public void RenameWithoutReplacing(string name, string newName) => Move(name, newName, replace: false);

    public void SyncNames() => Guard(() =>
    {
        calls.Sync(path);
        return true;
    });

    public void Delete(string name) => Guard(() =>
    {
        var entry = new FileInfo(PathOf(name));
        if (entry.LinkTarget is null && Directory.Exists(entry.FullName))
        {
            throw new DamagedFileException(IsFolder);
        }

        entry.Delete();
        return true;
    });

    public IReadOnlyList<string> NamesStartingWith(string prefix) => Guard<IReadOnlyList<string>>(() =>
    {
        try
        {
            return [.. Directory.EnumerateFileSystemEntries(path).Select(Path.GetFileName).OfType<string>()
                .Where(name => name.StartsWith(prefix, StringComparison.Ordinal))];
        }
        catch (DirectoryNotFoundException)
        {
            return [];
        }
    });

    private static T Guard<T>(Func<T> operation)
    {
        try
        {
            return operation();
        }
        catch (UnauthorizedAccessException error)
        {
            throw new AccessRefusedException(error.Message, error);
        }
    }

    /// <summary>A device takes whatever it is given and keeps nothing, so a write is checked by the size it leaves.</summary>
    private static void EnsureHeld(FileStream file, long size)
    {
        if (file.Length < size)
        {
            throw new DamagedFileException(IsNoFile);
        }
    }

    private static DamagedFileException NoFileToWrite(EntryKind kind) =>
        new(kind switch
        {
            EntryKind.Folder => IsFolder,
            EntryKind.Link => IsLink,
            _ => IsNoFile,
        });

    private void Move(string name, string newName, bool replace) => Guard(() =>
    {
        // .NET moves a folder only by its own call, which never replaces; nothing of the game's is a folder anyway.
        if (Directory.Exists(PathOf(name)))
        {
            Directory.Move(PathOf(name), PathOf(newName));
        }
        else
        {
            File.Move(PathOf(name), PathOf(newName), overwrite: replace);
        }

        return true;
    });

    /// <summary>A file that the game adds to must be the folder's alone: one with a name elsewhere too is refused.</summary>
    /// <remarks>A hard link to a file beyond the folder would otherwise take the game's lines there.</remarks>
    private FileStream OwnFile(FileStream file)
    {
        if (calls.NamesOf(file.SafeFileHandle) > 1)
        {
            file.Dispose();
            throw new DamagedFileException(HasOtherNames);
        }

        return file;
    }

    private void MakeWith(string name, byte[] content)
    {
        using var file = Made(name, FileShare.Read);
        file.Write(content);

        // .NET's own flush lets a refusal pass, and a file that is not on the disk must not take the place of one that is.
        calls.Flush(file.SafeFileHandle);
    }

    private FileStream Made(string name, FileShare share) =>
        new(calls.CreateNew(PathOf(name), share), FileAccess.ReadWrite, bufferSize: 0);

    /// <summary>Opens a regular file, or refuses at once.</summary>
    /// <param name="followLink">False refuses a link, for a file that is written.</param>
    private FileStream Open(string name, FileAccess access, bool followLink) => Guard(() =>
    {
        string file = PathOf(name);
        if (Directory.Exists(file))
        {
            throw new DamagedFileException(IsFolder);
        }

        SafeFileHandle handle;
        try
        {
            handle = calls.OpenExisting(file, access, FileShare.Read, followLink);
        }
        catch (IOException error) when (error is not FileNotFoundException || Path.Exists(file))
        {
            // What cannot be opened for what it is, and not for the disk's sake: a link to nothing or to itself, a socket.
            throw calls.KindOf(file) switch
            {
                EntryKind.Link => new DamagedFileException(followLink ? LeadsNowhere : IsLink),
                EntryKind.Other => new DamagedFileException(IsNoFile),
                _ => error,
            };
        }

        var stream = new FileStream(handle, access, bufferSize: 0);
        if (!stream.CanSeek)
        {
            stream.Dispose();
            throw new DamagedFileException(IsNoFile);
        }

        return stream;
    });

    /// <summary>Does a change, first making the folder again if it has gone, and with it the lock of a claim.</summary>
    private void MakingFolderAgain(Action change) => Guard(() =>
    {
        lock (claiming)
        {
            claim?.EnsureHeld();
        }

        try
        {
            change();
        }
        catch (IOException) when (!Directory.Exists(path))
        {
            lock (claiming)
            {
                Directory.CreateDirectory(path);
                claim?.Renew();
            }

            change();
        }

        return true;
    });

    /// <summary>Makes the folder, and takes it for this copy.</summary>
    /// <exception cref="DataFolderException">It cannot be made, read or locked, or another copy has it.</exception>
    private HeldLock FirstClaim()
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
            EnsureReadable();
            return TakeLock();
        }
        catch (FileInUseException)
        {
            throw new DataFolderException($"Kelvane is already running on the data folder '{path}'.");
        }
        catch (PlatformNotSupportedException error)
        {
            throw new DataFolderException($"{error.Message}.");
        }
        catch (IOException error)
        {
            // Played without a lock, a second copy could save over this one's progress, and this one over the second's.
            throw new DataFolderException(
                $"The data folder '{path}' cannot be locked, so another copy of Kelvane could play on it too: {error.Message}");
        }
    }

    /// <summary>The folder's own lock, or the lock file's where the system has none for a folder, and the name that holds it.</summary>
    /// <remarks>A data folder that is a link is locked where it leads, which is the name that must go on holding the lock.</remarks>
    private HeldLock TakeLock() => Guard(() => calls.LockFolder(path) is { } folder
        ? new HeldLock(folder, Directory.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path)
        : new HeldLock(TakeLockFile(), PathOf(LockName)));

    // Nothing at the lock's name is ever moved aside, since the name may by then hold the lock that another copy has just
    // taken. So only a regular file is held as the lock, and anything else there keeps the folder from being claimed.
    private SafeFileHandle TakeLockFile()
    {
        string file = PathOf(LockName);
        for (int attempt = 1; ; attempt++)
        {
            SafeFileHandle held;
            try
            {
                held = calls.KindOf(file) switch
                {
                    EntryKind.None => calls.CreateNew(file, FileShare.None),
                    EntryKind.File => calls.OpenExisting(file, FileAccess.ReadWrite, FileShare.None, followLink: false),
                    var kind => throw new IOException($"{LockName}: {NoFileToWrite(kind).Message}"),
                };
            }
            catch (IOException error) when (error is not FileInUseException && attempt < LockAttempts && Path.Exists(file))
            {
                // Another copy has made the lock since it was looked for; it is looked at again, and may be held.
                continue;
            }

            // What has the name may have changed in the moment between looking and holding, which would leave it free.
            if (calls.IsAt(held, file))
            {
                return held;
            }

            held.Dispose();
            if (attempt == LockAttempts)
            {
                throw new IOException($"{LockName} was replaced each time that it was taken");
            }
        }
    }

    /// <summary>A folder whose names cannot be listed or looked up may hold a save, which the game cannot see.</summary>
    /// <exception cref="DataFolderException">It cannot, and so must not be played from.</exception>
    private void EnsureReadable()
    {
        try
        {
            using (var names = Directory.EnumerateFileSystemEntries(path).GetEnumerator())
            {
                names.MoveNext();
            }

            calls.KindOf(PathOf(LockName));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(
                $"The data folder '{path}' cannot be read, so the save in it cannot be loaded: {error.Message}");
        }
    }

    private string PathOf(string name) => Path.Combine(path, name);

    private bool Holds(HeldLock held) => calls.IsAt(held.Handle, held.Name);

    private bool HasGone => !Directory.Exists(path);

    /// <summary>A lock that this copy holds, and the name of the folder or the file that must go on holding it.</summary>
    private sealed record HeldLock(SafeFileHandle Handle, string Name);

    /// <summary>Holds the lock while any claim does; the system drops it with the process, so a crash never leaves it claimed.</summary>
    private sealed class FolderLock(DiskFolder folder, HeldLock? held)
    {
        private int claims;

        public IDisposable Share()
        {
            claims++;
            return new Claimed(this);
        }

        /// <summary>Takes the lock of a folder made again; called with the folder's claims guarded.</summary>
        /// <remarks>Another copy may have taken the new folder in the moment since it was made: then the lock is not held.</remarks>
        public void Renew()
        {
            held?.Handle.Dispose();
            try
            {
                held = folder.TakeLock();
            }
            catch (IOException)
            {
                held = null;
            }
        }

        /// <summary>Before a change: the lock must still be where the folder is, or it may be another copy's folder now.</summary>
        /// <remarks>
        /// A folder that has gone is made again by the change. One that has taken its place, made by a person or by another
        /// copy, is locked anew; while another copy holds it, this one changes nothing in it, and tries again at each change.
        /// </remarks>
        /// <exception cref="IOException">Another copy holds the folder that now has the name.</exception>
        public void EnsureHeld()
        {
            if ((held is { } lockHeld && folder.Holds(lockHeld)) || folder.HasGone)
            {
                return;
            }

            Renew();
            if (held is null)
            {
                throw new IOException("another copy of Kelvane holds the data folder, which was made again while this one played");
            }
        }

        private void Release()
        {
            lock (folder.claiming)
            {
                if (--claims == 0)
                {
                    held?.Handle.Dispose();
                    folder.claim = null;
                }
            }
        }

        private sealed class Claimed(FolderLock held) : IDisposable
        {
            private bool released;

            public void Dispose()
            {
                if (!released)
                {
                    released = true;
                    held.Release();
                }
            }
        }
    }
}
