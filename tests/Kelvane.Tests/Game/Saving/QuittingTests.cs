/*
 * Makes a deal in the game, copies the save as it stands at various moments, and checks that a
 * game started from such a copy ends with the same belongings as the one that stayed. Deals holds
 * the ways to pay, and both tests run them by name. The first test flushes and copies after every
 * step of the reveal; the second copies once, without a flush, right after the payment. Belongings
 * turns what the current game's managers hold into one string, so it must be read while that game
 * is open.
 */
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Game.Meta.Cosmetics;
using Marvek.Kelvane.Game.Meta.Equipment;
using Marvek.Kelvane.Game.Run;

namespace Marvek.Kelvane.Tests.Game.Saving;

/// <summary>Quitting in any frame between paying and the end of the reveal leaves just what staying does.</summary>
public sealed class QuittingTests
{
    /// <summary>
    /// Has to outlast the reveals, both when staying and after a return: a shorter wait would
    /// compare belongings that are still changing.
    /// </summary>
    private const float RevealSeconds = 8f;

    /// <summary>Each returns in the frame of the payment; a tap that the reveal waits for comes second.</summary>
    private static readonly Dictionary<string, (Action<GameDriver> Pay, string? LastTap)> Deals = new()
    {
        ["ten crates"] = (game => BuyInShop(game, "Open ten super crates"), null),
        ["merge"] = (Merge, null),
        ["wheel"] = (game => Tap(game, "Wheel tab", "FREE SPIN"), null),
        ["wheel for a video"] = (game => Watch(game, () => Tap(game, "Wheel tab", "SPIN")), null),
        ["patrol"] = (ClaimPatrol, "OK"),
        ["seven-day reward for a video"] = (game => Watch(game, () => Tap(game, "Daily button", "CLAIM x2")), null),
        ["won run"] = (game => EndRun(game, game.WinRun), "No thanks"),
        ["lost run"] = (game => EndRun(game, game.LoseRun), "Confirm"),
        ["won run for a video"] = (game => Watch(game, () => EndRun(game, game.WinRun), "Multiply"), null),
        ["won match for a video"] = (game => Watch(game, () => WinMatch(game), "Collect"), null),
    };

    public static TheoryData<string> Names => [.. Deals.Keys];

    /// <summary>The deals paid for with gold, gems or a video, or decided by the run that they end.</summary>
    public static TheoryData<string> CommittedInTheirFrame =>
    [
        "ten crates", "wheel for a video", "seven-day reward for a video", "lost run", "won run for a video",
        "won match for a video",
    ];

    /// <summary>
    /// Loss and double giving both show up as a difference from the string of the player who
    /// stayed, whichever step the save was taken at.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void NothingPaidForIsLostOrGivenTwice(string deal)
    {
        Dictionary<string, MemoryFolder> savesLeft = [];
        string untouched, stayed;
        using (var game = new GameDriver())
        {
            game.SetBalances(1000, 5000);
            // The three items that Merge puts together. The other deals simply have them among
            // their belongings.
            Array.ForEach(["axe", "hammer", "sword"], id => game.Own(id));
            game.UnlockArena();
            untouched = Belongings();
            Deals[deal].Pay(game);
            // Once by hand for the frame of the payment, then after each later step through the
            // event.
            KeepSave();
            game.Stepped += KeepSave;
            game.Advance(RevealSeconds);
            if (Deals[deal].LastTap is { } button)
            {
                game.TapAndSettle(button);
            }

            stayed = Belongings();

            void KeepSave()
            {
                // Waits for saves still being written, so that the copy holds all that was
                // committed up to this step.
                App.Get<SaveStore>().Flush();
                // Keyed by the text of the save, so steps that left it unchanged add nothing and
                // only distinct saves are played again.
                savesLeft.TryAdd(game.Save.ReadText("kelvane.save"), game.Save.Copy());
            }
        }

        // Without this a deal that did nothing would pass, since all the saves would agree.
        Assert.NotEqual(untouched, stayed);
        foreach (MemoryFolder save in savesLeft.Values)
        {
            // A spin that was cut short is finished at the next visit to the wheel.
            using var returned = new GameDriver(seed: 2, save);
            returned.OpenTab("Wheel tab");
            returned.Advance(RevealSeconds);
            Assert.Equal(stayed, Belongings());
        }
    }

