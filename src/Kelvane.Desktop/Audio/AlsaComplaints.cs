using System.Runtime.InteropServices;

namespace Marvek.Kelvane.Desktop.Audio;

/// <summary>Keeps Linux's sound library from filling the terminal when it finds no sound card.</summary>
internal static class AlsaComplaints
{
    // Held here because the native side keeps only a pointer to it.
    private static readonly Handler Ignore = () => { };

    private delegate void Handler();

    private delegate int SetHandler(Handler handler);

    public static void Silence()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out nint library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint function))
        {
            Marshal.GetDelegateForFunctionPointer<SetHandler>(function)(Ignore);
        }
    }
}
