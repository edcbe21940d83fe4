namespace Marvek.Kelvane.Engine.Storage;

/// <summary>The save on the disk and its fallback, moved so that a whole one exists at every moment.</summary>
/// <param name="warn">Is told, in one line, of a save that is set aside as a newer version's, or as one it may not read.</param>
internal sealed class SaveFile(IDataFolder folder, Action<string> warn)
{
    public const string Current = "kelvane.save";
    public const string Previous = "kelvane.save.previous";

    /// <summary>The series of saves from newer versions, which are the player's progress there and never dropped.</summary>
    private const string Newer = "kelvane.save.newer";

    /// <summary>The series of saves that the system would not let the game read: no damage, and never dropped.</summary>
    private const string Unreadable = "kelvane.save.unreadable";

    /// <summary>Bytes enough for the first line of a save of any version, read from a file too large to read whole.</summary>
    private const int FirstLineBytes = 4096;

    private readonly Queue<string> damaged = new();
    private readonly Queue<string> newer = new();
    private readonly Queue<string> refused = new();

    // Whether each name holds a save that this launch has read or written; it may have gone since.
    private bool currentIsWhole;
    private bool previousIsWhole;

    /// <summary>Why the folder could not be synced, the first time that it failed; null while it never has.</summary>
    public string? SyncRefusal { get; private set; }

    /// <summary>Whether a whole save is on the disk for the next launch to read.</summary>
    public bool HasWholeSave => (currentIsWhole && folder.Exists(Current)) || (previousIsWhole && folder.Exists(Previous));

    /// <summary>Whether the save has gone, with its folder or alone, since it was read or written.</summary>
    public bool IsMissing => !folder.Exists(Current);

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
        if (newer.Count > 0)
        {
            notices.Add(SaveNotice.KeptNewer);
        }

        if (refused.Count > 0)
        {
            notices.Add(SaveNotice.KeptUnreadable);
        }

        if (damaged.Count > 0)
        {
            notices.Add(state is null ? SaveNotice.StartedAfresh : SaveNotice.UsedPrevious);
        }

        try
        {
            SetAsideUnreadable();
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
            SetAsideUnreadable();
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
            refused.Enqueue(name);
            return null;
        }
        catch (IOException)
        {
            content = null;
        }

        var state = content is null ? null : SaveFormat.Decode(content);
        if (state is null)
        {
            (IsNewer(name, content) ? newer : damaged).Enqueue(name);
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
                newer.Enqueue(name);
            }
        }
        catch (AccessRefusedException)
        {
            refused.Enqueue(name);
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

    private void SetAsideUnreadable()
    {
        while (newer.TryPeek(out var name))
        {
            if (folder.Exists(name))
            {
                string kept = DamagedCopies.SetAsideForGood(folder, name, Newer);
                warn($"{name} was written by a newer version of Kelvane; it is kept as {kept}, and this version goes on without it.");
            }

            newer.Dequeue();
        }

        while (refused.TryPeek(out var name))
        {
            if (folder.Exists(name))
            {
                string kept = DamagedCopies.SetAsideForGood(folder, name, Unreadable);
                warn($"{name} could not be read, since the system refused; it is kept as {kept}, and the game goes on without it.");
            }

            refused.Dequeue();
        }

        while (damaged.TryPeek(out var name))
        {
            if (folder.Exists(name))
            {
                DamagedCopies.SetAside(folder, name, Current);
            }

            damaged.Dequeue();
        }
    }
}