    /// <summary>
    /// No flush comes before the copy, so the deal must already be in the folder when Pay returns.
    /// The free spin, the merge, the patrol and the won run without a video are not held to this.
    /// </summary>
    [Theory]
    [MemberData(nameof(CommittedInTheirFrame))]
    public void APowerCutRightAfterThePaymentKeepsTheDeal(string deal)
    {
        MemoryFolder disk;
        string stayed;
        using (var game = new GameDriver())
        {
            game.SetBalances(1000, 5000);
            game.UnlockArena();
            Deals[deal].Pay(game);
            disk = game.Save.Copy();
            game.Advance(RevealSeconds);
            if (Deals[deal].LastTap is { } button)
            {
                game.TapAndSettle(button);
            }

            stayed = Belongings();
        }

        using var returned = new GameDriver(seed: 2, disk);
        returned.OpenTab("Wheel tab");
        returned.Advance(RevealSeconds);
        Assert.Equal(stayed, Belongings());
    }

    /// <summary>
    /// Items are listed in the order the manager keeps them, so a change of order counts as a
    /// difference too.
    /// </summary>
    private static string Belongings()
    {
        (PlayerDataManager player, EquipmentDataManager gear) = (PlayerDataManager.Instance, EquipmentDataManager.Instance);
        return string.Join(' ', (object?[])
        [
            player.GetGold(), player.GetGem(), YennorDataManager.Instance.GetUnlockedChapterLevel(),
            .. Enum.GetValues<ResourceType>().Select(kind => gear.GetResource(kind).Quantity),
            .. Enum.GetValues<TypeEquipment>().Select(player.GetIdEquipSkin),
            .. gear.ListAllEquipments.Select(item => $"{item.Id}/{item.Rarity}"),
        ]);
    }

    /// <summary>
    /// The second tap does not wait for the screen to settle, so the caller gets control back
    /// before the reveal has run.
    /// </summary>
    private static void Tap(GameDriver game, string screen, string button)
    {
        game.TapAndSettle(screen);
        game.Tap(button);
    }

    /// <summary>
    /// The approach leads to the offer. If a button is named, it is tapped a second later;
    /// otherwise the approach has already tapped it. The advert can be watched only once its card
    /// is on the screen.
    /// </summary>
    private static void Watch(GameDriver game, Action approach, string? button = null)
    {
        approach();
        if (button is not null)
        {
            game.Advance(1f);
            game.Tap(button);
        }

        game.AdvanceUntil(() => game.Platform.CardOnScreen is not null);
        game.WatchAdvert();
    }

    private static void BuyInShop(GameDriver game, string button)
    {
        game.TapAndSettle("Shop tab");
        game.TapInShop(button);
    }

    private static void Merge(GameDriver game)
    {
        game.TapAndSettle("Gear tab", "Merge");
        var cells = UiEquipmentSystemBrain.Instance.UiMergeEquipment.BotManager.Grid;
        foreach (string id in (string[])["axe", "hammer", "sword"])
        {
            // The cells are looked up anew for each item, and Single fails the test unless exactly
            // one visible cell shows it.
            game.Tap(cells.VisibleCells.Single(shown => shown.Cell.BindedEquipment?.Id == id).Cell);
        }

        game.Tap("MERGE");
    }

    private static void ClaimPatrol(GameDriver game)
    {
        // The clock is moved before the patrol is opened, so that there are 20 hours of reward to
        // collect.
        game.Clock.Now += TimeSpan.FromHours(20);
        Tap(game, "Patrol button", "Collect");
    }

    private static void EndRun(GameDriver game, Action end)
    {
        game.Tap("PLAY");
        YennorGameplayManager run = YennorGameplayManager.Instance;
        // Gold and time are set only when the run's timer counts, and before the run is ended, so
        // that the result is worked out from them.
        game.AdvanceUntil(() => run.GameplayTimer.IsCounting);
        run.GoldCounter.AddGold(700);
        run.GameplayTimer.SkipTo(190f);
        end();
    }

    private static void WinMatch(GameDriver game)
    {
        var match = game.EnterArena();
        game.Tap("Fight!");
        // The player's own controller makes the kills, which leaves the player as the last one
        // standing.
        Array.ForEach(match.Rivals(), match.Player.CombatController.Kill);
        game.AwaitArenaEnd();
    }
}
