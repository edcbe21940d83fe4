using System.CommandLine;
using Marvek.Kelvane.Game.Meta.Equipment;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Commands;

/// <summary>Measures the frames that a very large inventory could make long. Each includes filling the draw list.</summary>
internal sealed class InventoryBenchCommand()
    : ToolCommand("bench inventory", "Times opening and scrolling the equipment and merge screens with 5,000 items.")
{
    private const int Items = 5000, Rounds = 21, ScrollFrames = 600;

    /// <summary>A hard fling: a new row comes into view in every frame.</summary>
    private const float ScrollPerFrame = 210f;

    public override ToolResult Run(ParseResult given)
    {
        using var game = new GameDriver();
        game.OwnRandomItems(Items);
        game.Restart();
        game.OpenLobby();
        game.Advance(1f);

        var list = new DrawList();
        UiEquipmentSystemBrain screens = UiEquipmentSystemBrain.Instance;
        List<double> equipment = [], merge = [];
        for (int round = 0; round < Rounds; round++)
        {
            equipment.Add(TapFrame("Gear tab"));
            merge.Add(TapFrame("Merge"));
            game.TapAndSettle("Back", "Battle tab");
        }

        game.TapAndSettle("Gear tab");
        List<double> equipmentScroll = ScrollFramesOf(screens.UiEquipmentSystem.InventoryManager.Grid);
        game.TapAndSettle("Merge");
        List<double> mergeScroll = ScrollFramesOf(screens.UiMergeEquipment.BotManager.Grid);
        return new ToolResult(new
        {
            items = Items,
            equipment = Figures(equipment, equipmentScroll),
            merge = Figures(merge, mergeScroll),
        });

        double Frame(Action step) => Timings.Milliseconds(() =>
        {
            step();
            game.App.Draw(list);
        });

        double TapFrame(string name)
        {
            double milliseconds = Frame(() => game.Tap(name));
            game.Advance(1f);
            return milliseconds;
        }

        List<double> ScrollFramesOf(ScrollView grid) => [.. Enumerable.Range(0, ScrollFrames).Select(_ => Frame(() =>
        {
            grid.Offset += ScrollPerFrame;
            game.Step();
        }))];
    }

    private static object Figures(List<double> openings, List<double> scrolling) => new
    {
        firstOpenMs = openings[0],
        medianOpenMs = Timings.Median(openings),
        medianScrollFrameMs = Timings.Median(scrolling),
        worstScrollFrameMs = scrolling.Max(),
    };
}
