/*
 * Gives a game 5,000 random items, then times 21 openings of the gear tab or the merge screen, and
 * last the scrolling of its grid. The choice comes down to a control that leads in, one that leads
 * back and a grid, so the same loop serves both screens.
 */
using System.CommandLine;
using Marvek.Kelvane.Game.Meta.Equipment;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Commands;

/// <summary>Times a very large inventory: from the tap to its first draw list, and then the frames while it scrolls.</summary>
internal sealed class InventoryBenchCommand()
    : ToolCommand("bench inventory", "Times opening and scrolling the equipment tab with 5,000 items.")
{
    private const int Items = 5000, Rounds = 21;

    private readonly Option<bool> inWindow = ScrollBench.WindowOption();
    private readonly Option<bool> merge = new("--merge") { Description = "Times the merge screen instead." };

    public override IEnumerable<Option> Options => [inWindow, merge];

    public override ToolResult Run(ParseResult given)
    {
        using GameDriver game = LobbyOfAHoarder();
        UiEquipmentSystemBrain screens = UiEquipmentSystemBrain.Instance;
        (string wayIn, string wayBack) = ("Gear tab", "Battle tab");
        ScrollView grid = screens.UiEquipmentSystem.InventoryManager.Grid;
        if (given.GetValue(merge))
        {
            // Merge is tapped on the gear tab, so the game goes there first, untimed. Back then
            // returns to that tab in each round, where Merge can be tapped again.
            game.TapAndSettle(wayIn);
            (wayIn, wayBack, grid) = ("Merge", "Back", screens.UiMergeEquipment.BotManager.Grid);
        }

        List<double> openings = [];
        for (int round = 0; round < Rounds; round++)
        {
            openings.Add(TimeOpening(game, wayIn));
            // Each opening must start from the same screen, so the way back is taken here, off the
            // stopwatch.
            game.TapAndSettle(wayBack);
        }

        // The last round ended on the way back, so the screen is opened once more. The scrolling
        // runs while the result below is being built, and needs its grid on show.
        game.TapAndSettle(wayIn);
        return new ToolResult(new
        {
            items = Items,
            firstOpenMs = openings[0],
            medianOpenMs = Timings.Median(openings),
            medianScrollFrameMs = Timings.Median(ScrollBench.Frames(game, grid, given.GetValue(inWindow))),
        });
    }

    private static GameDriver LobbyOfAHoarder()
    {
        var game = new GameDriver();
        // The items are granted before the restart, so the lobby that is opened afterwards belongs
        // to a player who already owns them.
        game.OwnRandomItems(Items);
        game.Restart();
        game.OpenLobby();
        game.Advance(1f);

        // So that the first opening does not pay for the first picture, or for the driver's first search of the screen.
        game.Draw();
        game.CanTap("Gear tab");
        return game;
    }

    /// <summary>
    /// The stopwatch covers the tap and the first draw after it. The second that follows is not
    /// timed and lets the screen come to rest before the next tap.
    /// </summary>
    private static double TimeOpening(GameDriver game, string control)
    {
        double milliseconds = Timings.Milliseconds(() =>
        {
            game.Tap(control);
            game.Draw();
        });
        game.Advance(1f);
        return milliseconds;
    }
}
