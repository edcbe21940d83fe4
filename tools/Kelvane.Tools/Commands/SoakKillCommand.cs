/*
 * Plays two parts: the parent starts this same program again with the hidden --buy-in, and that
 * child buys and saves until it is killed. The parent then loads the save and compares it with
 * what the child had reported. Each lane keeps one folder for all its kills, so every new victim
 * carries on from the save that the last one left. The command fails if any save is damaged, does
 * not balance or lacks a reported purchase.
 */
using System.CommandLine;
using System.Diagnostics;
using Marvek.Kelvane.Desktop.Hosting;
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Tools.Soaking;

namespace Marvek.Kelvane.Tools.Commands;

/// <summary>Kills real processes while they buy and save, and checks the save that each leaves behind.</summary>
internal sealed class SoakKillCommand() : ToolCommand("soak kill", "Kills a buying game with SIGKILL and checks each reload.")
{
    /// <summary>
    /// The random wait stays below this bound, so it is 0 to 119 ms.
    /// </summary>
    private const int LongestWaitMilliseconds = 120;
    /// <summary>
    /// The exit code 137 of a process that signal 9 ended. Any other code means that the victim
    /// stopped for another reason.
    /// </summary>
    private const int KilledExitCode = 128 + 9;

    private readonly Option<int> kills = CountOption("--kills", "N", "How many processes are killed.", 200);
    private readonly Option<int> threads = CountOption("--threads", "T", "Games at once, each on its own save.", 4);
    private readonly Option<string?> buyIn = new("--buy-in") { Description = "Is the victim, in this folder.", Hidden = true };

    public override IEnumerable<Option> Options => [kills, threads, buyIn];

    public override ToolResult Run(ParseResult given)
    {
        // The victim's part. Shop is meant to run until the kill, so coming back from it is an
        // error.
        if (given.GetValue(buyIn) is { } victimsFolder)
        {
            Buyer.Shop(victimsFolder, Environment.ProcessId);
            throw new ToolException("Nobody killed the buyer.");
        }

        (int count, int lanes) = (given.GetValue(kills), given.GetValue(threads));
        DirectoryInfo root = Directory.CreateTempSubdirectory("kelvane");
        try
        {
            var aftermaths = new Aftermath[count];
            Parallel.For(0, lanes, lane =>
            {
                // With 4 lanes, lane 1 takes kills 1, 5, 9 and so on. They run one after another,
                // so two victims never share a folder, and no two lanes write the same place in
                // the array.
                for (int kill = lane; kill < count; kill += lanes)
                {
                    aftermaths[kill] = KillOnce(Path.Combine(root.FullName, $"{lane}"));
                }
            });

            int damaged = aftermaths.Count(after => after.IsDamaged);
            int unbalanced = aftermaths.Count(after => !after.Books.Balances);
            // More purchases than reported are no loss, since the kill can fall between a save and
            // the report of it.
            int lost = aftermaths.Count(after => after.Books.Purchases < after.KnownSaved);
            int duringWrite = aftermaths.Count(after => after.WasWriting);
            // The books run on from kill to kill within a lane, so only each lane's last count is
            // added. With 200 kills and 4 lanes those are 196 to 199, one from each lane.
            long purchases = aftermaths.TakeLast(lanes).Sum(after => after.Books.Purchases);
            return new ToolResult(
                new { kills = count, duringWrite, purchases, damaged, unbalanced, lost },
                Succeeded: damaged + unbalanced + lost == 0);
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    private static Aftermath KillOnce(string folder)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "Kelvane.Tools");
        using Process victim =
            Process.Start(new ProcessStartInfo(program, ["soak", "kill", "--buy-in", folder]) { RedirectStandardOutput = true })!;
        // Waits for the victim's first report, so that the time it takes to start is not part of
        // the random wait.
        string? firstSaved = victim.StandardOutput.ReadLine();
        Thread.Sleep(Random.Shared.Next(LongestWaitMilliseconds));
        victim.Kill();
        // The pipe still holds what the victim wrote before it died. The first line was already
        // taken out, so it is put back in front, as it may be the only one. The last line is the
        // newest count that the victim reported.
        string[] said = $"{firstSaved}\n{victim.StandardOutput.ReadToEnd()}".Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The exit code can be read only after the process has ended, and the folder is opened
        // after that too.
        victim.WaitForExit();
        if (!long.TryParse(said.LastOrDefault(), out long knownSaved) || victim.ExitCode != KilledExitCode)
        {
            throw new ToolException($"The buyer ended by itself, with code {victim.ExitCode}: {said.LastOrDefault()}");
        }

        var disk = new DiskFolder(folder, DiskCalls.OfThisSystem);
        // Looked up before the load, so that it tells what the kill left, whatever loading does to
        // the folder.
        bool wasWriting = disk.Exists("kelvane.save.tmp");
        (Ledger books, SaveNotice? notice) = Ledger.Load(disk);
        // Any notice that comes with the load counts as damage.
        return new Aftermath(books, notice is not null, knownSaved, wasWriting);
    }

    /// <summary>What one kill left, and how many purchases the victim had seen reach the disk.</summary>
    private sealed record Aftermath(Ledger Books, bool IsDamaged, long KnownSaved, bool WasWriting);
}
