/*
 * Searches for the lobby by tapping whichever control in reach has the lowest reluctance, until
 * IsHome is satisfied. Reluctance grows with the tries already made and is lower for the names in
 * WaysOut. A search that runs out of attempts throws a finding marked as stuck, with the texts on
 * the screen.
 */
using Marvek.Kelvane.Game.Meta.Navigation;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Monkeys;

/// <summary>Proves that the player is not stuck, by finding the way back to a working lobby with taps alone.</summary>
internal sealed class WayHome(GameDriver game, Dice dice, Action<string> note)
{
    private const float PauseSeconds = 0.4f;
    /// <summary>
    /// With 0.4 s before each, a search lasts about 120 game seconds at most.
    /// </summary>
    private const int MostAttempts = 300;

    /// <summary>How many times a likely way out is tried for each try of any other control.</summary>
    private const int Hunch = 8;

    private static readonly string[] WaysOut =
    [
        "Close", "Close advert", "Close notice", "OK", "Back", "No thanks", "Confirm", "Yes", "Home", "Leave", "Fight!",
        "icons/pause", "icons/home", "Battle tab",
    ];

    /// <exception cref="FindingException">No way was found.</exception>
    public void Find()
    {
        note("looks for the way home");
        // Steering left over from the last gesture would go on during the search.
        game.Steer(Vector2.Zero);
        Dictionary<string, int> tries = [];
        for (int attempt = 0; attempt < MostAttempts; attempt++)
        {
            game.Advance(PauseSeconds);
            List<Control> controls = Control.InReach(game.App.Interface);
            if (IsHome(controls))
            {
                return;
            }

            // Removed only after IsHome, which needs to see PLAY. Tapping either would start a new
            // fight.
            controls.RemoveAll(control => control.IsAnyOf("PLAY", "ARENA"));
            // With no control in reach this is null, and the attempt only waits.
            if (controls.MinBy(control => Reluctance(control, tries.GetValueOrDefault(control.Path))) is { } next)
            {
                note($"tap {next}");
                tries[next.Path] = tries.GetValueOrDefault(next.Path) + 1;
                game.Tap(next.Point);
            }
        }

        string texts = string.Join(" | ", game.Texts.Distinct()).ReplaceLineEndings(" ");
        throw new FindingException($"There is no way back to the lobby. The screen shows: {texts}", isStuck: true);
    }

    private static bool IsHome(List<Control> controls)
    {
        // This comes first because the lines below need a GameManager, which IsTabOpen has found.
        if (Whereabouts.IsFighting || !Whereabouts.IsTabOpen || Time.Scale == 0f)
        {
            return false;
        }

        UiController ui = GameManager.Instance.UiController;
        Button shop = ui.UiNavigationBar.Tab(ButtonNavBarType.SHOP).BtnItemNavBar;
        // While the bar is moving between tabs the lobby does not yet count as usable.
        bool canBrowse = !ui.UiNavigationBar.IsTransiting && controls.Exists(control => control.Button == shop);

        // The tutorial's last mask leaves only PLAY.
        return controls.Exists(control => control.Button == ui.UiMainLobby.BtnPlay)
            && (canBrowse || !TutorialManager.Instance.GetIsTutorialDone());
    }

    /// <summary>
    /// An untried way out scores 1 to 2 and any other untried control 8 to 16. A way out stays
    /// ahead of those until its seventh try, and from then on they get a chance. The random part
    /// breaks ties.
    /// </summary>
    private double Reluctance(Control control, int tries) =>
        (tries + 1 + dice.NextDouble()) * (control.IsAnyOf(WaysOut) ? 1 : Hunch);
}
