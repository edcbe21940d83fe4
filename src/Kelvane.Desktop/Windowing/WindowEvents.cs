/*
 * Turns SDL's mouse and window events into calls on the input state, and tracks whether the window
 * is out of sight. The constructor registers a callback that SDL runs for each event until Dispose
 * removes it. Mouse positions are mapped from the window to the letterboxed screen, and the last
 * one is kept for wheel events.
 */
using Marvek.Kelvane.Desktop.Rendering;
using Marvek.Kelvane.Engine.Input;

namespace Marvek.Kelvane.Desktop.Windowing;

/// <summary>Hears every mouse and window event as it arrives; polling once a frame would miss a quick click.</summary>
internal sealed class WindowEvents : IDisposable
{
    private readonly GraphicsHost host;
    private readonly InputState input;

    // Held here because the native side keeps only a pointer to it.
    private readonly Sdl.EventWatch watch;
    /// <summary>
    /// Wheel events carry no position in the fields read here, so they use this one. It stays at
    /// (-1, -1) until a motion or left button event arrives.
    /// </summary>
    private Vector2 pointer = new(-1f);
    private bool isPressed;

    public WindowEvents(GraphicsHost host, InputState input)
    {
        this.host = host;
        this.input = input;
        watch = OnEvent;
        // Registered last, because events may arrive from here on and the callback needs the
        // fields above.
        Sdl.AddEventWatch(watch, 0);
    }

    public bool IsMinimised { get; private set; }

    public void Dispose() => Sdl.RemoveEventWatch(watch, 0);

    private int OnEvent(nint userData, in Sdl.Event sdlEvent)
    {
        switch (sdlEvent.Type)
        {
            case Sdl.EventType.MouseMotion:
                input.MovePointer(Locate(sdlEvent));
                break;
            case Sdl.EventType.MouseDown when sdlEvent.Button == Sdl.LeftButton:
                isPressed = true;
                input.Press(Locate(sdlEvent));
                break;
            case Sdl.EventType.MouseUp when sdlEvent.Button == Sdl.LeftButton:
                isPressed = false;
                input.Release(Locate(sdlEvent));
                break;
            case Sdl.EventType.MouseWheel:
                input.Scroll(pointer, sdlEvent.WheelNotches);
                break;
            case Sdl.EventType.Window:
                OnWindowChange(sdlEvent.Change);
                break;
        }

        // SDL ignores what a watch returns, so the event still reaches the queue.
        return 0;
    }

    /// <summary>
    /// Also stores the result for later scrolling. The fit is worked out anew from the current back
    /// buffer, so a resize needs no handling here.
    /// </summary>
    private Vector2 Locate(in Sdl.Event sdlEvent) => pointer = Letterbox.Fit(host.Size).ToScreen(sdlEvent.X, sdlEvent.Y);

    private void OnWindowChange(Sdl.WindowChange change)
    {
        switch (change)
        {
            case Sdl.WindowChange.Minimised or Sdl.WindowChange.Hidden:
                IsMinimised = true;
                break;
            case Sdl.WindowChange.Restored or Sdl.WindowChange.Maximised or Sdl.WindowChange.Shown:
                IsMinimised = false;
                break;
            // With the left button held the pointer is kept, so a drag may leave the window and
            // come back.
            case Sdl.WindowChange.PointerLeft when !isPressed:
                input.CancelPointer();
                break;
        }
    }
}
