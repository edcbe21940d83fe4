using Marvek.Kelvane.Engine.Platform;
using Marvek.Kelvane.Game.Arena;
using Marvek.Kelvane.Game.Framework.Shell;
using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Framework.Startup;
using Marvek.Kelvane.Game.Run;

namespace Marvek.Kelvane.Game;

/// <summary>What a host needs in order to start the game.</summary>
public static class KelvaneGame
{
    /// <summary>The scenes, in the order of <see cref="GameScenes"/>.</summary>
    public static IReadOnlyList<SceneDefinition> Scenes { get; } =
    [
        new("Start-up", StartupScene.Build),
        new("Main", MainScene.Build),
        new("Gameplay", GameplayScene.Build),
        new("Arena", ArenaScene.Build),
    ];

    /// <summary>The templates of the single instances, by resource path.</summary>
    public static IReadOnlyDictionary<string, Template> Resources { get; } = new Dictionary<string, Template>
    {
        [PopupDialogCanvas.ResourcePath] = ShellLayout.Dialog,
        [WaitingCanvas.ResourcePath] = ShellLayout.Waiting,
        [GameService.ResourcePath] = GameService.Template,
        [PopupRateGame.ResourcePath] = PopupRateGame.Template,
        [SoundManager.ResourcePath] = SoundManager.Template,
    };

    /// <summary>The types among which the data classes are found.</summary>
    public static Type[] ContentTypes => [typeof(PlayingTips), .. typeof(KelvaneGame).Assembly.GetTypes()];

    /// <inheritdoc cref="ContentLoader.Load"/>
    public static ContentLibrary LoadContent(string folder, IDiskCalls files) => ContentLoader.Load(folder, ContentTypes, files);
}
