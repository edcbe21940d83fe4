using Marvek.Kelvane.Desktop.Atlas;
using Marvek.Kelvane.Desktop.Hosting;
using Marvek.Kelvane.Desktop.Windowing;
using Marvek.Kelvane.Engine;
using Marvek.Kelvane.Engine.Content;
using Marvek.Kelvane.Engine.Storage;

namespace Marvek.Kelvane.Desktop;

/// <summary>The executable: reads the flags, opens the window and plays.</summary>
internal static class Program
{
    private const int Failure = 1;

    private static int Main(string[] arguments) =>
        LaunchFlags.Dispatch(arguments, flags => PlayOrExplain(flags, Console.Error), Console.Out, Console.Error);

    /// <summary>Plays, or tells in one line to <paramref name="errors"/> why the game cannot.</summary>
    internal static int PlayOrExplain(LaunchFlags flags, TextWriter errors)
    {
        try
        {
            return Play(flags);
        }
        catch (Exception exception) when (exception is ContentException or DisplayException or DataFolderException)
        {
            string preface = exception is ContentException ? "The game's content is broken: " : "";
            errors.WriteLine(preface + exception.Message.ReplaceLineEndings(" "));
            return Failure;
        }
    }

    private static int Play(LaunchFlags flags)
    {
        Task<ContentLibrary> content = Task.Run(GameSetup.LoadContent);
        Task.Run(Rasteriser.LoadReader);

        // A second copy is told so before it opens a window, or finds that there is no display to open one on.
        var folder = new DiskFolder(flags.DataFolder, DiskCalls.OfThisSystem);
        using IDisposable claim = folder.Claim();
        using var window = OpenWindow(content);
        var setup = new GameSetup(content.GetAwaiter().GetResult(), folder) { Seed = flags.Seed };
        using App app = setup.Start();

        // What only the code names is not missed until it is asked for.
        ContentException? missing = null;
        app.Faulted += fault =>
        {
            if (fault is ContentException broken)
            {
                missing ??= broken;
                window.Close();
            }
            else if (flags.Frames is not null && missing is null)
            {
                Console.Error.WriteLine(fault);
            }
        };
        if (flags.Frames is { } last)
        {
            window.FrameShown += frame =>
            {
                if (frame.Number >= last)
                {
                    Console.WriteLine($"Frame {frame.Number} was shown.");
                    window.Close();
                }
            };
        }

        window.Play(app);
        if (missing is not null)
        {
            throw missing;
        }

        return flags.Frames is not null && app.FaultCount > 0 ? Failure : 0;
    }

    /// <summary>Opens the window while the content loads. Broken content is told first, for no display would mend it.</summary>
    private static GameWindow OpenWindow(Task<ContentLibrary> content)
    {
        try
        {
            return new GameWindow();
        }
        catch (DisplayException)
        {
            content.GetAwaiter().GetResult();
            throw;
        }
    }
}
