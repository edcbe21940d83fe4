using Marvek.Kelvane.Engine.Platform;

namespace Marvek.Kelvane.Engine.Storage;

/// <summary>The save on the disk and its fallback, moved so that a whole one exists at every moment.</summary>
/// <param name="warn">Is told, in one line, of a save that is set aside as a newer version's, or as one it may not read.</param>
internal sealed class SaveFile(IDataFolder folder, Action<string> warn)
{
    public const string Current = "kelvane.save";
    public const string Previous = "kelvane.save.previous";

    /// <summary>Saves from newer versions, which are the player's progress there and kept for good.</summary>
    private static readonly Keeping Newer = new(
        "kelvane.save.newer", "was written by a newer version of Kelvane", "this version goes on without it");

    /// <summary>Saves that the system would not let the game read: no damage, and kept for good.</summary>
    private static readonly Keeping Refused = new(
        "kelvane.save.unreadable", "could not be read, since the system refused", "the game goes on without it");

    /// <summary>Saves that are damaged, kept among the few copies of the save's series.</summary>
    private static readonly Keeping Damaged = new(null, "", "");

    /// <summary>Bytes enough for the first line of a save of any version, read from a file too large to read whole.</summary>
    private const int FirstLineBytes = 4096;

    // The saves that this launch has passed over, in the order that they were read, until each is set aside.
    private readonly Queue<(string Name, Keeping Keeping)> passedOver = new();

    // Whether each name holds a save that this launch has read or written; it may have gone since.
    private bool currentIsWhole;
    private bool previousIsWhole;

    /// <summary>Why the folder could not be synced, the first time that it failed; null while it never has.</summary>
    public string? SyncRefusal { get; private set; }

    /// <summary>Whether a whole save is on the disk for the next launch to read; null when the folder will not say.</summary>
    /// <remarks>A folder that the player may no longer look into, or that another copy holds now, may hold it still.</remarks>
    public bool? HasWholeSave
    {
        get
        {
            try
            {
                return (currentIsWhole && Holds(Current)) || (previousIsWhole && Holds(Previous));
            }
            catch (IOException)
            {
                return null;
            }
        }
    }

    /// <summary>Whether the save has gone, with its folder or alone, since it was read or written, or cannot be seen.</summary>
    public bool IsMissing
    {
        get
        {
            try
            {
                return !Holds(Current);
            }
            catch (IOException)
            {
                return true;
            }
        }
    }

    /// <summary>Reads the newest whole save, and says so when that meant passing over one that is damaged, newer or refused.</summary>
    public (DecodedSave? Save, IReadOnlyList<SaveNotice> Notices) Load()
    {
        var state = TryRead(Current);
        currentIsWhole = state is not null;
        state ??= TryRead(Previous);
        previousIsWhole = state is not null && !currentIsWhole;

        // The next commit replaces the fallback, which must not be a newer version's save or one that may not be read.
        if (state is not null && currentIsWhole && folder.Exists(Previous))
        {
            PassOverKept(Previous);
        }

        List<SaveNotice> notices = [];
        if (PassedOver(Newer))
        {
            notices.Add(SaveNotice.KeptNewer);
        }

        if (PassedOver(Refused))
        {
            notices.Add(SaveNotice.KeptUnreadable);
        }

        if (PassedOver(Damaged))
        {
            notices.Add(state is null ? SaveNotice.StartedAfresh : SaveNotice.UsedPrevious);
        }

        try
        {
            SetAsidePassedOver();
        }
        catch (IOException)
        {
            // Every commit tries again first, and goes no further until it has succeeded.
        }

        return (state, notices);
    }

    /// <summary>Makes a state the current save; false when the disk refused.</summary>
    public bool TryCommit(SaveState state)
    {
        try
        {
            SetAsidePassedOver();
            string staged = WholeFile.Stage(folder, Current, SaveFormat.Encode(state), Current);
            if (folder.Exists(Current))
            {
                MakeCurrentPrevious();
            }

            DamagedCopies.RenameOnto(folder, staged, Current, Current);
            currentIsWhole = true;
        }
        catch (IOException)
        {
            return false;
        }

        // Until the folder is synced, a power cut can undo the renames and bring the previous save back. Both files are
        // whole on the disk, so a refusal risks no more than that, and the commit stands.
        string? refusal = WholeFile.SyncNames(folder);
        SyncRefusal ??= refusal;
        return true;
    }

