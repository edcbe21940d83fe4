using Marvek.Kelvane.Desktop.Hosting;
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Soaking;

/// <summary>A player who buys in the shop as fast as the game and the disk allow.</summary>
internal static class Buyer
{
    private const int LongestSpree = 6;

    /// <summary>Should nobody come to kill the process.</summary>
    private static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(30);

    /// <summary>Buys in sprees, and prints the number of purchases whenever all of them are known to be on the disk.</summary>
    public static void Shop(string folder, int seed)
    {
        var disk = new DiskFolder(folder, DiskCalls.OfThisSystem);
        using var game = new GameDriver(seed, disk: disk) { FrameSeconds = Time.MaxDelta };
        if (Ledger.Current.Gems == 0)
        {
            PlayerDataManager.Instance.SetGem(Ledger.OpeningGems);
        }

        game.OpenTab("Shop tab");
        var random = new Random(seed);
        for (DateTime end = DateTime.UtcNow + Lifetime; DateTime.UtcNow < end;)
        {
            for (int left = random.Next(1, LongestSpree + 1); left > 0; left--)
            {
                Buy(game, isCrate: random.Next(2) == 0);
            }

            while (App.Get<SaveStore>().HasUnsavedChanges)
            {
                game.Step();
            }

            Console.WriteLine(Ledger.Current.Purchases);
        }
    }

    private static void Buy(GameDriver game, bool isCrate)
    {
        game.TapInShop(isCrate ? "Open normal crate" : $"Gold pack {Ledger.Pack}");
        if (isCrate)
        {
            var reveal = GameManager.Instance.UiController.UiYennorShop.UiOpenCrate.OpenOneCrate;
            game.AdvanceUntil(() => reveal.CanClose);
            game.Tap(reveal.BtnClose);
        }
    }
}
