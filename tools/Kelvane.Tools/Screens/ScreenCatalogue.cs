using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Screens;

/// <summary>A screen worth looking at, and how to bring a fresh game to it in a believable state.</summary>
/// <param name="Name">Lower case with hyphens, starting with its area: "shop-crates".</param>
public sealed record StagedScreen(string Name, Action<GameDriver> Stage)
{
    private const float SettleSeconds = 0.8f;

    /// <summary>Scenes to run in place of the game's own.</summary>
    public IReadOnlyList<SceneDefinition>? Scenes { get; init; }

    /// <summary>Something that opens over a returning player's lobby, once it has settled.</summary>
    public static StagedScreen OverLobby(string name, Action<GameDriver> open) => new(name, game =>
    {
        game.OpenLobby();
        open(game);
        game.Advance(SettleSeconds);
    });

    /// <summary>Starts a game and stages the screen; the caller disposes of it.</summary>
    public GameDriver Open()
    {
        var game = new GameDriver(scenes: Scenes);
        Stage(game);
        return game;
    }
}

/// <summary>The screens of one area of the game; every class that implements this is found by itself.</summary>
public interface IScreenSet
{
    IEnumerable<StagedScreen> Screens { get; }
}

/// <summary>All registered screens.</summary>
public static class ScreenCatalogue
{
    public static IReadOnlyList<StagedScreen> All { get; } =
        [.. Discovery.All<IScreenSet>().SelectMany(set => set.Screens).OrderBy(screen => screen.Name, StringComparer.Ordinal)];

    /// <summary>The screens whose names start with a text.</summary>
    public static IEnumerable<StagedScreen> StartingWith(string prefix) =>
        All.Where(screen => screen.Name.StartsWith(prefix, StringComparison.Ordinal));
}
