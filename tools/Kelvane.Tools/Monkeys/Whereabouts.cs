using Marvek.Kelvane.Game.Arena.Match;
using Marvek.Kelvane.Game.Run;

namespace Marvek.Kelvane.Tools.Monkeys;

/// <summary>Where in the game the player is, which can be asked from the first frame on.</summary>
internal static class Whereabouts
{
    /// <summary>The run that is on, if one is.</summary>
    public static YennorGameplayManager? Run => App.Find<YennorGameplayManager>() is { Player: not null } run ? run : null;

    /// <summary>The match that is on, if one is.</summary>
    public static ArenaGameplayManager? Match => App.Find<ArenaGameplayManager>() is { Player: not null } match ? match : null;

    public static bool IsFighting => Run is not null || Match is not null;

    public static bool IsTabOpen => App.Find<GameManager>() is { UiController.UiNavigationBar.IsTabOpen: true };
}
