/*
 * Checks two measures used for long plays by causing a known change and reading the measure again.
 * The census is compared before and after a planted leak, and the ledger is read from a save after
 * two shop purchases.
 */
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Tools.Soaking;

namespace Marvek.Kelvane.Tests.Tools;

/// <summary>The soak commands' measures notice what they are there to notice.</summary>
public sealed class SoakTests
{
    [Fact]
    public void ACensusCountsASubscriberAndTheDestroyedObjectThatItKeeps()
    {
        using var game = new GameDriver();
        game.OpenLobby();
        // Taken once the lobby is open, so that its own subscribers are in both counts.
        Census before = Census.Take(game.App);

        SceneObject leaked = game.App.Scenes.Persistent.AddChild("Leaked");
        // The handler captures the object, so the event still refers to it after it is destroyed.
        PlayerDataManager.Instance.ActionUITop += _ => leaked.SetActive(true);
        leaked.DestroyNow();

        Census after = Census.Take(game.App);
        Assert.Equal((before.Subscribers + 1, before.Destroyed + 1), (after.Subscribers, after.Destroyed));
    }

    [Fact]
    public void ALedgerBalancesOnlyWithPaymentAndGoodsTogether()
    {
        var save = new MemoryFolder();
        using (var game = new GameDriver(save: save))
        {
            game.SetBalances(0, Ledger.OpeningGems);
            game.OpenTab("Shop tab");
            game.TapInShop($"Gold pack {Ledger.Pack}");
            game.TapInShop("Open normal crate");
        }

        // Loaded after the game is disposed, so the books come from the save alone.
        Ledger books = Ledger.Load(save).Books;
        Assert.Equal((2, true), (books.Purchases, books.Balances));
        Assert.False((books with { Items = 0 }).Balances || (books with { Gold = 0 }).Balances);
    }
}