    /// <summary>Keeps a save that is about to be repaired beside the damaged saves; false when the disk refused.</summary>
    public bool TrySetAside(ReadOnlySpan<byte> save)
    {
        try
        {
            DamagedCopies.Keep(folder, Current, save);
            return true;
        }
        catch (IOException)
        {
            // The game must go on, and the next commit tells the player about the disk.
            return false;
        }
    }

    // The save becomes the fallback. What has taken its name while the game ran and is no file, a folder say, cannot
    // become one, so it is set aside instead, and the commit goes on.
    private void MakeCurrentPrevious()
    {
        try
        {
            DamagedCopies.RenameOnto(folder, Current, Previous, Current);
            previousIsWhole = currentIsWhole;
        }
        catch (IOException) when (DamagedCopies.HoldsNoFile(folder, Current))
        {
            DamagedCopies.SetAside(folder, Current);
        }

        currentIsWhole = false;
    }

    private DecodedSave? TryRead(string name)
    {
        if (!folder.Exists(name))
        {
            return null;
        }

        byte[]? content;
        try
        {
            content = folder.Read(name);
        }
        catch (AccessRefusedException)
        {
            passedOver.Enqueue((name, Refused));
            return null;
        }
        catch (IOException)
        {
            content = null;
        }

        var state = content is null ? null : SaveFormat.Decode(content);
        if (state is null)
        {
            passedOver.Enqueue((name, IsNewer(name, content) ? Newer : Damaged));
        }

        return state;
    }

    /// <summary>Notes a fallback that is to be kept, which the next commit would otherwise replace.</summary>
    private void PassOverKept(string name)
    {
        try
        {
            if (SaveFormat.IsNewer(folder.ReadStart(name, FirstLineBytes)))
            {
                passedOver.Enqueue((name, Newer));
            }
        }
        catch (AccessRefusedException)
        {
            passedOver.Enqueue((name, Refused));
        }
        catch (IOException)
        {
            // What cannot be read for what it is, or for the disk's sake, is replaced as any damaged fallback is.
        }
    }

    /// <summary>Whether a newer version wrote the file, by its first line, which decides before its size does.</summary>
    /// <param name="content">The file, when it could be read whole.</param>
    private bool IsNewer(string name, byte[]? content)
    {
        try
        {
            return SaveFormat.IsNewer(content ?? folder.ReadStart(name, FirstLineBytes));
        }
        catch (IOException)
        {
            // What cannot be read at all is no save of any version.
            return false;
        }
    }

    /// <summary>Whether anything has the name; the system's refusal to say is an exception, not a no.</summary>
    private bool Holds(string name) => folder.KindOf(name) != EntryKind.None;

    private bool PassedOver(Keeping keeping) => passedOver.Any(save => save.Keeping == keeping);

    /// <summary>Sets aside each save passed over that is still there, telling the player of those kept for good.</summary>
    /// <remarks>One that the disk refuses stays first in line, and the next commit tries again before it writes.</remarks>
    private void SetAsidePassedOver()
    {
        while (passedOver.TryPeek(out var save))
        {
            if (folder.Exists(save.Name))
            {
                if (save.Keeping.ForGood is { } series)
                {
                    string kept = DamagedCopies.SetAsideForGood(folder, save.Name, series);
                    warn($"{save.Name} {save.Keeping.Why}; it is kept as {kept}, and {save.Keeping.Then}.");
                }
                else
                {
                    DamagedCopies.SetAside(folder, save.Name, Current);
                }
            }

            passedOver.Dequeue();
        }
    }

    /// <summary>Where a save that is passed over is kept, and what the player is told of it.</summary>
    /// <param name="ForGood">The series that keeps it for good, or null for a damaged one: it goes unsaid among the save's few copies.</param>
    /// <param name="Why">Why it was passed over.</param>
    /// <param name="Then">How the game goes on.</param>
    private sealed record Keeping(string? ForGood, string Why, string Then);
}
