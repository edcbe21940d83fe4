/*
 * Asks for confirmation over the pause screen: Yes returns to the lobby, and No closes the
 * question and restores the pause buttons.
 */
namespace Marvek.Kelvane.Game.Run.Pausing;

/// <summary>Asks before a run is abandoned, which pays nothing and counts for nothing.</summary>
public sealed class UiPopupConfirmHome : RunScreen
{
    public required Button BtnYes { get; init; }
    public required Button BtnNo { get; init; }

    protected override void OnCreated()
    {
        BtnYes.OnTap(OnClickBtnYes);
        BtnNo.OnTap(OnClickBtnNo);
    }

    private static void OnClickBtnYes()
    {
        // Chapter 0 skips the interstitial; the return to the lobby follows in either case.
        if (Manager.ChapterController.CurrentChapter > 0)
        {
            ShowPacedInterstitial("inter_endgame_home");
        }

        Manager.BackToLobby();
    }

    private void OnClickBtnNo()
    {
        OnBackPressed();
        Screens.UiPause.ToggleButton(true);
    }
}
