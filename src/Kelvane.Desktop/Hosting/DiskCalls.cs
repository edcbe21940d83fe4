using System.Runtime.InteropServices;
using System.Text;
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

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    private delegate int MakeFolderCall([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    private delegate nint RealPathCall([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] resolved);

    /// <summary>
    /// The calls of this system. Windows has no named pipes among files, no call that syncs a folder and no lock for one,
    /// so .NET's own calls serve there. A system whose numbers the game does not know refuses its data folder.
    /// </summary>
    public static IDiskCalls OfThisSystem { get; } = For(OperatingSystem.IsWindows(), DiskNumbers.OfThisProcess);

    /// <summary>The calls of a system, given whether it is Windows and otherwise its numbers, if known.</summary>
    internal static IDiskCalls For(bool isWindows, DiskNumbers? numbers) =>
        isWindows ? new ManagedCalls() : numbers is not null ? new DiskCalls(numbers) : new UnknownSystem();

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
        if (StatusOf(path, DiskNumbers.TypeOnly) is not { } status)
        {
            return EntryKind.None;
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
        var status = StatusOf(file, DiskNumbers.LinksOnly);
        return numbers.LinksBytes == 2
            ? BitConverter.ToUInt16(status, numbers.LinksOffset)
            : BitConverter.ToUInt32(status, numbers.LinksOffset);
    }

    public SafeFileHandle? LockFolder(string folder)
    {
        Calls libc = calls.Value;
        int descriptor = libc.Open(folder, numbers.FolderFlags);
        if (descriptor < 0)
        {
            throw Refusal("open", Marshal.GetLastPInvokeError());
        }

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        if (libc.Flock(descriptor, DiskNumbers.ExclusiveLockAtOnce) == 0)
        {
            return handle;
        }

        int error = Marshal.GetLastPInvokeError();
        handle.Dispose();
        return error == numbers.WouldWait ? throw new FileInUseException(folder)
            : numbers.MeansNoLock(error) ? null
            : throw Refusal("flock", error);
    }

    public bool IsAt(SafeFileHandle file, string path, bool followLink) =>
        StatusOf(path, DiskNumbers.IdentityOnly, followLink) is { } named
        && Identity(named) == Identity(StatusOf(file, DiskNumbers.IdentityOnly));

    public MadeFolder MakeFolder(string path)
    {
        Calls libc = calls.Value;

        // Each step is made as the system finds it, never as a string would have it: `lnk/..` is the folder above the
        // link's target, where .NET's own call would take it back to the folder that holds the link.
        List<string> made = [];
        foreach (string step in StepsTo(path))
        {
            if (libc.MakeFolder(step, DiskNumbers.FolderMode) == 0)
            {
                made.Add(Resolved(libc, step));
                continue;
            }

            int error = Marshal.GetLastPInvokeError();
            if (error != DiskNumbers.AlreadyExists && !LeadsToFolder(step))
            {
                throw MakeRefusal(step, error);
            }
        }

        string folder = Resolved(libc, path);
        return LeadsToFolder(folder) ? new MadeFolder(folder, made) : throw new IOException($"'{path}' is not a folder");
    }

    public void Flush(SafeFileHandle file)
    {
        if (calls.Value.Fsync(file.DangerousGetHandle().ToInt32()) != 0)
        {
            throw Refusal("fsync", Marshal.GetLastPInvokeError());
        }
    }

    public void Sync(string folder)
    {
        Calls libc = calls.Value;
        int descriptor = libc.Open(folder, numbers.FolderFlags);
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

    /// <summary>The path of each folder on the way to a folder, and its own, as they are written.</summary>
    private static IEnumerable<string> StepsTo(string path)
    {
        for (int end = path.IndexOf('/', 1); end > 0; end = path.IndexOf('/', end + 1))
        {
            if (path[end - 1] != '/')
            {
                yield return path[..end];
            }
        }

        yield return path;
    }

    private string Resolved(Calls libc, string path)
    {
        // Given a buffer, realpath is the same call on every system; without one, x64 macOS's plain symbol refuses.
        var resolved = new byte[DiskNumbers.LongestPath];
        return libc.RealPath(path, resolved) != 0
            ? Encoding.UTF8.GetString(resolved, 0, Array.IndexOf(resolved, (byte)0))
            : throw MakeRefusal(path, Marshal.GetLastPInvokeError());
    }

    private bool LeadsToFolder(string path) =>
        StatusOf(path, DiskNumbers.TypeOnly, followLink: true) is { } status
        && (BitConverter.ToUInt16(status, numbers.ModeOffset) & DiskNumbers.TypeMask) == DiskNumbers.Folder;

    /// <summary>What the system says of a name, or of where it leads; null when nothing has it, or it leads nowhere.</summary>
    private byte[]? StatusOf(string path, int asked, bool followLink = false)
    {
        Calls libc = calls.Value;
        var status = new byte[DiskNumbers.StatusBytes];
        int result = libc.Lstat is { } lstat
            ? (followLink ? libc.Stat! : lstat)(path, status)
            : libc.Statx!(DiskNumbers.CurrentFolder, path, followLink ? 0 : DiskNumbers.DoNotFollow, asked, status);
        if (result == 0)
        {
            return status;
        }

        int error = Marshal.GetLastPInvokeError();
        return error is DiskNumbers.NoSuchEntry or DiskNumbers.NotAFolder ? null : throw Refusal("stat", error);
    }

    private byte[] StatusOf(SafeFileHandle file, int asked)
    {
        Calls libc = calls.Value;
        var status = new byte[DiskNumbers.StatusBytes];
        int descriptor = file.DangerousGetHandle().ToInt32();
        int result = libc.Fstat is { } fstat
            ? fstat(descriptor, status)
            : libc.Statx!(descriptor, "", DiskNumbers.EmptyPath, asked, status);
        return result == 0 ? status : throw Refusal("stat", Marshal.GetLastPInvokeError());
    }

    /// <summary>The device and inode number that tell one file from every other.</summary>
    private (ulong Device, ulong Inode) Identity(byte[] status) =>
        (numbers.DeviceBytes == 4 ? BitConverter.ToUInt32(status, numbers.DeviceOffset) : BitConverter.ToUInt64(status, numbers.DeviceOffset),
            BitConverter.ToUInt64(status, numbers.InodeOffset));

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

    private Exception MakeRefusal(string path, int error)
    {
        string message = $"'{path}' cannot be made: {Marshal.GetPInvokeErrorMessage(error)}";
        return error switch
        {
            DiskNumbers.NotPermitted or DiskNumbers.AccessDenied or DiskNumbers.ReadOnlyDisk => new UnauthorizedAccessException(message),
            _ when error == numbers.NameTooLong => new PathTooLongException(message),
            _ => new IOException(message),
        };
    }

    /// <summary>The calls, found in the C library; each system has its own calls that tell what a name holds.</summary>
    private sealed record Calls(
        OpenCall Open, CreateCall Create, DescriptorCall Fsync, DescriptorCall Close, LockCall Flock, MakeFolderCall MakeFolder,
        RealPathCall RealPath, StatxCall? Statx, LstatCall? Lstat, LstatCall? Stat, FstatCall? Fstat)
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
                Find<LockCall>("flock"), Find<MakeFolderCall>("mkdir"), Find<RealPathCall>("realpath"),
                hasStatx ? Find<StatxCall>("statx") : null, hasStatx ? null : Find<LstatCall>(numbers.LinkStatus!),
                hasStatx ? null : Find<LstatCall>(numbers.PathStatus!), hasStatx ? null : Find<FstatCall>(numbers.DescriptorStatus!));

            T Find<T>(string name) where T : Delegate => NativeLibrary.TryGetExport(library, name, out nint call)
                ? Marshal.GetDelegateForFunctionPointer<T>(call)
                : throw new IOException($"the C library has no {name}");
        }
    }
}
