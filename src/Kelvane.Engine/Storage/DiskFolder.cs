using Marvek.Kelvane.Engine.Platform;
using Microsoft.Win32.SafeHandles;

namespace Marvek.Kelvane.Engine.Storage;

/// <summary>A data folder on the disk. A folder removed while the game runs is made again by the next write.</summary>
/// <remarks>
/// The folder is found once, at the claim, as the system finds the path, and every name is looked up there: a link in the
/// path that is pointed elsewhere later changes nothing. Before each call the folder that is there must be the one that
/// this copy locked; one that has taken its place is locked anew, or left alone while another copy holds it.
/// </remarks>
/// <param name="path">The folder as the player gave it, which messages name.</param>
/// <param name="calls">The system's ways of opening without waiting and of making renames last, which the host gives.</param>
/// <param name="holdWaitedOut">
/// How long a claim waits for a lock that is held elsewhere to be let go before it says that another copy plays. A child
/// that any thread of this process starts holds a copy of every descriptor until it runs its program, and a copy that is
/// closing holds the lock until it has saved: neither is a copy that plays.
/// </param>
public sealed class DiskFolder(string path, IDiskCalls calls, TimeSpan? holdWaitedOut = null) : IDataFolder
{
    private const string IsFolder = "it is a folder, not a file";
    private const string IsNoFile = "it is not a regular file";
    private const string IsLink = "it is a link, not a file";
    private const string LeadsNowhere = "it is a link that leads nowhere";
    internal const string HasOtherNames = "it has another name beyond this one, so it is not the folder's own";

    private const string AnotherCopyHolds =
        "another copy of Kelvane holds the data folder, which was made again while this one played";

    /// <summary>What a claim waits out unless told otherwise: far longer than a child takes to start its program.</summary>
    private static readonly TimeSpan MomentaryHold = TimeSpan.FromSeconds(1);

    /// <summary>How long a claim sleeps between two tries while it waits out a hold.</summary>
    private static readonly TimeSpan HoldLookedAtAgain = TimeSpan.FromMilliseconds(10);

    private readonly TimeSpan holdWaitedOut = holdWaitedOut ?? MomentaryHold;

    // Guards the claims and the making of the folder again, which may happen on the thread that saves.
    private readonly Lock claiming = new();

    /// <summary>The lock while the folder is claimed, which a folder made again needs anew.</summary>
    private FolderLock? claim;

    /// <summary>The folder's full path as the system resolved it at the claim, with no link or <c>..</c> in it.</summary>
    private string? resolved;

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

    public bool Exists(string name) => InHeldFolder(() => Path.Exists(PathOf(name)));

    public long SizeOf(string name) => InHeldFolder(() => new FileInfo(PathOf(name)) is { Exists: true } file ? file.Length : 0);

    // A folder in the place of a file gets a stamp too, so that whoever reads by the stamp is refused, and says so.
    public FileStamp? StampOf(string name) => InHeldFolder<FileStamp?>(() =>
    {
        string entry = PathOf(name);
        FileSystemInfo info = Directory.Exists(entry) ? new DirectoryInfo(entry) : new FileInfo(entry);
        return info.Exists ? new FileStamp(info is FileInfo file ? file.Length : 0, info.LastWriteTimeUtc) : null;
    });

    public EntryKind KindOf(string name) => InHeldFolder(() => calls.KindOf(PathOf(name)));

