using System.Runtime;
using System.Runtime.InteropServices;
using Marvek.Kelvane.Desktop.Audio;
using Marvek.Kelvane.Desktop.Hosting;
using Marvek.Kelvane.Desktop.Rendering;
using Marvek.Kelvane.Engine;
using Marvek.Kelvane.Engine.Drawing;

namespace Marvek.Kelvane.Desktop.Windowing;

/// <summary>What a window has just shown.</summary>
/// <param name="Number">Counts from 1.</param>
/// <param name="Seconds">The real time that the frame was stepped by.</param>
public readonly record struct FrameReport(long Number, float Seconds, int DrawCalls);

/// <summary>Plays an application in a window: input, frames at its rate, drawing, minimising and closing.</summary>
/// <remarks>A process can open only one, ever: opening another after it has closed crashes in native code.</remarks>
public sealed class GameWindow : IDisposable
{
    private const int BackgroundNapMilliseconds = 50;

    /// <summary>The frames that build the loading screen and the main scene. Background work would slow them.</summary>
    private const int OpeningFrames = 2;

    private readonly GraphicsHost host;
    private readonly FramePacer pacer = new(TimeProvider.System, Thread.Sleep);
    private readonly Controls controls = new();
    private readonly DrawList list = new();
    private FrameReport report;
    private float nextSeconds = 1f / 60f;
    private bool isSynchronised;
    private volatile bool isClosing;

    /// <param name="size">The window's size; one that fits the desktop when null.</param>
    /// <exception cref="DisplayException">There is no display to open it on.</exception>
    public GameWindow(PixelSize? size = null) => host = GraphicsHost.Open(size, needsDisplay: true);

    /// <summary>Raised after each frame has been handed to the display.</summary>
    public event Action<FrameReport>? FrameShown;

    /// <summary>Runs as fast as it can, whatever rate the game asks for.</summary>
    public bool IsUncapped { get; init; }

    /// <summary>Runs a frame of so many seconds, in place of the application's own step and the player's steering.</summary>
    public Action<float>? Step { get; init; }

    /// <summary>Shows the window until it is closed or the process is told to end. A window plays once.</summary>
    public void Play(App app)
    {
        var icon = new WindowIcon(app.Content);
        using var renderer = new QuadRenderer(host.Quads, app.Content, isExact: false);
        using var events = new WindowEvents(host, app.Input);
        using AudioDevice? sound = AudioDevice.TryOpen(app.Audio, app.Content.Clips);
        using PosixSignalRegistration terminate = CloseOn(PosixSignal.SIGTERM),
            interrupt = CloseOn(PosixSignal.SIGINT),
            hangUp = CloseOn(PosixSignal.SIGHUP);
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        app.Device.Vibrated += controls.Rumble;
        host.Frame = () =>
        {
            sound?.Paused = events.IsMinimised || app.IsSuspended;
            return RunFrame(app, renderer, events.IsMinimised);
        };
        host.Presented = () =>
        {
            if (report.Number == OpeningFrames)
            {
                renderer.Atlas.Preload();
                WarmUp.Start();
            }

            icon.ShowWhenReady(host.Window.Handle);
            FrameShown?.Invoke(report);

            // Waiting here, before the loop gathers events, keeps the next frame's input fresh.
            nextSeconds = pacer.Wait(IsUncapped ? 0 : app.Device.TargetFrameRate);
        };
        host.Run();
        app.Device.Vibrated -= controls.Rumble;
        controls.StopRumble();
    }

    /// <summary>Ends <see cref="Play"/> before the next frame. Safe on any thread.</summary>
    public void Close() => isClosing = true;

    public void Dispose() => host.Dispose();

    private PosixSignalRegistration CloseOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // A second signal ends the process at once, should the first not have been enough.
        context.Cancel = !isClosing;
        Close();
    });

    private bool RunFrame(App app, QuadRenderer renderer, bool isMinimised)
    {
        controls.Update();
        if (isClosing)
        {
            host.Exit();
            return false;
        }

        app.SetInBackground(isMinimised);
        if (isMinimised)
        {
            Thread.Sleep(BackgroundNapMilliseconds);
            pacer.Reset();
            return false;
        }

        Synchronise(app.Device.VerticalSync && !IsUncapped);
        if (Step is null)
        {
            app.Input.Steering = Controls.ReadSteering();
            app.Step(nextSeconds);
        }
        else
        {
            Step(nextSeconds);
        }

        app.Draw(list);
        report = new FrameReport(report.Number + 1, nextSeconds, renderer.Draw(list, host.Size));
        return true;
    }

    private void Synchronise(bool withDisplay)
    {
        if (isSynchronised != withDisplay)
        {
            isSynchronised = withDisplay;
            Sdl.SetSwapInterval(withDisplay ? 1 : 0);
        }
    }
}
