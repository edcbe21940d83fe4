using System.Runtime.InteropServices;
using Marvek.Kelvane.Engine.Platform;
using Microsoft.Win32.SafeHandles;

namespace Marvek.Kelvane.Desktop.Hosting;

/// <summary>Opens files without waiting or following links, tells what a name holds, and syncs folders, with the C library.</summary>
public sealed class DiskCalls : IDiskCalls
{
    private static readonly string[] LibraryNames =
        OperatingSystem.IsMacOS() ? ["/usr/lib/libSystem.B.dylib"] : ["libc.so.6", "libc.so"];

    private readonly DiskNumbers numbers;

    // Loaded on the first use; a system without the library refuses every call alike.
    private readonly Lazy<Calls> calls;

    private DiskCalls(DiskNumbers numbers)
    {
        this.numbers = numbers;
        calls = new(() => Calls.Load(numbers));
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
    private delegate int FstatCall(int descriptor, [Out] byte[] status);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    private delegate int LockCall(int descriptor, int operation);

    /// <summary>
    /// The calls of this system. Windows has no named pipes among files and no call that syncs a folder, and where the C
    /// library's numbers are not known, .NET's own calls are used there too.
    /// </summary>
    public static IDiskCalls OfThisSystem { get; } =
        !OperatingSystem.IsWindows() && DiskNumbers.OfThisProcess is { } numbers ? new DiskCalls(numbers) : new ManagedCalls();

    public SafeFileHandle OpenExisting(string path, FileAccess access, FileShare share, bool followLink)
    {
        Calls libc = calls.Value;
        int descriptor = libc.Open(path, numbers.OpenFlags(access) | (followLink ? 0 : numbers.NoFollow));
        if (descriptor < 0)
        {
            throw OpenRefusal(path, Marshal.GetLastPInvokeError());
        }

        return Shared(libc, new SafeFileHandle(descriptor, ownsHandle: true), path, share);
    }

    public SafeFileHandle CreateNew(string path, FileShare share)
    {
        Calls libc = calls.Value;

        // Apple's processors pass the mode of a variadic call elsewhere than a delegate puts it, and .NET's own call
        // makes a file exclusively too, which follows no link. Its lock is taken here, as on Linux.
        if (OperatingSystem.IsMacOS())
        {
            return Shared(libc, File.OpenHandle(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.ReadWrite), path, share);
        }

        int descriptor = libc.Create(path, numbers.CreateFlags, DiskNumbers.ReadAndWriteByAll);
        if (descriptor < 0)
        {
            throw OpenRefusal(path, Marshal.GetLastPInvokeError());
        }

        return Shared(libc, new SafeFileHandle(descriptor, ownsHandle: true), path, share);
    }

    public EntryKind KindOf(string path)
    {
        Calls libc = calls.Value;
        var status = new byte[DiskNumbers.StatusBytes];
        int result = libc.Lstat is { } lstat
            ? lstat(path, status)
            : libc.Statx!(DiskNumbers.CurrentFolder, path, DiskNumbers.DoNotFollow, DiskNumbers.TypeOnly, status);
        if (result != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            return error is DiskNumbers.NoSuchEntry or DiskNumbers.NotAFolder ? EntryKind.None : throw Refusal("stat", error);
        }

        int type = BitConverter.ToUInt16(status, numbers.ModeOffset) & DiskNumbers.TypeMask;
        return type switch
        {
            DiskNumbers.RegularFile => EntryKind.File,
            DiskNumbers.SymbolicLink => EntryKind.Link,
            DiskNumbers.Folder => EntryKind.Folder,
            _ => EntryKind.Other,
        };
    }

    public long NamesOf(SafeFileHandle file)
    {
        Calls libc = calls.Value;
        var status = new byte[DiskNumbers.StatusBytes];
        int descriptor = file.DangerousGetHandle().ToInt32();
        int result = libc.Fstat is { } fstat
            ? fstat(descriptor, status)
            : libc.Statx!(descriptor, "", DiskNumbers.EmptyPath, DiskNumbers.LinksOnly, status);
        if (result != 0)
        {
            throw Refusal("stat", Marshal.GetLastPInvokeError());
        }

        return numbers.LinksBytes == 2
            ? BitConverter.ToUInt16(status, numbers.LinksOffset)
            : BitConverter.ToUInt32(status, numbers.LinksOffset);
    }

    public void Sync(string folder)
    {
        Calls libc = calls.Value;
        int descriptor = libc.Open(folder, DiskNumbers.ReadOnly);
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

    private static IOException Refusal(string call, int error) => new($"{call} failed: {Marshal.GetPInvokeErrorMessage(error)}");

    private SafeFileHandle Shared(Calls libc, SafeFileHandle handle, string path, FileShare share)
    {
        if (share == FileShare.None && libc.Flock(handle.DangerousGetHandle().ToInt32(), DiskNumbers.ExclusiveLockAtOnce) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            handle.Dispose();
            throw error == numbers.WouldWait ? new FileInUseException(path) : Refusal("flock", error);
        }

        return handle;
    }

    // The same kinds of exception as .NET's own opening gives, so that callers tell missing from forbidden alike.
    private Exception OpenRefusal(string path, int error)
    {
        string message = $"'{path}' cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}";
        return error switch
        {
            DiskNumbers.NoSuchEntry or DiskNumbers.NotAFolder => new FileNotFoundException(message, path),
            DiskNumbers.NotPermitted or DiskNumbers.AccessDenied or DiskNumbers.ReadOnlyDisk =>
                new UnauthorizedAccessException(message),
            _ when error == numbers.NameTooLong => new PathTooLongException(message),
            _ => new IOException(message),
        };
    }

    /// <summary>The calls, found in the C library; each system has its own calls that tell what a name holds.</summary>
    private sealed record Calls(
        OpenCall Open, CreateCall Create, DescriptorCall Fsync, DescriptorCall Close, LockCall Flock, StatxCall? Statx,
        LstatCall? Lstat, FstatCall? Fstat)
    {
        public static Calls Load(DiskNumbers numbers)
        {
            nint library = 0;
            if (!LibraryNames.Any(name => NativeLibrary.TryLoad(name, out library)))
            {
                throw new IOException("the C library cannot be loaded");
            }

            bool hasStatx = numbers.LinkStatus is null;
            return new Calls(
                Find<OpenCall>("open"), Find<CreateCall>("open"), Find<DescriptorCall>("fsync"), Find<DescriptorCall>("close"),
                Find<LockCall>("flock"), hasStatx ? Find<StatxCall>("statx") : null,
                hasStatx ? null : Find<LstatCall>(numbers.LinkStatus!), hasStatx ? null : Find<FstatCall>(numbers.DescriptorStatus!));

            T Find<T>(string name) where T : Delegate => NativeLibrary.TryGetExport(library, name, out nint call)
                ? Marshal.GetDelegateForFunctionPointer<T>(call)
                : throw new IOException($"the C library has no {name}");
        }
    }

    /// <summary>.NET's own calls, which suffice where a file cannot be a pipe; the folder is left unsynced.</summary>
    private sealed class ManagedCalls : IDiskCalls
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

        // .NET cannot count a file's names, which Windows tells of an open file; elsewhere a file is taken to have one.
        public long NamesOf(SafeFileHandle file)
        {
            if (!OperatingSystem.IsWindows())
            {
                return 1;
            }

            var information = new byte[WindowsFileInformation.Bytes];
            return GetFileInformationByHandle(file, information)
                ? BitConverter.ToUInt32(information, WindowsFileInformation.LinksOffset)
                : throw new IOException($"the file's names cannot be counted: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        }

        public void Sync(string folder)
        {
            // Windows has no call for this.
        }

        [DllImport("kernel32.dll", SetLastError = true)]
        private static extern bool GetFileInformationByHandle(SafeFileHandle file, [Out] byte[] information);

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
}
