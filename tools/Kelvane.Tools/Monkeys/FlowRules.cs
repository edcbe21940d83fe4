/*
 * Tells a passing oddity in the game's flow from a lasting one. The watchdog hands its open
 * screens to Check, which lists what is odd at that moment and compares it with what the last
 * check remembered. An oddity raises a finding only when it is seen in check after check for
 * longer than its patience; one check without it starts the count afresh.
 */
using Marvek.Kelvane.Game.Meta.Lobby;
using Marvek.Kelvane.Game.Meta.Quests;
using Marvek.Kelvane.Game.Meta.Shop;
using Marvek.Kelvane.Game.Meta.Wheel;
using Marvek.Kelvane.Game.Run;

namespace Marvek.Kelvane.Tools.Monkeys;

/// <summary>States that the game may pass through between two screens, but must not stay in.</summary>
internal sealed class FlowRules
{
    /// <summary>Game seconds. A death plays for two, and a boss takes two to arrive.</summary>
    private const double Long = 4, Short = 0.6;

    /// <summary>
    /// Maps the text of each oddity in the latest check to the game time when it was first seen.
    /// The text is the key, so it must not vary while the oddity lasts.
    /// </summary>
    private Dictionary<string, double> since = [];
    private App? app;

    /// <exception cref="FindingException">One has lasted too long.</exception>
    public void Check(IReadOnlyList<UICanvas> openScreens)
    {
        // After a restart the times belong to another app and are dropped.
        Dictionary<string, double> before = app == App.Current ? since : [];
        (app, since) = (App.Current, []);
        // At 60 frames a second the checks come about 0.33 s apart. An oddity of patience 0.6
        // first seen at 10.0 passes at 10.33 and throws at 10.67.
        foreach ((string oddity, double patience, bool isStuck) in Oddities(openScreens))
        {
            since[oddity] = before.GetValueOrDefault(oddity, Time.Now);
            if (Time.Now - since[oddity] > patience)
            {
                throw new FindingException(oddity, isStuck);
            }
        }
    }

    private static IEnumerable<(string Oddity, double Patience, bool IsStuck)> Oddities(IReadOnlyList<UICanvas> openScreens)
    {
        YennorGameplayManager? run = Whereabouts.Run;
        switch (run)
        {
            case { IsPaused: true, IsHaltingScreenOpen: false }:
                yield return ("The run is halted with no screen open.", Long, true);
                break;
            case { IsPaused: false, IsHaltingScreenOpen: true }:
                yield return ("The run goes on under a screen that should halt it.", Short, false);
                break;
            case { IsPaused: false, Result: LevelResult.NotDecided, CurrentBoss: null, GameplayTimer.IsCounting: false }:
                yield return ("The run's clock stands still with no boss to fight.", Long, true);
                break;
        }

        if (run is not null && Whereabouts.Match is not null)
        {
            yield return ("A run and a match are on at once.", Short, false);
        }

        if (run is null && App.Current.World.Entities.Count > 0)
        {
            yield return ("Entities have outlived their run.", Short, false);
        }

        if (openScreens.Count(screen => screen is UiMainLobby or UiYennorShop or UiQuest or LuckyWheel) > 1)
        {
            yield return ("Two tabs are open at once.", Short, false);
        }

        foreach (UICanvas screen in openScreens.Where(IsOutOfPlace))
        {
            yield return ($"{screen.GetType().Name} is open where it does not belong.", Short, false);
        }
    }

    /// <summary>
    /// The fourth part of the namespace decides: Marvek.Kelvane.Game.Meta.Shop gives "Meta".
    /// UiNotEnough may open in a fight, and a screen without a namespace is never out of place.
    /// </summary>
    private static bool IsOutOfPlace(UICanvas screen) => screen.GetType().Namespace?.Split('.') switch
    {
        [_, _, _, "Run", ..] => Whereabouts.Run is null,
        [_, _, _, "Arena", ..] => Whereabouts.Match is null,
        [_, _, _, "Meta", ..] => Whereabouts.IsFighting && screen is not UiNotEnough,
        _ => false,
    };
}
