using System.Runtime.InteropServices;
using Marvek.Kelvane.Engine.Platform;
using Microsoft.Win32.SafeHandles;

namespace Marvek.Kelvane.Desktop.Hosting;

/// <summary>.NET's own calls, which suffice where a file cannot be a pipe; the folder is left unsynced.</summary>
internal sealed class ManagedCalls : IDiskCalls
{
    // Windows's codes for a file that another has open without sharing, or has locked.
    private const int SharingViolation = 32;
    private const int LockViolation = 33;

    public SafeFileHandle OpenExisting(string path, FileAccess access, FileShare share, bool followLink) =>
        !followLink && KindOf(path) == EntryKind.Link
            ? throw new IOException($"'{path}' is a link.")
            : InUseSaid(path, () => File.OpenHandle(path, FileMode.Open, access, share));

    public SafeFileHandle CreateNew(string path, FileShare share) =>
        InUseSaid(path, () => File.OpenHandle(path, FileMode.CreateNew, FileAccess.ReadWrite, share));

    public EntryKind KindOf(string path)
    {
        var entry = new FileInfo(path);
        return entry.LinkTarget is not null ? EntryKind.Link
            : Directory.Exists(path) ? EntryKind.Folder
            : entry.Exists ? EntryKind.File
            : EntryKind.None;
    }

    // .NET cannot count a file's names, which Windows tells of an open file.
    public long NamesOf(SafeFileHandle file)
    {
        var information = new byte[WindowsFileInformation.Bytes];
        return GetFileInformationByHandle(file, information)
            ? BitConverter.ToUInt32(information, WindowsFileInformation.LinksOffset)
            : throw new IOException($"the file's names cannot be counted: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
    }

    // A folder cannot be locked on Windows; a lock file in it can.
    public SafeFileHandle? LockFolder(string folder) => null;

    // A file held open without sharing its deletion, as the lock file is, keeps its name: nothing can be put in its place.
    // No folder is held here, since none can be locked.
    public bool IsAt(SafeFileHandle file, string path, bool followLink) => KindOf(path) == EntryKind.File;

    // Windows itself takes `..` off a path as a string would, before it follows any link, so .NET's call agrees with it.
    public MadeFolder MakeFolder(string path)
    {
        List<string> made = [];
        for (var missing = new DirectoryInfo(Path.GetFullPath(path)); missing is { Exists: false }; missing = missing.Parent)
        {
            made.Insert(0, missing.FullName);
        }

        string folder = Directory.CreateDirectory(path).FullName;
        return new MadeFolder(Directory.ResolveLinkTarget(folder, returnFinalTarget: true)?.FullName ?? folder, made);
    }

    public void Flush(SafeFileHandle file)
    {
        if (!FlushFileBuffers(file))
        {
            throw new IOException($"the file could not be flushed: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        }
    }

    public void Sync(string folder)
    {
        // Windows has no call for this.
    }

    [DllImport("kernel32.dll", SetLastError = true)]
    private static extern bool GetFileInformationByHandle(SafeFileHandle file, [Out] byte[] information);

    [DllImport("kernel32.dll", SetLastError = true)]
    private static extern bool FlushFileBuffers(SafeFileHandle file);

    private static SafeFileHandle InUseSaid(string path, Func<SafeFileHandle> open)
    {
        try
        {
            return open();
        }
        catch (IOException error) when ((error.HResult & 0xffff) is SharingViolation or LockViolation)
        {
            throw new FileInUseException(path);
        }
    }
}
