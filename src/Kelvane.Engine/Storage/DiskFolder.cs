using Marvek.Kelvane.Engine.Platform;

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
    private readonly FolderClaim claim = new(path, calls, holdWaitedOut);

    /// <remarks>
    /// The claims of one folder are counted, so that the host may claim it before it opens a window, and the save claim it
    /// again; it is freed with the last.
    /// </remarks>
    public IDisposable Claim() => claim.Take();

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

    public byte[] Read(string name) => InHeldFolder(() => RegularFile.Read(calls, PathOf(name), IDataFolder.LargestFile));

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
                var kind => throw DamagedFileException.NoFileToWrite(kind),
            };
            long end = file.Seek(0, SeekOrigin.End);
            file.Write(copy);
            EnsureKept(file, end + copy.Length);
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
            throw DamagedFileException.Folder();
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
    private static void EnsureKept(FileStream file, long size)
    {
        if (file.Length < size)
        {
            throw DamagedFileException.NoFile();
        }
    }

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
            throw DamagedFileException.OtherNames();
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

    /// <inheritdoc cref="RegularFile.Open"/>
    private FileStream Open(string name, FileAccess access, bool followLink) =>
        Guard(() => RegularFile.Open(calls, PathOf(name), access, followLink));

    /// <summary>Looks or changes in the folder that this copy holds, or nowhere.</summary>
    /// <exception cref="IOException">Another copy holds the folder that is now where this one was.</exception>
    private T InHeldFolder<T>(Func<T> operation) => Guard(() =>
    {
        claim.EnsureHeld();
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
        catch (IOException) when (claim.HasGone)
        {
            claim.MakeAgain();
            change();
        }

        return true;
    });

    private string Place => claim.Place;

    private string PathOf(string name) => Path.Combine(Place, name);
}
