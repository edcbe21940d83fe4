/*
 * Times three steps for a list of 5,000 records: the save call, the store's commit and the load.
 * The store writes to a temporary folder on the real disk, which is deleted at the end even if a
 * round throws. Each round saves, commits, waits for the write and loads, in that order, so the
 * load is not timed against a write still going on.
 */
using System.CommandLine;
using Marvek.Kelvane.Desktop.Hosting;
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Game.Meta.Equipment;
using Marvek.Kelvane.Tools.Driving;
using static Marvek.Kelvane.Tools.Commands.Timings;

namespace Marvek.Kelvane.Tools.Commands;

/// <summary>Measures what a very large inventory's save costs the frame's thread, on a real disk.</summary>
internal sealed class BenchSaveCommand() : ToolCommand("bench save", "Times saving and loading a 5,000-item inventory.")
{
    private const int Items = 5000;
    private const int Rounds = 101;
    private const string Key = "inventory";

    public override ToolResult Run(ParseResult given)
    {
        var directory = Directory.CreateTempSubdirectory("kelvane");
        try
        {
            var store = new SaveStore(
                new DiskFolder(directory.FullName, DiskCalls.OfThisSystem), writeOffThread: true, Console.Error.WriteLine);
            using var app = new App(new AppOptions { Content = GameDriver.Content, Services = [store] });
            // The 5,000 records share 30 ids, item-0 to item-29, so records 1 and 31 are both
            // item-1.
            List<EquipmentData> items = [.. Enumerable.Range(0, Items).Select(i => new EquipmentData { Id = $"item-{i % 30}" })];

            // The game has read a record behind its loading screen, and so prepared the serialiser, before it saves a list.
            Records.Save(Key, items[0]);
            Records.Load<EquipmentData>(Key);
            List<double> saves = [], commits = [], loads = [];
            for (var round = 0; round < Rounds; round++)
            {
                // One record changes in each round, so no round saves the same list as the one
                // before.
                items[0] = items[0] with { CurrentLevel = round };
                saves.Add(Milliseconds(() => Records.Save(Key, items)));
                // The tick is given the whole commit delay as its elapsed time, so the commit
                // falls due at once and nobody has to wait for it.
                commits.Add(Milliseconds(() => store.Tick(SaveStore.CommitDelay)));
                // The store writes off the thread, so this settles the write. It is outside the
                // stopwatch and shows in none of the figures.
                store.Flush();
                loads.Add(Milliseconds(() => Records.LoadList<EquipmentData>(Key)));
            }

            return new ToolResult(new
            {
                items = Items,
                firstSaveMs = saves[0],
                medianSaveMs = Median(saves),
                medianCommitMs = Median(commits),
                medianLoadMs = Median(loads),
            });
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }
}
