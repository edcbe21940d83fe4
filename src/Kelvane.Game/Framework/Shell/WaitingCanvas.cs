/*
 * Shows a message and starts a time-out; both Show and Hide cancel an earlier one, so a wait that
 * has ended cannot fire later.
 */
namespace Marvek.Kelvane.Game.Framework.Shell;

/// <summary>Blocks the screen while something is awaited, and gives up after a time-out.</summary>
[Singleton(ResourcePath, isDontDestroy: true)]
public sealed class WaitingCanvas : SinglePopup<WaitingCanvas>
{
    public const string ResourcePath = "Popup/WaitingCanvas";

    public required Label Text { get; init; }

    public void Show(string text, Action? timeoutAction, float timeout)
    {
        CancelDelayedCalls();
        Text.Text = text;
        Open();
        Delay(timeout, () =>
        {
            // Hiding comes first, so an action that shows this canvas again is not undone.
            Hide();
            timeoutAction?.Invoke();
        });
    }

    public override void Hide()
    {
        base.Hide();
        CancelDelayedCalls();
    }
}
