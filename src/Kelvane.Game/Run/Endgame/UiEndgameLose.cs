/*
 * Fills the lost-run panel from an outcome that is already recorded, so the confirm button pays
 * nothing: it asks for the paced advert and returns to the lobby.
 */
namespace Marvek.Kelvane.Game.Run.Endgame;

/// <summary>The panel of a lost run: the time survived against the chapter's best, and no gold.</summary>
public sealed class UiEndgameLose : RunScreen
{
    public required Button BtnConfirm { get; init; }
    public required Label TxtRecord { get; init; }
    public required Label TxtBestRecord { get; init; }
    public required Element NewRecordObject { get; init; }
    public required LootShelf Loot { get; init; }

    public void Init(RunOutcome outcome)
    {
        NewRecordObject.SetActive(outcome.IsRecord);
        TxtRecord.Text = MarvekExtensions.UpdateTimerDisplay(outcome.SecondsSurvived);
        // The best time was read after this run had been counted, so on a new record both labels
        // show the same time.
        TxtBestRecord.Text = MarvekExtensions.UpdateTimerDisplay(outcome.BestTime);
        Loot.Show(outcome.Loot, outcome.Kills, isGoldForfeited: true);
    }

    protected override void OnCreated() => BtnConfirm.OnTap(OnClickBtnConfirm);

    private static void OnClickBtnConfirm()
    {
        ShowPacedInterstitial("inter_endgame_lose");
        Manager.BackToLobby();
    }
}
