using System.Runtime.InteropServices;
using Marvek.Kelvane.Engine.Platform;
using Microsoft.Win32.SafeHandles;

namespace Marvek.Kelvane.Desktop.Hosting;

/// <summary>Opens files without waiting or following links, tells what a name holds, and syncs folders, with the C library.</summary>
public sealed class DiskCalls : IDiskCalls
{
    private static readonly string[] LibraryNames =
        OperatingSystem.IsMacOS() ? ["/usr/lib/libSystem.B.dylib"] : ["libc.so.6", "libc.so"];

    // Loaded on the first use; a system without the library refuses every call alike.
    private readonly Lazy<Calls> calls = new(Calls.Load);

    private DiskCalls()
    {
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    private delegate int OpenCall([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    private delegate int CreateCall([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    private delegate int DescriptorCall(int descriptor);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    private delegate int StatxCall(
        int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mask, [Out] byte[] status);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    private delegate int LstatCall([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    private delegate int LockCall(int descriptor, int operation);

    /// <summary>The calls of this system. Windows has no named pipes among files and no call that syncs a folder.</summary>
    public static IDiskCalls OfThisSystem { get; } = OperatingSystem.IsWindows() ? new ManagedCalls() : new DiskCalls();

    public SafeFileHandle OpenExisting(string path, FileAccess access, FileShare share, bool followLink)
    {
        Calls libc = calls.Value;
        int descriptor = libc.Open(path, Flags.For(access) | (followLink ? 0 : Flags.NoFollow));
        if (descriptor < 0)
        {
            throw OpenRefusal(path, Marshal.GetLastPInvokeError());
        }

        return Shared(libc, new SafeFileHandle(descriptor, ownsHandle: true), path, share);
    }

    public SafeFileHandle CreateNew(string path, FileShare share)
    {
        // Apple's processors pass the mode of a variadic call elsewhere than a delegate puts it, and .NET's own call
        // makes a file exclusively too, which follows no link.
        if (OperatingSystem.IsMacOS())
        {
            return File.OpenHandle(path, FileMode.CreateNew, FileAccess.ReadWrite, share);
        }

        Calls libc = calls.Value;
        int descriptor = libc.Create(path, Flags.CreateNew, Flags.ReadAndWriteByAll);
        if (descriptor < 0)
        {
            throw OpenRefusal(path, Marshal.GetLastPInvokeError());
        }

        return Shared(libc, new SafeFileHandle(descriptor, ownsHandle: true), path, share);
    }

    public EntryKind KindOf(string path)
    {
        Calls libc = calls.Value;
        var status = new byte[Flags.StatusBytes];
        int result = OperatingSystem.IsMacOS()
            ? libc.Lstat!(path, status)
            : libc.Statx!(Flags.CurrentFolder, path, Flags.DoNotFollow, Flags.TypeOnly, status);
        if (result != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            return error is Flags.NoSuchEntry or Flags.NotAFolder ? EntryKind.None : throw Refusal("stat", error);
        }

        int type = BitConverter.ToUInt16(status, Flags.ModeOffset) & Flags.TypeMask;
        return type switch
        {
            Flags.RegularFile => EntryKind.File,
            Flags.SymbolicLink => EntryKind.Link,
            Flags.Folder => EntryKind.Folder,
            _ => EntryKind.Other,
        };
    }

    public void Sync(string folder)
    {
        Calls libc = calls.Value;
        int descriptor = libc.Open(folder, Flags.ReadOnly);
        if (descriptor < 0)
        {
            throw Refusal("open", Marshal.GetLastPInvokeError());
        }

        try
        {
            if (libc.Fsync(descriptor) != 0)
            {
                throw Refusal("fsync", Marshal.GetLastPInvokeError());
            }
        }
        finally
        {
            libc.Close(descriptor);
        }
    }

    private static SafeFileHandle Shared(Calls libc, SafeFileHandle handle, string path, FileShare share)
    {
        if (share == FileShare.None && libc.Flock(handle.DangerousGetHandle().ToInt32(), Flags.ExclusiveLockAtOnce) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            handle.Dispose();
            throw error == Flags.WouldWait
                ? new IOException($"'{path}' is in use by another process.")
                : Refusal("flock", error);
        }

        return handle;
    }

    private static IOException Refusal(string call, int error) => new($"{call} failed: {Marshal.GetPInvokeErrorMessage(error)}");

    // The same kinds of exception as .NET's own opening gives, so that callers tell missing from forbidden alike.
    private static Exception OpenRefusal(string path, int error)
    {
        string message = $"'{path}' cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}";
        return error switch
        {
            Flags.NoSuchEntry or Flags.NotAFolder => new FileNotFoundException(message, path),
            Flags.NotPermitted or Flags.AccessDenied or Flags.ReadOnlyDisk => new UnauthorizedAccessException(message),
            _ => new IOException(message),
        };
    }

    /// <summary>The numbers that the C library takes and gives, where Linux and macOS differ.</summary>
    private static class Flags
    {
        public const int ReadOnly = 0;
        public const int NotPermitted = 1;
        public const int NoSuchEntry = 2;
        public const int AccessDenied = 13;
        public const int NotAFolder = 20;
        public const int ReadOnlyDisk = 30;
        public const int ExclusiveLockAtOnce = 2 | 4;
        public const int ReadAndWriteByAll = 0x1b6;
        public const int CurrentFolder = -100;
        public const int DoNotFollow = 0x100;
        public const int TypeOnly = 1;
        public const int StatusBytes = 256;
        public const int TypeMask = 0xf000;
        public const int RegularFile = 0x8000;
        public const int SymbolicLink = 0xa000;
        public const int Folder = 0x4000;

        private const int WriteOnly = 1;
        private const int ReadWrite = 2;

        public static readonly int WouldWait = OperatingSystem.IsMacOS() ? 35 : 11;

        // Linux on Arm numbers a few flags apart from Linux on x64.
        public static readonly int NoFollow =
            OperatingSystem.IsMacOS() ? 0x100 : RuntimeInformation.OSArchitecture == Architecture.Arm64 ? 0x8000 : 0x20000;

        // Exclusive, read and write, never leaking into a child; only Linux makes files with the C library's call.
        public static readonly int CreateNew = 0x40 | 0x80 | NoFollow | 0x80000 | ReadWrite;

        // Where the file's type lies: in Linux's extended status, or in the status of macOS.
        public static readonly int ModeOffset = OperatingSystem.IsMacOS() ? 4 : 28;

        // Never wait for a pipe's other end, never let a terminal take the process, and never leak into a child.
        private static readonly int NeverWait = OperatingSystem.IsMacOS() ? 0x4 | 0x20000 | 0x1000000 : 0x800 | 0x100 | 0x80000;

        public static int For(FileAccess access) =>
            NeverWait | access switch
            {
                FileAccess.Read => ReadOnly,
                FileAccess.Write => WriteOnly,
                _ => ReadWrite,
            };
    }

    /// <summary>The calls, found in the C library; each system has one of the two calls that tell what a name holds.</summary>
    private sealed record Calls(
        OpenCall Open, CreateCall Create, DescriptorCall Fsync, DescriptorCall Close, LockCall Flock, StatxCall? Statx,
        LstatCall? Lstat)
    {
        public static Calls Load()
        {
            nint library = 0;
            if (!LibraryNames.Any(name => NativeLibrary.TryLoad(name, out library)))
            {
                throw new IOException("the C library cannot be loaded");
            }

            bool isMac = OperatingSystem.IsMacOS();
            return new Calls(
                Find<OpenCall>("open"), Find<CreateCall>("open"), Find<DescriptorCall>("fsync"), Find<DescriptorCall>("close"),
                Find<LockCall>("flock"), isMac ? null : Find<StatxCall>("statx"),
                isMac ? Find<LstatCall>(RuntimeInformation.OSArchitecture == Architecture.Arm64 ? "lstat" : "lstat$INODE64") : null);

            T Find<T>(string name) where T : Delegate => NativeLibrary.TryGetExport(library, name, out nint call)
                ? Marshal.GetDelegateForFunctionPointer<T>(call)
                : throw new IOException($"the C library has no {name}");
        }
    }

    /// <summary>.NET's own calls, which suffice where a file cannot be a pipe; the folder is left unsynced.</summary>
    private sealed class ManagedCalls : IDiskCalls
    {
        public SafeFileHandle OpenExisting(string path, FileAccess access, FileShare share, bool followLink) =>
            !followLink && KindOf(path) == EntryKind.Link
                ? throw new IOException($"'{path}' is a link.")
                : File.OpenHandle(path, FileMode.Open, access, share);

        public SafeFileHandle CreateNew(string path, FileShare share) =>
            File.OpenHandle(path, FileMode.CreateNew, FileAccess.ReadWrite, share);

        public EntryKind KindOf(string path)
        {
            var entry = new FileInfo(path);
            return entry.LinkTarget is not null ? EntryKind.Link
                : Directory.Exists(path) ? EntryKind.Folder
                : entry.Exists ? EntryKind.File
                : EntryKind.None;
        }

        public void Sync(string folder)
        {
            // Windows has no call for this.
        }
    }
}
