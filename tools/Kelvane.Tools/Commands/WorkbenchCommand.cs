/*
 * Plays one chapter's workbench scenes in a real window until the window's Play returns. The
 * chapter is checked against the loaded content before a window opens. While it plays, two
 * handlers do the work: one prints log lines not seen before, the other reads the keyboard after a
 * shown frame and hands new key presses to the scene.
 */
using System.CommandLine;
using Marvek.Kelvane.Desktop.Windowing;
using Marvek.Kelvane.Game.Run.Data;
using Marvek.Kelvane.Tools.Driving;
using Marvek.Kelvane.Tools.Playtesting;
using Marvek.Kelvane.Tools.Workbench;
using Microsoft.Xna.Framework.Input;

namespace Marvek.Kelvane.Tools.Commands;

/// <summary>Opens the workbench in a window, and prints each line of its log once.</summary>
internal sealed class WorkbenchCommand() : ToolCommand("workbench", $"Opens a bare floor: {SceneHandController.Help}")
{
    private readonly Option<int> chapter = new("--chapter") { Description = "Counted from 1.", DefaultValueFactory = _ => 1 };

    public override IEnumerable<Option> Options => [chapter];

    public override ToolResult Run(ParseResult given)
    {
        int chapters = GameDriver.Content.Data<D_ChapterStorage>().DictChapterEnemyData.Count;
        if (given.GetValue(chapter) < 1 || given.GetValue(chapter) > chapters)
        {
            throw new ToolException($"--chapter runs from 1 to {chapters}.");
        }

        using var window = new GameWindow();
        // The option counts from 1 but the scenes from 0, so --chapter 1 asks for index 0.
        using var game = new GameDriver(scenes: WorkbenchScenes.For(given.GetValue(chapter) - 1));
        // Add is false for a repeat, which keeps it off the console; the set's size is also the
        // count in the summary.
        HashSet<string> lines = [];
        Log.Current.Written += line =>
        {
            if (lines.Add(line))
            {
                Console.WriteLine(line);
            }
        };
        var presses = new KeyPresses();
        window.FrameShown += _ => Array.ForEach(presses.Since(Keyboard.GetState()), Press);
        window.Play(game.App);
        return new ToolResult(new { logged = lines.Count });
    }

    private static void Press(Keys key) => SceneManager.Current.FindAll<SceneHandController>().ForEach(hand => hand.Press(key));
}
