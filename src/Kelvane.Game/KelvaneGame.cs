namespace Marvek.Kelvane.Game;

/// <summary>What a host needs in order to start the game.</summary>
public static class KelvaneGame
{
    /// <summary>The scenes by build index.</summary>
    public static IReadOnlyList<SceneDefinition> Scenes { get; } = [];

    /// <summary>The templates of the single instances, by resource path.</summary>
    public static IReadOnlyDictionary<string, Template> Resources { get; } = new Dictionary<string, Template>
    {
    };

    /// <exception cref="ContentException">Something in the folder is missing or wrong.</exception>
    public static ContentLibrary LoadContent(string folder) => ContentLoader.Load(folder, typeof(KelvaneGame).Assembly.GetTypes());
}
