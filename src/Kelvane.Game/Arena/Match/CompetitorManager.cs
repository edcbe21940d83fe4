/*
 * Keeps the fighters in one list, in the order they were added, and answers questions about them:
 * who leads, who is nearest to the player, how many are left. The ranking is not stored but worked
 * out afresh from the current points on every request. Other methods walk the same list to pass a
 * change on to the fighters, such as the crown, the bush visuals or whether their figures are
 * animated.
 */
using System.Diagnostics.CodeAnalysis;
using Marvek.Kelvane.Game.Arena.Bushes;
using Marvek.Kelvane.Game.Arena.Fighters;

namespace Marvek.Kelvane.Game.Arena.Match;

/// <summary>The fighters of a match and their ranking.</summary>
public sealed class CompetitorManager
{
    public const int PodiumPlaces = 3;
    private const float InputTimer = 0.05f;
    private const float OffScreenMargin = 100f;

    private readonly List<Competitor> ranking = [];
    private readonly List<Competitor> top = [];
    private float currentTimer;

    /// <summary>The living rivals in the order of their spawning, then the player, alive or not.</summary>
    public List<Competitor> ListCurrentCompetitors { get; } = [];

    public void AddCompetitor(Competitor competitor) => ListCurrentCompetitors.Add(competitor);

    /// <summary>
    /// Must not be called from inside a loop over the list, as changing a List during a foreach
    /// makes the loop throw.
    /// </summary>
    public void RemoveCompetitor(Competitor competitor) => ListCurrentCompetitors.Remove(competitor);

    public void RemoveAll() => ListCurrentCompetitors.Clear();

    /// <summary>
    /// The player counts too, so CheckKillAll takes 1 together with a living player to mean that no
    /// rival is left.
    /// </summary>
    public int GetNumberOfCurrentCompetitors() => ListCurrentCompetitors.Count;

    public Competitor GetRandomCompetitor() => ListCurrentCompetitors.GetRandom();

    /// <summary>Switches off the figures of those who are well out of view.</summary>
    public void UpdateOutsideCamera()
    {
        // Limits the sweep by a cooldown of 0.05, so the screen test is not made for the whole
        // list in every frame.
        if (!Cooldown.Tick(ref currentTimer, InputTimer))
        {
            return;
        }

        Camera camera = GameManager.Instance.MainCamera.Camera;
        foreach (Competitor competitor in ListCurrentCompetitors)
        {
            // A giant reaches into view long before its middle does.
            Rect view = Screen.Bounds.Expanded(OffScreenMargin * competitor.CombatController.ArenaScaler.CurrentScale);
            competitor.ToggleAnimator(view.Contains(camera.WorldToScreen(competitor.Owner.Position)));
        }
    }

    /// <summary>Ranks by points, equals staying in the order of the list. The next call reuses both lists.</summary>
    public void GetCompetitorsByTop(
        int numberOfCompetitors, out List<Competitor> arrCompetitorsDescending, out List<Competitor> arrTopCompetitors)
    {
        ranking.Clear();
        foreach (Competitor competitor in ListCurrentCompetitors)
        {
            int place = ranking.Count;
            // Insertion from the back, moving up only past strictly lower points. Points of 100,
            // 300 and 100 for A, B and C give B, A, C: B passes A, but C stops behind A.
            while (place > 0 && ranking[place - 1].CombatController.Points < competitor.CombatController.Points)
            {
                place--;
            }

            ranking.Insert(place, competitor);
        }

        top.Clear();
        // Fewer fighters than asked for simply give a shorter list.
        for (int i = 0; i < Math.Min(numberOfCompetitors, ranking.Count); i++)
        {
            top.Add(ranking[i]);
        }

        (arrCompetitorsDescending, arrTopCompetitors) = (ranking, top);
    }

    public CombatController[] GetTopThree()
    {
        GetCompetitorsByTop(PodiumPlaces, out _, out List<Competitor> best);
        // Copies into a new array, so the podium kept by Endgame survives the next ranking, which
        // clears the shared lists. It can hold fewer than three.
        return [.. best.Select(competitor => competitor.CombatController)];
    }

    public void UpdateCrown(Competitor leader)
    {
        foreach (Competitor competitor in ListCurrentCompetitors)
        {
            competitor.StatsBar.ToggleCrown(competitor == leader);
        }
    }

    /// <summary>The rival nearest to the living player; of equals, the later one.</summary>
    public bool TryGetClosestCompetitor([NotNullWhen(true)] out Competitor? closest)
    {
        closest = null;
        if (!ArenaGameplayManager.Instance.TryGetPlayer(out P_Competitor? player) || player.CombatController.IsDead)
        {
            return false;
        }

        // Starting at infinity lets the first rival qualify at any distance. With no rival in the
        // list, closest stays null and the method returns false.
        float least = float.PositiveInfinity;
        foreach (Competitor competitor in ListCurrentCompetitors)
        {
            float distance = Vector3.Distance(competitor.Owner.Position, player.Owner.Position);
            if (competitor != player && distance <= least)
            {
                (closest, least) = (competitor, distance);
            }
        }

        return closest is not null;
    }

    public void RefreshBushVisual(bool playerInBush, Bush? playerBush)
    {
        foreach (Competitor competitor in ListCurrentCompetitors)
        {
            competitor.CombatController.BushEventTrigger.UpdateVisual(playerInBush, playerBush);
        }
    }
}
