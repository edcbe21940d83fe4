/*
 * Stages the shared interface pieces, nearly all over a settled lobby through OverLobby. The
 * multiplier bar needs no game, so it replaces the game's scenes with one built here.
 */
using Marvek.Kelvane.Game.Framework.Shell;

namespace Marvek.Kelvane.Tools.Screens;

/// <summary>The curtain, the dialogs and the other pieces that the whole game shares.</summary>
internal sealed class ShellScreens : IScreenSet
{
    public IEnumerable<StagedScreen> Screens =>
    [
        StagedScreen.OverLobby("shell-curtain", _ => GameManager.Instance.UiController.OpenLoading(true)),
        StagedScreen.OverLobby("shell-dialog", _ => PopupDialogCanvas.Instance.Show("No Video!")),
        StagedScreen.OverLobby("shell-waiting", _ => WaitingCanvas.Instance.Show("One moment", null, 15f)),
        StagedScreen.OverLobby("shell-offline", game =>
        {
            game.Platform.Settings.NetworkReachable = false;
            // The game answers a lost network by stopping its clock, and that is the sign awaited
            // here.
            game.AdvanceUntil(() => Time.Scale == 0f);
        }),
        new("shell-multiplier", game => game.Advance(0.4f)) { Scenes = [new("Multiplier", BuildMultiplierBar)] },
    ];

    /// <summary>
    /// Serves as the builder of a scene that stands alone, so the canvases and the background must
    /// be made here before the bar is placed on them.
    /// </summary>
    private static void BuildMultiplierBar(SceneObject root)
    {
        var canvases = new MainCanvases(root);
        ShellLayout.SharedBackground(canvases.Backdrop).OpenBackground(Theme.Blue);
        ForceBarLayout.Build(canvases.Popups, 0f);
    }
}
