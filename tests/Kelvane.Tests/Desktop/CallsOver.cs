/*
 * Each member is virtual and forwards its arguments unchanged, so an override can do its work and
 * then call the base, while calls that a test leaves alone still reach the real disk.
 */
using Marvek.Kelvane.Desktop.Hosting;
using Marvek.Kelvane.Engine.Platform;
using Microsoft.Win32.SafeHandles;

namespace Marvek.Kelvane.Tests.Desktop;

/// <summary>A double of the system's calls that passes each to this system's own; a test's double changes those it watches.</summary>
internal abstract class CallsOver : IDiskCalls
{
    /// <summary>
    /// In an expression within this class, System means this field and not the namespace. It is
    /// static, so the doubles share one instance.
    /// </summary>
    private static readonly IDiskCalls System = DiskCalls.OfThisSystem;

    public virtual SafeFileHandle OpenExisting(string path, FileAccess access, FileShare share, bool followLink) =>
        System.OpenExisting(path, access, share, followLink);

    public virtual SafeFileHandle CreateNew(string path, FileShare share) => System.CreateNew(path, share);

    public virtual EntryKind KindOf(string path) => System.KindOf(path);

    public virtual long NamesOf(SafeFileHandle file) => System.NamesOf(file);

    public virtual SafeFileHandle? LockFolder(string folder) => System.LockFolder(folder);

    public virtual bool IsAt(SafeFileHandle file, string path, bool followLink) => System.IsAt(file, path, followLink);

    public virtual MadeFolder MakeFolder(string path) => System.MakeFolder(path);

    public virtual void Flush(SafeFileHandle file) => System.Flush(file);

    public virtual void Sync(string folder) => System.Sync(folder);
}
