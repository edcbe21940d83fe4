/*
 * Lets a test watch or refuse storage calls while a working folder does the rest. The virtual
 * methods are the ones that a subclass can step into; it calls the base to pass the call on, or
 * leaves that out to keep it from the folder beneath.
 */
using Marvek.Kelvane.Engine.Platform;
using Marvek.Kelvane.Engine.Storage;

namespace Marvek.Kelvane.Tests.Engine.Storage;

/// <summary>A folder double that passes every call to the folder beneath; a test's double changes the calls it watches.</summary>
internal abstract class FolderOver(IDataFolder files) : IDataFolder
{
    /// <summary>
    /// The claim is that of the folder beneath, so the double and that folder do not hold separate
    /// ones.
    /// </summary>
    public IDisposable Claim() => files.Claim();

    public bool Exists(string name) => files.Exists(name);

    public long SizeOf(string name) => files.SizeOf(name);

    public FileStamp? StampOf(string name) => files.StampOf(name);

    public EntryKind KindOf(string name) => files.KindOf(name);

    public virtual byte[] Read(string name) => files.Read(name);

    /// <summary>
    /// Goes straight to the folder beneath, so a double that overrides Read does not see these
    /// reads.
    /// </summary>
    public byte[] ReadStart(string name, int count) => files.ReadStart(name, count);

    public virtual void Create(string name, ReadOnlySpan<byte> content) => files.Create(name, content);

    public virtual void Append(string name, ReadOnlySpan<byte> content) => files.Append(name, content);

    public virtual void Rename(string name, string newName) => files.Rename(name, newName);

    /// <summary>
    /// Not routed through Rename: a double that watches renames has to override both.
    /// </summary>
    public virtual void RenameWithoutReplacing(string name, string newName) => files.RenameWithoutReplacing(name, newName);

    public virtual void SyncNames() => files.SyncNames();

    public virtual void Delete(string name) => files.Delete(name);

    public IReadOnlyList<string> NamesStartingWith(string prefix) => files.NamesStartingWith(prefix);
}
