/*
 * Opens the same huge patrol claim in eleven new games, one after another, and times each opening
 * up to its drawn frame. Ten games are closed again, and the last stays open so that ScrollBench
 * can scroll the claim that its opening has filled.
 */
using System.CommandLine;
using Marvek.Kelvane.Game.Meta.Patrol;
using Marvek.Kelvane.Tools.Driving;
using static Marvek.Kelvane.Tools.Commands.Timings;

namespace Marvek.Kelvane.Tools.Commands;

/// <summary>Times a very large patrol claim: from the grant to its first draw list, then each frame of scrolling.</summary>
internal sealed class ClaimBenchCommand() : ToolCommand("bench claim", "Times opening and scrolling a 5,000-item patrol claim.")
{
    private const int Items = 5000, Openings = 11;

    private readonly Option<bool> inWindow = ScrollBench.WindowOption();

    public override IEnumerable<Option> Options => [inWindow];

    /// <summary>
    /// Looked up at each use and not kept in a field, because each round builds another game.
    /// </summary>
    private static UiClaimPatrol Claim => GameManager.Instance.UiMarvekYennor.UiClaimPatrol;

    public override ToolResult Run(ParseResult given)
    {
        List<double> openings = [];
        // Starts at 1, so it runs ten times, with seeds 1 to 10. The game below makes the eleventh
        // opening.
        for (int round = 1; round < Openings; round++)
        {
            using var earlier = new GameDriver(seed: round);
            openings.Add(TimeOpening(earlier));
        }

        using var game = new GameDriver();
        openings.Add(TimeOpening(game));
        List<double> frames = ScrollBench.Frames(game, Claim.Grid, given.GetValue(inWindow));
        return new ToolResult(new
        {
            items = Claim.ListItem.Count(loot => loot.Equipment is not null),
            firstOpenMs = openings[0],
            medianOpenMs = Median(openings),
            medianScrollFrameMs = Median(frames),
        });
    }

    private static double TimeOpening(GameDriver game)
    {
        // The lobby is opened, given a second and drawn before the stopwatch starts, so that its
        // own cost stays out of the claim's time.
        game.OpenLobby();
        game.Advance(1f);
        game.Draw();
        return Milliseconds(() =>
        {
            // Dividing items by items per second gives the seconds of patrol that earn them. The
            // extra half item keeps a rounding error from ending just under 5,000.
            Claim.Init((Items + 0.5) / Assets.Data<D_PatrolReward>().BaseEquipmentPerSecond);
            game.Step();
            game.Draw();
        });
    }
}
