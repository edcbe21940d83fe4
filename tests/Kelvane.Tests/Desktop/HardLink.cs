using System.Runtime.InteropServices;

namespace Marvek.Kelvane.Tests.Desktop;

/// <summary>Gives a file another name, which .NET cannot.</summary>
/// <remarks>Through the C library rather than a child process, for the reason that <see cref="NamedPipe"/> gives.</remarks>
internal static class HardLink
{
    public static void Make(string existing, string name)
    {
        if (Link(existing, name) != 0)
        {
            throw new IOException($"link failed: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        }
    }

    [DllImport("libc", EntryPoint = "link", SetLastError = true)]
    private static extern int Link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string name);
}
