using System.Runtime.InteropServices;
using Marvek.Kelvane.Engine.Platform;

namespace Marvek.Kelvane.Desktop.Hosting;

/// <summary>Syncs a folder with the C library's calls, since .NET refuses to open a folder as a file.</summary>
public sealed class FolderSync : IFolderSync
{
    private const int ReadOnly = 0;

    private static readonly string[] LibraryNames =
        OperatingSystem.IsMacOS() ? ["/usr/lib/libSystem.B.dylib"] : ["libc.so.6", "libc.so"];

    // Loaded on the first commit, off the frame's thread; a system without the library refuses every sync alike.
    private readonly Lazy<Calls> calls = new(Calls.Load);

    private FolderSync()
    {
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    private delegate int OpenCall([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    private delegate int DescriptorCall(int descriptor);

    /// <summary>The way of this system. Windows has no call that syncs a folder, so there it does nothing.</summary>
    public static IFolderSync OfThisSystem { get; } = OperatingSystem.IsWindows() ? new NoSync() : new FolderSync();

    public void Sync(string folder)
    {
        Calls libc = calls.Value;
        int descriptor = libc.Open(folder, ReadOnly);
        if (descriptor < 0)
        {
            throw Refusal("open");
        }

        try
        {
            if (libc.Fsync(descriptor) != 0)
            {
                throw Refusal("fsync");
            }
        }
        finally
        {
            libc.Close(descriptor);
        }
    }

    private static IOException Refusal(string call) =>
        new($"{call} failed: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");

    /// <summary>The three calls, found in the C library.</summary>
    private sealed record Calls(OpenCall Open, DescriptorCall Fsync, DescriptorCall Close)
    {
        public static Calls Load()
        {
            nint library = 0;
            if (!LibraryNames.Any(name => NativeLibrary.TryLoad(name, out library)))
            {
                throw new IOException("the C library cannot be loaded");
            }

            return new Calls(Find<OpenCall>("open"), Find<DescriptorCall>("fsync"), Find<DescriptorCall>("close"));

            T Find<T>(string name) where T : Delegate => NativeLibrary.TryGetExport(library, name, out nint call)
                ? Marshal.GetDelegateForFunctionPointer<T>(call)
                : throw new IOException($"the C library has no {name}");
        }
    }

    /// <summary>Leaves the folder as it is.</summary>
    private sealed class NoSync : IFolderSync
    {
        public void Sync(string folder)
        {
        }
    }
}
