/*
 * Stages the shop by setting the player's data, opening the tab and then scrolling or tapping.
 * Open sets the balances first and is called by both ScrolledTo and OpenCrate, so anything else a
 * picture depends on, such as a crate counter, is stored before those helpers run.
 */
using Marvek.Kelvane.Game.Meta.Shop;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Screens;

/// <summary>The shop's sections and the opening of crates.</summary>
internal sealed class ShopScreens : IScreenSet
{
    public IEnumerable<StagedScreen> Screens =>
    [
        new("shop-daily", Open),
        new("shop-bought", game =>
        {
            Open(game);
            game.TapAndSettle("Daily offer 0", "Daily offer 3", "Daily offer 1", "Daily offer 1");
        }),
        new("shop-gold", game =>
        {
            // Stored before the tab opens, so that the shop appears with a refresh time of now.
            YennorShopDataManager.Instance.SetTimeRefreshFreeAdvanceCrate(StoredTime.Now);
            ScrolledTo(game, 0.55f);
        }),
        new("shop-super", game => ScrolledTo(game, 1f)),
        new("shop-crate-shaking", game => OpenCrate(game, "Open normal crate", 0.4f)),
        new("shop-crate-reveal", game =>
        {
            // The counter has to be in place before the crate is opened, so that this opening
            // starts from it.
            YennorShopDataManager.Instance.SetAdvanceCrateEpicCounter(9);
            OpenCrate(game, "Open advance crate", 1.3f);
        }),
        new("shop-crate-ten", game => OpenCrate(game, "Open ten super crates", 1.3f)),
        new("shop-crate-results", game =>
        {
            YennorShopDataManager.Instance.SetSuperCrateMythicalCounter(25);
            OpenCrate(game, "Open ten super crates", 0.5f);
            // Skipping half a second into the opening cuts the reveals short, and the wait after
            // it lets the results appear.
            game.Tap("Skip");
            game.Advance(2.4f);
        }),
    ];

    private static void Open(GameDriver game)
    {
        game.SetBalances(gold: 6200, gems: 3400);
        game.OpenTab("Shop tab");
    }

    /// <summary>
    /// A share of 0 is the top and 1 the end: with a MaxOffset of 1000, 0.55 scrolls to 550. The
    /// limit is read after the shop is open.
    /// </summary>
    private static void ScrolledTo(GameDriver game, float share)
    {
        Open(game);
        ScrollView scroll = GameManager.Instance.UiController.UiYennorShop.Scroll;
        scroll.Offset = scroll.MaxOffset * share;
    }

    /// <summary>
    /// The seconds choose the phase of the opening that is seen: 0.4 catches the crate shaking, 1.3
    /// the reveal.
    /// </summary>
    private static void OpenCrate(GameDriver game, string button, float seconds)
    {
        Open(game);
        game.TapInShop(button);
        game.Advance(seconds);
    }
}