    public byte[] Read(string name) => InHeldFolder(() =>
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
    });

    public byte[] ReadStart(string name, int count) => InHeldFolder(() =>
    {
        using var file = Open(name, FileAccess.Read, followLink: true);
        var start = new byte[count];
        return start[..file.ReadAtLeast(start, count, throwOnEndOfStream: false)];
    });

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

    public void SyncNames() => InHeldFolder(() =>
    {
        calls.Sync(Place);
        return true;
    });

    public void Delete(string name) => InHeldFolder(() =>
    {
        var entry = new FileInfo(PathOf(name));
        if (entry.LinkTarget is null && Directory.Exists(entry.FullName))
        {
            throw new DamagedFileException(IsFolder);
        }

        entry.Delete();
        return true;
    });

    public IReadOnlyList<string> NamesStartingWith(string prefix) => InHeldFolder<IReadOnlyList<string>>(() =>
    {
        try
        {
            return [.. Directory.EnumerateFileSystemEntries(Place).Select(Path.GetFileName).OfType<string>()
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

    internal static DamagedFileException NoFileToWrite(EntryKind kind) =>
        new(kind switch
        {
            EntryKind.Folder => IsFolder,
            EntryKind.Link => IsLink,
            _ => IsNoFile,
        });

    private void Move(string name, string newName, bool replace) => InHeldFolder(() =>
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
        try
        {
            file.Write(content);

            // .NET's own flush lets a refusal pass, and a file that is not on the disk must not take the place of one that is.
            calls.Flush(file.SafeFileHandle);
        }
        catch (IOException)
        {
            TakeBack(file, name);
            throw;
        }
    }

    /// <summary>Removes a file that this copy has just made and the disk did not take, while the name still holds it.</summary>
    private void TakeBack(FileStream file, string name)
    {
        try
        {
            if (calls.IsAt(file.SafeFileHandle, PathOf(name), followLink: false))
            {
                File.Delete(PathOf(name));
            }
        }
        catch (IOException)
        {
            // Left behind, it is removed before the next write of its name.
        }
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

    /// <summary>Looks or changes in the folder that this copy holds, or nowhere.</summary>
    /// <exception cref="IOException">Another copy holds the folder that is now where this one was.</exception>
    private T InHeldFolder<T>(Func<T> operation) => Guard(() =>
    {
        lock (claiming)
        {
            claim?.EnsureHeld();
        }

        return operation();
    });

    /// <summary>Does a change, first making the folder again if it has gone, and with it the lock of a claim.</summary>
    /// <remarks>Another copy may take the new folder in the moment between making and locking it: then nothing is changed.</remarks>
    private void MakingFolderAgain(Action change) => InHeldFolder(() =>
    {
        try
        {
            change();
        }
        catch (IOException) when (HasGone)
        {
            lock (claiming)
            {
                calls.MakeFolder(Place);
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
        MadeFolder folder;
        try
        {
            folder = calls.MakeFolder(path);
            resolved = folder.Path;
        }
        catch (PlatformNotSupportedException error)
        {
            throw new DataFolderException($"{error.Message}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new DataFolderException($"The data folder '{path}' cannot be created: {error.Message}");
        }

        try
        {
            EnsureReadable();
            return TakeLockWaitingOutAMoment();
        }
        catch (FileInUseException)
        {
            throw new DataFolderException($"Kelvane is already running on the data folder '{path}'.");
        }
        catch (IOException error)
        {
            // The game changes nothing where it does not play, so the folders that it has just made go again.
            RemoveMade(folder);

            // Played without a lock, a second copy could save over this one's progress, and this one over the second's.
            throw new DataFolderException(
                $"The data folder '{path}' cannot be locked, so another copy of Kelvane could play on it too: {error.Message}");
        }
    }

    private static void RemoveMade(MadeFolder folder)
    {
        try
        {
            foreach (string made in folder.Made.Reverse())
            {
                Directory.Delete(made);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Something has been put in one since, which is left where it is, and the folders that lead to it with it.
        }
    }

    /// <summary>Takes the lock, waiting out a hold that ends within a moment.</summary>
    /// <exception cref="FileInUseException">It is held still: another copy plays.</exception>
    private HeldLock TakeLockWaitingOutAMoment()
    {
        long deadline = Environment.TickCount64 + (long)holdWaitedOut.TotalMilliseconds;
        while (true)
        {
            try
            {
                return TakeLock();
            }
            catch (FileInUseException) when (Environment.TickCount64 < deadline)
            {
                Thread.Sleep(HoldLookedAtAgain);
            }
        }
    }

    /// <summary>The folder's own lock, or the lock file's where the system has none for a folder, and the name that holds it.</summary>
    private HeldLock TakeLock() => Guard(() => calls.LockFolder(Place) is { } folder
        ? new HeldLock(folder, Place, IsFolder: true)
        : new HeldLock(new LockFile(calls, PathOf(LockFile.Name)).Take(), PathOf(LockFile.Name), IsFolder: false));

    /// <summary>A folder whose names cannot be listed or looked up may hold a save, which the game cannot see.</summary>
    /// <exception cref="DataFolderException">It cannot, and so must not be played from.</exception>
    private void EnsureReadable()
    {
        try
        {
            using (var names = Directory.EnumerateFileSystemEntries(Place).GetEnumerator())
            {
                names.MoveNext();
            }

            calls.KindOf(PathOf(LockFile.Name));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(
                $"The data folder '{path}' cannot be read, so the save in it cannot be loaded: {error.Message}");
        }
    }

    /// <summary>Where the folder is: as the claim found it, or as given while it is not claimed.</summary>
    private string Place => resolved ?? path;

    private string PathOf(string name) => Path.Combine(Place, name);

    /// <summary>Whether the folder that the path leads to now, or the lock file's name in it, is what this copy holds.</summary>
    private bool Holds(HeldLock held) => calls.IsAt(held.Handle, held.Name, followLink: held.IsFolder);

    private bool HasGone => !Directory.Exists(Place);

    /// <summary>A lock that this copy holds, and the name of the folder or the file that must go on holding it.</summary>
    /// <param name="IsFolder">The folder's own lock, held wherever its path leads; otherwise the lock file, held by its name.</param>
    private sealed record HeldLock(SafeFileHandle Handle, string Name, bool IsFolder);

    /// <summary>Holds the lock while any claim does; the system drops it with the process, so a crash never leaves it claimed.</summary>
    private sealed class FolderLock(DiskFolder folder, HeldLock? held)
    {
        private int claims;

        public IDisposable Share()
        {
            claims++;
            return new Claimed(this);
        }

        /// <summary>Takes the lock of a folder made again, or put in this one's place; called with the folder's claims guarded.</summary>
        /// <exception cref="IOException">
        /// It cannot be held: another copy took it in the moment since it was made, say. The lock is not held until a later
        /// change takes it.
        /// </exception>
        public void Renew()
        {
            held?.Handle.Dispose();
            held = null;
            try
            {
                held = folder.TakeLock();
            }
            catch (FileInUseException)
            {
                throw new IOException(AnotherCopyHolds);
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
