namespace Marvek.Kelvane.Engine.Storage;

/// <summary>The save on the disk and its fallback, moved so that a whole one exists at every moment.</summary>
internal sealed class SaveFile(IDataFolder folder)
{
    public const string Current = "kelvane.save";
    public const string Previous = "kelvane.save.previous";
    private const string Incoming = "kelvane.save.tmp";

    private readonly Queue<string> unreadable = new();

    // Whether each name holds a save that this launch has read or written; it may have gone since.
    private bool currentIsWhole;
    private bool previousIsWhole;

    /// <summary>Why the folder could not be synced, the first time that it failed; null while it never has.</summary>
    public string? SyncRefusal { get; private set; }

    /// <summary>Whether a whole save is on the disk for the next launch to read.</summary>
    public bool HasWholeSave => (currentIsWhole && folder.Exists(Current)) || (previousIsWhole && folder.Exists(Previous));

    /// <summary>Whether the save has gone, with its folder or alone, since it was read or written.</summary>
    public bool IsMissing => !folder.Exists(Current);

    /// <summary>Reads the newest whole save, and says so when that meant passing over a damaged one.</summary>
    public (DecodedSave? Save, SaveNotice? Notice) Load()
    {
        var state = TryRead(Current);
        currentIsWhole = state is not null;
        state ??= TryRead(Previous);
        previousIsWhole = state is not null && !currentIsWhole;
        SaveNotice? notice = unreadable.Count == 0 ? null : state is null ? SaveNotice.StartedAfresh : SaveNotice.UsedPrevious;
        try
        {
            SetAsideUnreadable();
        }
        catch (IOException)
        {
            // Every commit tries again first, and goes no further until it has succeeded.
        }

        return (state, notice);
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

        DecodedSave? state;
        try
        {
            state = SaveFormat.Decode(folder.Read(name));
        }
        catch (IOException)
        {
            state = null;
        }

        if (state is null)
        {
            unreadable.Enqueue(name);
        }

        return state;
    }

    private void SetAsideUnreadable()
    {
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
