using Marvek.Kelvane.Engine.Platform;
using Microsoft.Win32.SafeHandles;

namespace Marvek.Kelvane.Engine.Storage;

/// <summary>
/// This copy's claim of a data folder: the folder found once, as the system finds its path, made, and held by a lock that
/// keeps every other copy out until the last claim is let go.
/// </summary>
/// <remarks>The system drops the lock with the process, so a crash never leaves the folder claimed.</remarks>
/// <param name="path">The folder as the player gave it, which messages name.</param>
/// <param name="holdWaitedOut">How long a claim waits for a lock that is held elsewhere to be let go; a second if not given.</param>
internal sealed class FolderClaim(string path, IDiskCalls calls, TimeSpan? holdWaitedOut)
{
    private const string AnotherCopyHolds =
        "another copy of Kelvane holds the data folder, which was made again while this one played";

    /// <summary>What a claim waits out unless told otherwise: far longer than a child takes to start its program.</summary>
    private static readonly TimeSpan MomentaryHold = TimeSpan.FromSeconds(1);

    /// <summary>How long a claim sleeps between two tries while it waits out a hold.</summary>
    private static readonly TimeSpan HoldLookedAtAgain = TimeSpan.FromMilliseconds(10);

    private readonly TimeSpan holdWaitedOut = holdWaitedOut ?? MomentaryHold;

    // Guards the claims, the lock and the making of the folder again, which may happen on the thread that saves.
    private readonly Lock guard = new();

    /// <summary>
    /// The claims made and not let go: the host claims the folder before it opens a window, and the save claims it again. It
    /// is freed with the last.
    /// </summary>
    private int claims;

    /// <summary>The lock while the folder is claimed; none after a folder made again could not be locked, until a change can.</summary>
    private HeldLock? held;

    /// <summary>The folder's full path as the system resolved it at the first claim, with no link or <c>..</c> in it.</summary>
    private string? resolved;

    /// <summary>Where the folder is: as the first claim found it, or as given until then.</summary>
    public string Place => resolved ?? path;

    /// <summary>Whether nothing is where the folder was: a change makes it again.</summary>
    public bool HasGone => !Directory.Exists(Place);

    /// <summary>Claims the folder until the result is disposed; the first claim makes it and takes the lock.</summary>
    /// <exception cref="DataFolderException">It cannot be made, read or locked, or another copy has it.</exception>
    public IDisposable Take()
    {
        lock (guard)
        {
            if (claims == 0)
            {
                held = FirstClaim();
            }

            claims++;
            return new Claimed(this);
        }
    }

    /// <summary>Before a look or a change: the lock must still be where the folder is, or it may be another copy's folder now.</summary>
    /// <remarks>
    /// A folder that has gone is made again by the change. One that has taken its place, made by a person or by another
    /// copy, is locked anew; while another copy holds it, this one neither looks nor changes anything in it, and tries again
    /// each time.
    /// </remarks>
    /// <exception cref="IOException">Another copy holds the folder that now has the name.</exception>
    public void EnsureHeld()
    {
        lock (guard)
        {
            if (claims == 0 || (held is { } lockHeld && Holds(lockHeld)) || HasGone)
            {
                return;
            }

            Renew();
        }
    }

    /// <summary>Makes the folder again where it has gone, and locks it anew while it is claimed.</summary>
    /// <exception cref="IOException">
    /// It cannot be made, or another copy took it in the moment between making and locking it.
    /// </exception>
    public void MakeAgain()
    {
        lock (guard)
        {
            calls.MakeFolder(Place);
            if (claims > 0)
            {
                Renew();
            }
        }
    }

    /// <summary>Takes the lock of a folder made again, or put in this one's place.</summary>
    /// <exception cref="IOException">It cannot be held. The lock is not held until a later change takes it.</exception>
    private void Renew()
    {
        held?.Handle.Dispose();
        held = null;
        try
        {
            held = TakeLock();
        }
        catch (FileInUseException)
        {
            throw new IOException(AnotherCopyHolds);
        }
    }

    private void Release()
    {
        lock (guard)
        {
            if (--claims == 0)
            {
                held?.Handle.Dispose();
                held = null;
            }
        }
    }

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
    /// <remarks>
    /// A child that any thread of this process starts holds a copy of every descriptor until it runs its program, and a copy
    /// that is closing holds the lock until it has saved: neither is a copy that plays.
    /// </remarks>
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
    private HeldLock TakeLock()
    {
        try
        {
            return calls.LockFolder(Place) is { } folder
                ? new HeldLock(folder, Place, IsFolder: true)
                : new HeldLock(new LockFile(calls, LockPath).Take(), LockPath, IsFolder: false);
        }
        catch (UnauthorizedAccessException error)
        {
            throw new AccessRefusedException(error.Message, error);
        }
    }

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

            calls.KindOf(LockPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(
                $"The data folder '{path}' cannot be read, so the save in it cannot be loaded: {error.Message}");
        }
    }

    private string LockPath => Path.Combine(Place, LockFile.Name);

    /// <summary>Whether the folder that the path leads to now, or the lock file's name in it, is what this copy holds.</summary>
    private bool Holds(HeldLock lockHeld) => calls.IsAt(lockHeld.Handle, lockHeld.Name, followLink: lockHeld.IsFolder);

    /// <summary>A lock that this copy holds, and the name of the folder or the file that must go on holding it.</summary>
    /// <param name="IsFolder">The folder's own lock, held wherever its path leads; otherwise the lock file, held by its name.</param>
    private sealed record HeldLock(SafeFileHandle Handle, string Name, bool IsFolder);

    private sealed class Claimed(FolderClaim claim) : IDisposable
    {
        private bool released;

        public void Dispose()
        {
            if (!released)
            {
                released = true;
                claim.Release();
            }
        }
    }
}
