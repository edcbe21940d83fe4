using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Arena.Match;
using Marvek.Kelvane.Game.Run;

namespace Marvek.Kelvane.Tools.Autoplay;

/// <summary>The course of one arena match, in stretches of equal length.</summary>
internal sealed class ArenaLog(ArenaGameplayManager match)
{
    private const float StretchSeconds = 20f;

    /// <summary>A match lost by a fall before the clock shows this much has been lost in its opening.</summary>
    private const float OpeningSeconds = 40f;

    private CombatController? leader;
    private int living = match.CompetitorManager.GetNumberOfCurrentCompetitors();
    private int points = match.Player.CombatController.Points;

    public Stretch[] Stretches { get; } =
        [.. Enumerable.Range(0, (int)Math.Ceiling(match.DataGameplay.MaxTime / StretchSeconds)).Select(_ => new Stretch())];

    public bool HasWon => match.Result == LevelResult.Win;

    public bool IsEarlyLoss => match.Result == LevelResult.Lose && match.IsEndgameByPlayerDead
        && match.DataGameplay.MaxTime - match.TimeLeftAtPlayerDeath < OpeningSeconds;

    public CombatController Player => match.Player.CombatController;

    /// <summary>The result, and the match clock when the player fell or, failing that, when the match was decided.</summary>
    public Outcome Outcome { get; private set; }

    /// <summary>Notes what has changed since the last look.</summary>
    public void Look()
    {
        int index = (int)((match.ArenaTimer.ElapsedTime - 0.5f) / StretchSeconds);
        Stretch now = Stretches[Math.Min(index, Stretches.Length - 1)];
        CombatController first = match.CompetitorManager.GetTopThree()[0];
        int left = match.CompetitorManager.ListCurrentCompetitors.Count(fighter => !fighter.CombatController.IsDead);
        now.Deaths += living - left;
        now.LeadChanges += leader is null || leader == first ? 0 : 1;
        now.PlayerDeaths += Player.IsDead && points > 0 ? 1 : 0;
        (now.Living, now.PlayerPoints, now.LeaderPoints) = (left, Player.Points, first.Points);
        (leader, living, points) = (first, left, Player.Points);
    }

    /// <summary>Notes the outcome, once the match is decided and before its clock is put away.</summary>
    public void Decide() => Outcome = new Outcome(match.Result, match.IsEndgameByPlayerDead
        ? match.DataGameplay.MaxTime - match.TimeLeftAtPlayerDeath
        : match.ArenaTimer.ElapsedTime);

    public override string ToString()
    {
        Stretch[] played = [.. Stretches.Where(stretch => stretch.Living > 0)];
        return $"{match.Result} at {match.ArenaTimer.ElapsedTime:0} s with {Player.KillStreak} kills; every {StretchSeconds} s, "
            + $"fighters left: {string.Join(' ', played.Select(stretch => stretch.Living))}; "
            + $"own and best points: {string.Join(' ', played.Select(at => $"{at.PlayerPoints}/{at.LeaderPoints}"))}";
    }

    /// <summary>What happened in one stretch, and how things stood at its end.</summary>
    internal sealed class Stretch
    {
        public int Deaths { get; set; }
        public int PlayerDeaths { get; set; }
        public int LeadChanges { get; set; }
        public int Living { get; set; }
        public int PlayerPoints { get; set; }
        public int LeaderPoints { get; set; }
    }
}
