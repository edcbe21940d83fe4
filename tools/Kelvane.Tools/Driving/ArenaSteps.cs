using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Arena.Match;

namespace Marvek.Kelvane.Tools.Driving;

/// <summary>The ways into an arena match and through it.</summary>
public static class ArenaSteps
{
    /// <summary>Starts as a player who has won a chapter, in a game that has not run a frame yet.</summary>
    public static void UnlockArena(this GameDriver game)
    {
        YennorDataManager.Instance.SetUnlockedChapterLevel(1);
        game.OpenLobby();
        game.Advance(1f);
    }

    /// <summary>Goes from the lobby to the colour choice.</summary>
    public static ArenaGameplayManager EnterArena(this GameDriver game)
    {
        game.Tap("ARENA");
        return game.AwaitColourChoice();
    }

    /// <summary>Waits until a match has been set up and its curtain has gone.</summary>
    public static ArenaGameplayManager AwaitColourChoice(this GameDriver game)
    {
        game.AdvanceUntil(() => GameManager.Instance.UiMarvekYennor.UIChooseColors.IsShow);
        game.Advance(1f);
        return ArenaGameplayManager.Instance;
    }

    /// <summary>Takes a game that has not run a frame yet into a running match.</summary>
    public static ArenaGameplayManager StartMatch(this GameDriver game)
    {
        game.UnlockArena();
        ArenaGameplayManager match = game.EnterArena();
        game.Tap("Fight!");
        return match;
    }

    /// <summary>Waits for the win or the lose screen, and until it has sprung in.</summary>
    public static void AwaitArenaEnd(this GameDriver game)
    {
        UiMarvekYennor screens = GameManager.Instance.UiMarvekYennor;
        game.AdvanceUntil(() => screens.UiArenaWin.IsShow || screens.UiArenaLose.IsShow);
        game.Advance(1f);
    }

    public static CombatController[] Rivals(this ArenaGameplayManager match) =>
        [.. match.CompetitorManager.ListCurrentCompetitors.OfType<E_Competitor>().Select(rival => rival.CombatController)];

    public static void Kill(this CombatController killer, CombatController victim) =>
        victim.TakeDamage(new DamageInfo(killer, victim.Points));
}
