/*
 * Declares the entry points, constants and event layout through which the windowing code talks to
 * SDL2 directly. The imports share one library name, which a resolver installed by the static
 * constructor turns into the platform's file name before the first native call. Hints that steer
 * the choice of video driver must be set before InitSubsystem, since SDL reads them there.
 */
using System.Runtime.InteropServices;
using Marvek.Kelvane.Desktop.Atlas;

namespace Marvek.Kelvane.Desktop.Windowing;

/// <summary>The few calls of the window library beneath MonoGame that MonoGame does not pass on.</summary>
internal static class Sdl
{
    public const uint VideoSubsystem = 0x20;
    public const uint RgbaBytes = 0x16762004;
    public const byte LeftButton = 1;

    private const string Library = "SDL2";

    /// <summary>
    /// The runtime accepts one resolver per assembly and throws on a second. Returning 0 for
    /// another name hands it back to the runtime's default search.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(
        typeof(Sdl).Assembly, (name, assembly, path) => name == Library ? NativeLibrary.Load(FileName, assembly, path) : 0);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventWatch(nint userData, in Event sdlEvent);

    public enum EventType : uint
    {
        Window = 0x200,
        MouseMotion = 0x400,
        MouseDown = 0x401,
        MouseUp = 0x402,
        MouseWheel = 0x403,
    }

    public enum WindowChange : byte
    {
        Shown = 1,
        Hidden = 2,
        Minimised = 7,
        Maximised = 8,
        Restored = 9,
        PointerLeft = 11,
    }

    private static string FileName =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    [DllImport(Library, EntryPoint = "SDL_SetHint")]
    public static extern int SetHint(string name, string value);

    /// <summary>
    /// Gives 0 on success and a negative number on failure.
    /// </summary>
    [DllImport(Library, EntryPoint = "SDL_InitSubSystem")]
    public static extern int InitSubsystem(uint flags);

    /// <summary>
    /// The string belongs to SDL, so it is returned as a pointer; a string return type would make
    /// the marshaller free it. Null when no video driver is running.
    /// </summary>
    [DllImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    public static extern nint GetCurrentVideoDriver();

    [DllImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    public static extern int GetDisplayUsableBounds(int display, out PixelRect bounds);

    /// <summary>
    /// SDL must be given the same delegate and user data again to remove the watch.
    /// </summary>
    [DllImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static extern void AddEventWatch(EventWatch watch, nint userData);

    [DllImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static extern void RemoveEventWatch(EventWatch watch, nint userData);

    [DllImport(Library, EntryPoint = "SDL_GL_SetSwapInterval")]
    public static extern int SetSwapInterval(int interval);

    [DllImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static extern void SetWindowMinimumSize(nint window, int width, int height);

    /// <summary>
    /// The surface borrows the pixels without copying them, so they must stay alive and in place
    /// until it is freed.
    /// </summary>
    [DllImport(Library, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    public static extern nint CreateSurface(nint pixels, int width, int height, int depth, int pitch, uint format);

    [DllImport(Library, EntryPoint = "SDL_FreeSurface")]
    public static extern void FreeSurface(nint surface);

    [DllImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    public static extern void SetWindowIcon(nint window, nint surface);

    /// <summary>The fields of the library's event union that window and mouse events use.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 56)]
    public readonly struct Event
    {
        /// <summary>
        /// The offsets follow SDL's C structs, whose fields share memory, so Type decides which
        /// others mean anything. X and Y hold a position for motion and button events only; a wheel
        /// event keeps other data there.
        /// </summary>
        [FieldOffset(0)] public readonly EventType Type;
        [FieldOffset(12)] public readonly WindowChange Change;
        [FieldOffset(16)] public readonly byte Button;
        [FieldOffset(20)] public readonly int X;
        [FieldOffset(24)] public readonly int Y;
        [FieldOffset(32)] public readonly float WheelNotches;
    }
}
