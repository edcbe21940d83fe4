namespace Marvek.Kelvane.Engine.Storage;

/// <summary>Something about the save that the player should be told.</summary>
public enum SaveNotice
{
    /// <summary>The save was damaged and set aside; the one before it is in use.</summary>
    UsedPrevious,

    /// <summary>No save could be read; what there was is set aside.</summary>
    StartedAfresh,

    /// <summary>The save held values that cannot be used; they were dropped, and a copy with them is set aside.</summary>
    Repaired,

    /// <summary>The save held values that cannot be used, and they were dropped; the disk refused to keep a copy.</summary>
    RepairedWithoutCopy,

    /// <summary>The disk refused a write, which will be tried again; the last save is whole.</summary>
    WriteRefused,

    /// <summary>The disk refused a write, which will be tried again, and it holds no earlier save.</summary>
    WriteRefusedWithoutSave,

    /// <summary>
    /// The disk refused a write, which will be tried again, and the folder cannot be looked into for the last save: the
    /// system refuses, or another copy holds the folder now.
    /// </summary>
    WriteRefusedUnseen,

    /// <summary>A save was written by a newer version of the game; it is kept where nothing deletes it, and left unused.</summary>
    KeptNewer,

    /// <summary>The system would not let the game read a save; it is kept where nothing deletes it, and left unused.</summary>
    KeptUnreadable,
}
