namespace Marvek.Kelvane.Engine.Storage;

/// <summary>The save on the disk and its fallback, moved so that a whole one exists at every moment.</summary>
/// <param name="warn">Is told, in one line, of a save of a newer version that is set aside.</param>
internal sealed class SaveFile(IDataFolder folder, Action<string> warn)
{
    public const string Current = "kelvane.save";
    public const string Previous = "kelvane.save.previous";
    private const string Incoming = "kelvane.save.tmp";

    /// <summary>The series of saves from newer versions, which are the player's progress there and never dropped.</summary>
    private const string Newer = "kelvane.save.newer";

    private readonly Queue<string> unreadable = new();
    private readonly Queue<string> newer = new();

    // Whether each name holds a save that this launch has read or written; it may have gone since.
    private bool currentIsWhole;
    private bool previousIsWhole;

    /// <summary>Why the folder could not be synced, the first time that it failed; null while it never has.</summary>
    public string? SyncRefusal { get; private set; }

    /// <summary>Whether a whole save is on the disk for the next launch to read.</summary>
    public bool HasWholeSave => (currentIsWhole && folder.Exists(Current)) || (previousIsWhole && folder.Exists(Previous));

    /// <summary>Whether the save has gone, with its folder or alone, since it was read or written.</summary>
    public bool IsMissing => !folder.Exists(Current);

    /// <summary>Reads the newest whole save, and says so when that meant passing over a damaged one or a newer one.</summary>
    public (DecodedSave? Save, IReadOnlyList<SaveNotice> Notices) Load()
    {
        var state = TryRead(Current);
        currentIsWhole = state is not null;
        state ??= TryRead(Previous);
        previousIsWhole = state is not null && !currentIsWhole;

        // A save that the newest version reads must not be undone by this one, so the fallback is kept too.
        if (state is not null && currentIsWhole && folder.Exists(Previous))
        {
            PassOverNewer(Previous);
        }

        List<SaveNotice> notices = [];
        if (newer.Count > 0)
        {
            notices.Add(SaveNotice.KeptNewer);
        }

        if (unreadable.Count > 0)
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
            WriteIncoming(SaveFormat.Encode(state));
            if (folder.Exists(Current))
            {
                MakeCurrentPrevious();
            }

            DamagedCopies.RenameOnto(folder, Incoming, Current, Current);
            currentIsWhole = true;
        }
        catch (IOException)
        {
            return false;
        }

        SyncNames();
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

    // Until the folder is synced, a power cut can undo the renames and bring the previous save back. Both files are whole
    // on the disk, so a refusal risks no more than that, and the commit stands.
    private void SyncNames()
    {
        try
        {
            folder.SyncNames();
        }
        catch (IOException error)
        {
            SyncRefusal ??= error.Message;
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

    // What holds the name of a half-written save is no save, yet it is kept as every damaged file is.
    private void WriteIncoming(byte[] content)
    {
        try
        {
            folder.Write(Incoming, content);
        }
        catch (DamagedFileException)
        {
            DamagedCopies.SetAside(folder, Incoming, Current);
            folder.Write(Incoming, content);
        }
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
        catch (IOException)
        {
            content = null;
        }

        var state = content is null ? null : SaveFormat.Decode(content);
        if (state is null)
        {
            (content is not null && SaveFormat.IsNewer(content) ? newer : unreadable).Enqueue(name);
        }

        return state;
    }

    /// <summary>Notes a fallback that a newer version wrote, which the next commit would otherwise replace.</summary>
    private void PassOverNewer(string name)
    {
        try
        {
            if (SaveFormat.IsNewer(folder.Read(name)))
            {
                newer.Enqueue(name);
            }
        }
        catch (IOException)
        {
            // What cannot be read is replaced as any damaged fallback is.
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

        while (unreadable.TryPeek(out var name))
        {
            if (folder.Exists(name))
            {
                DamagedCopies.SetAside(folder, name, Current);
            }

            unreadable.Dequeue();
        }
    }
}
