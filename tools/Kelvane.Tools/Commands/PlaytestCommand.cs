/*
 * Starts a run of the chosen chapter in a window, moves its timer on and lets the player take
 * over. Everything is set up before window.Play, which holds the thread while the game is played,
 * and the result is read from the run afterwards.
 */
using System.CommandLine;
using Marvek.Kelvane.Desktop.Rendering;
using Marvek.Kelvane.Desktop.Windowing;
using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Tools.Driving;
using Marvek.Kelvane.Tools.Playtesting;
using Microsoft.Xna.Framework.Input;

namespace Marvek.Kelvane.Tools.Commands;

/// <summary>Opens any moment of any chapter in a window, with cheat keys and on a save that is thrown away.</summary>
internal sealed class PlaytestCommand() : ToolCommand("playtest", $"Plays a chapter with cheat keys: {DeveloperKeys.Help}")
{
    private readonly Option<int> chapter = new("--chapter") { Description = "Counted from 1.", DefaultValueFactory = _ => 1 };
    private readonly Option<int> time = new("--at") { Description = "Starts so far into the chapter.", HelpName = "SECONDS" };
    private readonly Option<bool> weapons = new("--weapons") { Description = "Shows buttons that swap the main weapon." };

    public override IEnumerable<Option> Options => [chapter, time, weapons];

    public override ToolResult Run(ParseResult given)
    {
        // Without --at the value is 0, the chapter's beginning.
        if (given.GetValue(chapter) < 1 || given.GetValue(time) < 0)
        {
            throw new ToolException("--chapter counts from 1, and --at from 0.");
        }

        using var window = new GameWindow(PixelSize.Half);
        using var game = new GameDriver();
        // Chapters are counted from 0 inside the game, so chapter 1 is started as 0.
        YennorGameplayManager run = game.StartRun(given.GetValue(chapter) - 1);
        // The timer belongs to the run, so the run must be started first; --at 90 begins a minute
        // and a half in.
        run.GameplayTimer.SkipTo(given.GetValue(time));
        if (given.GetValue(weapons))
        {
            UiWeaponTest.AddTo(GameManager.Instance.UiMarvekYennor.UiIngame.Rect);
        }

        var keys = new DeveloperKeys();
        // Has to be hooked up before Play. The cheat keys are then read once for each shown frame.
        window.FrameShown += _ => keys.Update(Keyboard.GetState());
        window.Play(game.App);
        return new ToolResult(new { result = run.Result.ToString(), kills = run.GoldCounter.CurrentEnemiesKilled });
    }
}
