using System.Runtime.InteropServices;
using Marvek.Kelvane.Desktop.Atlas;
using Marvek.Kelvane.Desktop.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Marvek.Kelvane.Desktop.Windowing;

/// <summary>There is no display, or none that can draw the game.</summary>
public sealed class DisplayException(string message) : Exception(message);

/// <summary>The native window and its graphics device. The window stays hidden until it is run.</summary>
internal sealed class GraphicsHost : Microsoft.Xna.Framework.Game
{
    /// <summary>The share of the desktop that a new window takes, which leaves room for its title bar.</summary>
    private const float DesktopShare = 0.9f;

    private const int SmallestWidth = 180, SmallestHeight = 320;

    private GraphicsHost(PixelSize size)
    {
        Window.Title = "Kelvane";
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        var graphics = new GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredBackBufferWidth = size.Width,
            PreferredBackBufferHeight = size.Height,
            PreferredDepthStencilFormat = DepthFormat.None,
            SynchronizeWithVerticalRetrace = false,
        };
        ((IGraphicsDeviceManager)graphics).CreateDevice();
        Sdl.SetWindowMinimumSize(Window.Handle, SmallestWidth, SmallestHeight);

        // Some drivers learn the window's size only from a swap, and would cut the first frame to the library's default size.
        GraphicsDevice.Clear(Color.Black);
        GraphicsDevice.Present();
        Quads = new QuadDevice(GraphicsDevice);
    }

    public QuadDevice Quads { get; }

    /// <summary>Runs once for each turn of the loop, and says whether it drew something to show.</summary>
    public Func<bool>? Frame { get; set; }

    /// <summary>Runs after a drawn frame has been handed to the display.</summary>
    public Action? Presented { get; set; }

    public PixelSize Size =>
        new(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    /// <param name="size">The window's size; one that fits the desktop when null.</param>
    /// <param name="needsDisplay">Refuses the invisible driver that the window library falls back on.</param>
    /// <exception cref="DisplayException">There is no display, or it has no OpenGL.</exception>
    public static GraphicsHost Open(PixelSize? size, bool needsDisplay)
    {
        Sdl.SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        Sdl.SetHint("SDL_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR", "0");
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is null or "")
        {
            // There can be no Wayland here, and looking for it would print a complaint of its own.
            Sdl.SetHint("SDL_VIDEODRIVER", "x11,offscreen");
        }

        bool hasVideo = Sdl.InitSubsystem(Sdl.VideoSubsystem) == 0;
        bool isInvisible = Marshal.PtrToStringUTF8(Sdl.GetCurrentVideoDriver()) is "offscreen" or "dummy" or "evdev";
        if (!hasVideo || (needsDisplay && isInvisible))
        {
            throw new DisplayException("There is no display to open the window on.");
        }

        try
        {
            return new GraphicsHost(size ?? FitDesktop());
        }
        catch (Exception exception) when (exception is NoSuitableGraphicsDeviceException or PlatformNotSupportedException)
        {
            throw new DisplayException("There is no display with a working OpenGL driver.");
        }
    }

    protected override bool BeginDraw() => Frame?.Invoke() ?? false;

    protected override void EndDraw()
    {
        base.EndDraw();
        Presented?.Invoke();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Quads.Dispose();
        }

        base.Dispose(disposing);
    }

    private static PixelSize FitDesktop()
    {
        if (Sdl.GetDisplayUsableBounds(0, out PixelRect desktop) != 0)
        {
            return PixelSize.Half;
        }

        var room = new PixelSize((int)(desktop.Width * DesktopShare), (int)(desktop.Height * DesktopShare));
        PixelRect picture = Letterbox.Fit(room).Picture;
        return new PixelSize(picture.Width, picture.Height);
    }
}
