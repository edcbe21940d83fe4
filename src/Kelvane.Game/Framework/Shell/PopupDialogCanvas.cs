/*
 * Shows one message at a time in a popup kept for the whole application; a new Show replaces the
 * text of the last.
 */
using Marvek.Kelvane.Game.Framework.Sound;

namespace Marvek.Kelvane.Game.Framework.Shell;

/// <summary>A short message over everything else, which the player closes.</summary>
[Singleton(ResourcePath, isDontDestroy: true)]
public sealed class PopupDialogCanvas : SinglePopup<PopupDialogCanvas>
{
    public const string ResourcePath = "Popup/PopupDialogCanvas";

    public required Label Text { get; init; }
    public required Button BtnClose { get; init; }

    public void Show(string text)
    {
        Text.Text = text;
        Open();
    }

    public override void Hide()
    {
        base.Hide();
        SoundManager.Instance.PlaySoundButton();
    }

    /// <summary>
    /// Bound at creation and not in Show, so reopening the popup adds no second handler.
    /// </summary>
    protected override void OnAwake() => BtnClose.Clicked += Hide;
}
