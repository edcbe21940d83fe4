/*
 * Fills the ranking rows from the fighters' present standing and passes the crown to the leader on
 * the way. Nothing is updated while the ranking is hidden, so Show refreshes it, and later changes
 * need a call to Refresh.
 */
using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Arena.Match;

namespace Marvek.Kelvane.Game.Arena.Hud;

/// <summary>The live top three, and under them the player's own place.</summary>
public sealed class UiArenaIngRanking : UICanvas
{
    public required IReadOnlyList<ItemArenaRanking> ArrItem { get; init; }
    public required ItemArenaRanking PlayerRanking { get; init; }

    public override void Show(bool isShown, bool isHideMain = true)
    {
        base.Show(isShown, isHideMain);
        // Comes after the base call, because Refresh checks IsShow.
        Refresh();
    }

    public void Refresh()
    {
        if (!IsShow)
        {
            return;
        }

        ArenaGameplayManager match = ArenaGameplayManager.Instance;
        match.CompetitorManager.GetCompetitorsByTop(ArrItem.Count, out List<Competitor> ranking, out List<Competitor> top);
        for (int i = 0; i < ArrItem.Count; i++)
        {
            ArrItem[i].Owner.SetActive(i < top.Count);
            if (i < top.Count)
            {
                ArrItem[i].Display(i + 1, top[i].CombatController, isEtc: false);
            }
        }

        match.CompetitorManager.UpdateCrown(ranking[0]);
        // Where all fighters fit into the top rows, there are no others for this row to stand for.
        PlayerRanking.Owner.SetActive(ranking.Count > top.Count);
        int place = ranking.IndexOf(match.Player) + 1;
        // With three top rows, a player in place 2 is already listed, so this row shows the dots;
        // in place 5 it shows the player.
        PlayerRanking.Display(place, match.Player.CombatController, isEtc: place <= top.Count);
    }
}
