using System.Runtime.CompilerServices;
using Marvek.Kelvane.Desktop.Hosting;
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.LocalServices;

namespace Marvek.Kelvane.Tools.Driving;

/// <summary>Runs the whole game without a window, on a fake clock and a save in memory, for tests, bots and screens.</summary>
/// <remarks>No frame has run when it is made, so preferences and records set at once are there when the game starts.</remarks>
public sealed partial class GameDriver : IDisposable
{
    private static readonly Lazy<ContentLibrary> SharedContent = new(GameSetup.LoadContent);

    private readonly List<string> warnings = [];
    private GameSetup setup;

    /// <param name="save">A folder from an earlier game; a fresh one when null.</param>
    /// <param name="scenes">Scenes to run in place of the game's own.</param>
    /// <param name="asksConsent">Leaves the consent form to be answered on screen, as on a real first launch.</param>
    /// <param name="disk">A real folder to play on in place of <see cref="Save"/>, written to as the window does.</param>
    public GameDriver(
        int seed = 1,
        MemoryFolder? save = null,
        IReadOnlyList<SceneDefinition>? scenes = null,
        bool asksConsent = false,
        DiskFolder? disk = null)
    {
        Save = save ?? new MemoryFolder();
        setup = new GameSetup(Content, (IDataFolder?)disk ?? Save)
        {
            Seed = seed,
            Clock = Clock,
            Scenes = scenes,
            IsDriven = disk is null,
            Warn = warnings.Add,
        };
        App = setup.Start();
        if (!asksConsent)
        {
            Platform.AnswerConsent(allows: true);
        }
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    /// <summary>The game's content, loaded once for the process.</summary>
    public static ContentLibrary Content => SharedContent.Value;

    public App App { get; private set; }
    public MemoryFolder Save { get; private set; }

    /// <summary>The lines that the real game would have written to standard error.</summary>
    public IReadOnlyList<string> Warnings => warnings;

    /// <summary>The outside services: their settings, which may be changed at any time, and the adverts on screen.</summary>
    public LocalPlatform Platform => App.Get<LocalPlatform>();

    /// <summary>The calendar clock. It follows the frames, and can be set at any time.</summary>
    public ManualClock Clock { get; } = new();

    /// <summary>The real time that one frame covers.</summary>
    public float FrameSeconds { get; set; } = 1f / 60f;

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        Clock.Now += TimeSpan.FromSeconds(FrameSeconds);
        App.Step(FrameSeconds);
        Stepped?.Invoke();
    }

    /// <summary>Runs frames for so many real seconds.</summary>
    public void Advance(float seconds)
    {
        for (int left = FramesIn(seconds); left > 0; left--)
        {
            Step();
        }
    }

    /// <summary>Runs frames until a condition holds, and fails when it does not within so many real seconds.</summary>
    public void AdvanceUntil(
        Func<bool> condition,
        float limit = 30f,
        [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (int left = FramesIn(limit); !condition(); left--)
        {
            if (left == 0)
            {
                throw Failure($"Waited {limit} s in vain for {description}.");
            }

            Step();
        }
    }

    /// <summary>Closes the game and starts it again on the same save and clock. No frame has run afterwards.</summary>
    public void Restart()
    {
        App.Dispose();
        App = setup.Start();
    }

    /// <summary>As <see cref="Restart"/>, but as after a power cut: what had not reached the folder yet is lost.</summary>
    public void CrashAndRestart()
    {
        Save = Save.Copy();
        setup = setup with { Folder = Save };
        Restart();
    }

    /// <summary>What the screen shows now, as quads.</summary>
    public DrawList Draw()
    {
        var list = new DrawList();
        App.Draw(list);
        return list;
    }

    /// <summary>The names of the sprites on the screen that start with a text.</summary>
    public string[] SpritesDrawn(string prefix) =>
    [
        .. Draw().Quads.ToArray().Select(quad => Content.Sprites[quad.SpriteId].Name).Distinct()
            .Where(name => name.StartsWith(prefix, StringComparison.Ordinal)),
    ];

    public void Dispose() => App.Dispose();

    private int FramesIn(float seconds) => (int)Math.Ceiling(Math.Round(seconds / FrameSeconds, 3));
}
