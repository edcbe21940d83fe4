namespace Marvek.Kelvane.Engine.Storage;

/// <summary>The save on the disk and its fallback, moved so that a whole one exists at every moment.</summary>
internal sealed class SaveFile(IDataFolder folder)
{
    public const string Current = "kelvane.save";
    public const string Previous = "kelvane.save.previous";
    private const string Incoming = "kelvane.save.tmp";

    private readonly Queue<string> unreadable = new();

    /// <summary>Why the folder could not be synced, the first time that it failed; null while it never has.</summary>
    public string? SyncRefusal { get; private set; }

    /// <summary>Reads the newest whole save, and says so when that meant passing over a damaged one.</summary>
    public (DecodedSave? Save, SaveNotice? Notice) Load()
    {
        var state = TryRead(Current) ?? TryRead(Previous);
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
            folder.Write(Incoming, SaveFormat.Encode(state));
            if (folder.Exists(Current))
            {
                folder.Rename(Current, Previous);
            }

            folder.Rename(Incoming, Current);
        }
        catch (IOException)
        {
            return false;
        }

        SyncNames();
        return true;
    }

    /// <summary>Keeps a save that is about to be repaired beside the damaged saves, if the disk allows.</summary>
    public void SetAside(ReadOnlySpan<byte> save)
    {
        try
        {
            folder.Write(AsideName(Current), save);
        }
        catch (IOException)
        {
            // The game must go on, and the next commit tells the player about the disk.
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

    private string AsideName(string name) =>
        Enumerable.Range(1, int.MaxValue).Select(number => $"{name}.damaged-{number}").First(aside => !folder.Exists(aside));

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
                folder.Rename(name, AsideName(name));
            }

            unreadable.Dequeue();
        }
    }
}
