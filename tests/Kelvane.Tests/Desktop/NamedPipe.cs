using System.Runtime.InteropServices;

namespace Marvek.Kelvane.Tests.Desktop;

/// <summary>Makes named pipes, which .NET cannot.</summary>
/// <remarks>
/// Through the C library rather than a child process: a child holds a copy of every open file until it starts, and with it
/// the lock of a data folder that another test is about to claim.
/// </remarks>
internal static class NamedPipe
{
    private const int ReadAndWriteByOwner = 0x180;

    public static void Make(string path)
    {
        if (MakeFifo(path, ReadAndWriteByOwner) != 0)
        {
            throw new IOException($"mkfifo failed: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        }
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
