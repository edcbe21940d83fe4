using Marvek.Kelvane.Engine;
using Marvek.Kelvane.Engine.Content;
using Marvek.Kelvane.Engine.Scenes;
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Game;
using Marvek.Kelvane.LocalServices;

namespace Marvek.Kelvane.Desktop.Hosting;

/// <summary>Puts engine, game, save and services together: the one way that window, tools and tests start them.</summary>
public sealed record GameSetup(ContentLibrary Content, IDataFolder Folder)
{
    /// <summary>The content lies beside the program, wherever it is started from.</summary>
    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    public int Seed { get; init; }
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Scenes to run in place of the game's own.</summary>
    public IReadOnlyList<SceneDefinition>? Scenes { get; init; }

    /// <summary>Set when a program plays: a fault ends the run, and all work stays on one thread so that runs repeat.</summary>
    public bool IsDriven { get; init; }

    /// <summary>
    /// Is told, in one line, of a file that cannot be used, a last save that failed or a folder that cannot be synced.
    /// </summary>
    public Action<string> Warn { get; init; } = Console.Error.WriteLine;

    /// <summary>Loads the content beside the program.</summary>
    /// <exception cref="ContentException">Something in the folder is missing or wrong.</exception>
    public static ContentLibrary LoadContent() => LoadContent(ContentFolder);

    /// <summary>Loads a content folder, opening its files as the data folder's are.</summary>
    /// <exception cref="ContentException">Something in the folder is missing or wrong.</exception>
    public static ContentLibrary LoadContent(string folder) => KelvaneGame.LoadContent(folder, DiskCalls.OfThisSystem);

    /// <summary>Starts an application on this thread. Disposing it writes the save and frees the folder.</summary>
    /// <exception cref="DataFolderException">The folder is in use, or cannot be made.</exception>
    public App Start()
    {
        var platform = new LocalPlatform(Folder, Clock, IsDriven, Warn);
        var app = new App(new AppOptions
        {
            Content = Content,
            Seed = Seed,
            Clock = Clock,
            Scenes = Scenes ?? KelvaneGame.Scenes,
            Resources = KelvaneGame.Resources,
            Services = platform.Services,
            ThrowOnFault = IsDriven,
        });
        platform.Watch(app);
        return app;
    }
}
