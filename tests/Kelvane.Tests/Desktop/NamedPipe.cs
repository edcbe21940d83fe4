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

    /// <summary>How long a case may take before it is failed as held up by a pipe, instead of holding the suite up.</summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    /// <summary>Runs a case that meets a pipe, and fails it when it is held up.</summary>
    public static void WithinLimit(Action test)
    {
        var run = Task.Factory.StartNew(test, TaskCreationOptions.LongRunning);
        if (Task.WhenAny(run, Task.Delay(Limit)).GetAwaiter().GetResult() != run)
        {
            Assert.Fail($"It was held up for {Limit.TotalSeconds} s.");
        }

        run.GetAwaiter().GetResult();
    }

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
