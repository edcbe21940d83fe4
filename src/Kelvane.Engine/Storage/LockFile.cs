using Marvek.Kelvane.Engine.Platform;
using Microsoft.Win32.SafeHandles;

namespace Marvek.Kelvane.Engine.Storage;

/// <summary>The lock of a data folder where the system cannot lock the folder itself: a file in it, held open and unshared.</summary>
/// <remarks>
/// Nothing at the lock's name is ever moved aside, since the name may by then hold the lock that another copy has just
/// taken. So only a regular file is held as the lock, and anything else there keeps the folder from being claimed.
/// </remarks>
/// <param name="file">The lock's full path.</param>
internal sealed class LockFile(IDiskCalls calls, string file)
{
    public const string Name = "kelvane.lock";

    /// <summary>How often the lock is sought again when its name changes in the moment between looking and holding it.</summary>
    private const int Attempts = 3;

    /// <summary>Holds the lock file, made if nothing has its name.</summary>
    /// <exception cref="FileInUseException">Another copy holds it.</exception>
    /// <exception cref="IOException">It cannot be held: the message says why, after the lock's name.</exception>
    public SafeFileHandle Take()
    {
        bool made = false;
        try
        {
            for (int attempt = 1; ; attempt++)
            {
                SafeFileHandle held;
                try
                {
                    switch (calls.KindOf(file))
                    {
                        case EntryKind.None:
                            // Made first and held after, so that a lock that the system refuses takes its file away again.
                            calls.CreateNew(file, FileShare.ReadWrite).Dispose();
                            made = true;
                            held = Hold();
                            break;
                        case EntryKind.File:
                            held = Hold();
                            break;
                        case var kind:
                            throw DamagedFileException.NoFileToWrite(kind).Of(Name);
                    }
                }
                catch (IOException error) when (error is not (FileInUseException or DamagedFileException)
                    && attempt < Attempts && Path.Exists(file) && !made)
                {
                    // Another copy has made the lock since it was looked for; it is looked at again, and may be held.
                    continue;
                }

                // What has the name may have changed in the moment between looking and holding, which would leave it free.
                if (calls.IsAt(held, file, followLink: false))
                {
                    return held;
                }

                held.Dispose();
                if (attempt == Attempts)
                {
                    throw new IOException($"{Name} was replaced each time that it was taken");
                }
            }
        }
        catch (IOException error) when (made && error is not FileInUseException)
        {
            // No lock could be had in a file that this copy made, and that no other copy can hold: the folder is left as it was.
            RemoveMade();
            throw;
        }
    }

    /// <summary>Holds the lock file that has the name, unless it has a name in another folder too.</summary>
    /// <remarks>
    /// A lock with two names is two folders' lock: a copy on the other folder would keep this one out as though it played
    /// here, and this one would keep that one out.
    /// </remarks>
    private SafeFileHandle Hold()
    {
        SafeFileHandle held;
        try
        {
            held = calls.OpenExisting(file, FileAccess.ReadWrite, FileShare.None, followLink: false);
        }
        catch (FileInUseException) when (NamesFoundWithoutHolding() > 1)
        {
            throw DamagedFileException.OtherNames().Of(Name);
        }

        if (calls.NamesOf(held) > 1)
        {
            held.Dispose();
            throw DamagedFileException.OtherNames().Of(Name);
        }

        return held;
    }

    /// <summary>How many names the lock file has, found without holding it; 1 where the system will not say.</summary>
    private long NamesFoundWithoutHolding()
    {
        try
        {
            using var looked = calls.OpenExisting(file, FileAccess.Read, FileShare.ReadWrite, followLink: false);
            return calls.NamesOf(looked);
        }
        catch (IOException)
        {
            return 1;
        }
    }

    /// <summary>Takes away the empty lock file that this copy made, if nothing has taken its name since.</summary>
    private void RemoveMade()
    {
        try
        {
            if (calls.KindOf(file) == EntryKind.File && new FileInfo(file).Length == 0)
            {
                File.Delete(file);
            }
        }
        catch (IOException)
        {
            // Left behind, it is an empty file that the next start takes as its lock.
        }
    }
}
