using System.Runtime.InteropServices;
using Marvek.Kelvane.Engine.Platform;
using Microsoft.Win32.SafeHandles;

namespace Marvek.Kelvane.Desktop.Hosting;

/// <summary>Opens files without waiting, and syncs folders, with the C library's calls.</summary>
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
    private delegate int DescriptorCall(int descriptor);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    private delegate int LockCall(int descriptor, int operation);

    /// <summary>The calls of this system. Windows has no named pipes among files and no call that syncs a folder.</summary>
    public static IDiskCalls OfThisSystem { get; } = OperatingSystem.IsWindows() ? new ManagedCalls() : new DiskCalls();

    public SafeFileHandle OpenExisting(string path, FileAccess access, FileShare share)
    {
        Calls libc = calls.Value;
        int descriptor = libc.Open(path, Flags.For(access));
        if (descriptor < 0)
        {
            throw OpenRefusal(path, Marshal.GetLastPInvokeError());
        }

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        if (share == FileShare.None && libc.Flock(descriptor, Flags.ExclusiveLockAtOnce) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            handle.Dispose();
            throw error == Flags.WouldWait
                ? new IOException($"'{path}' is in use by another process.")
                : Refusal("flock", error);
        }

        return handle;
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

        private const int WriteOnly = 1;
        private const int ReadWrite = 2;

        public static readonly int WouldWait = OperatingSystem.IsMacOS() ? 35 : 11;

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

    /// <summary>The calls, found in the C library.</summary>
    private sealed record Calls(OpenCall Open, DescriptorCall Fsync, DescriptorCall Close, LockCall Flock)
    {
        public static Calls Load()
        {
            nint library = 0;
            if (!LibraryNames.Any(name => NativeLibrary.TryLoad(name, out library)))
            {
                throw new IOException("the C library cannot be loaded");
            }

            return new Calls(
                Find<OpenCall>("open"), Find<DescriptorCall>("fsync"), Find<DescriptorCall>("close"), Find<LockCall>("flock"));

            T Find<T>(string name) where T : Delegate => NativeLibrary.TryGetExport(library, name, out nint call)
                ? Marshal.GetDelegateForFunctionPointer<T>(call)
                : throw new IOException($"the C library has no {name}");
        }
    }

    /// <summary>.NET's own calls, which suffice where a file cannot be a pipe; the folder is left unsynced.</summary>
    private sealed class ManagedCalls : IDiskCalls
    {
        public SafeFileHandle OpenExisting(string path, FileAccess access, FileShare share) =>
            File.OpenHandle(path, FileMode.Open, access, share);

        public void Sync(string folder)
        {
            // Windows has no call for this.
        }
    }
}
