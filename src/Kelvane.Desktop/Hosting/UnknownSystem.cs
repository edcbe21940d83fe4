/*
 * Answers each disk call by throwing the same kind of exception, so a caller fails at its first
 * call, before a file or folder is touched.
 */
using System.Runtime.InteropServices;
using Marvek.Kelvane.Engine.Platform;
using Microsoft.Win32.SafeHandles;

namespace Marvek.Kelvane.Desktop.Hosting;

/// <summary>A system whose calls the game does not know: it claims no folder, rather than keep one with fewer rules.</summary>
internal sealed class UnknownSystem : IDiskCalls
{
    /// <summary>
    /// Built once and shared by the refusals; it names the running system and processor, so that
    /// the error tells which platform was not recognised.
    /// </summary>
    private static readonly string Why =
        $"Kelvane does not know how to keep a data folder safe on this system ({RuntimeInformation.OSDescription}, "
        + $"{RuntimeInformation.ProcessArchitecture})";

    public SafeFileHandle OpenExisting(string path, FileAccess access, FileShare share, bool followLink) => throw Refused();

    public SafeFileHandle CreateNew(string path, FileShare share) => throw Refused();

    public EntryKind KindOf(string path) => throw Refused();

    public long NamesOf(SafeFileHandle file) => throw Refused();

    public SafeFileHandle? LockFolder(string folder) => throw Refused();

    public bool IsAt(SafeFileHandle file, string path, bool followLink) => throw Refused();

    public MadeFolder MakeFolder(string path) => throw Refused();

    public void Flush(SafeFileHandle file) => throw Refused();

    public void Sync(string folder) => throw Refused();

    /// <summary>
    /// Returns the exception for the caller to throw: a throw expression fits any return type, so
    /// one helper serves them all.
    /// </summary>
    private static PlatformNotSupportedException Refused() => new(Why);
}
