/*
 * Follows a crate from payment to the last reveal: the price check, the saved items, the pity
 * count, skipping, and the wait for a free crate. Tests open the shop with a set number of gems,
 * buy by button label, and compare the texts on screen with the items in the equipment store.
 * Reveals take game time, so AdvanceUntil waits for the prompt that allows the next tap.
 */
namespace Marvek.Kelvane.Tests.Game.Meta.Shop;

/// <summary>Buying crates and watching them open.</summary>
public sealed class CrateTests : ShopTest
{
    [Theory]
    [InlineData("Open normal crate", 80, 1)]
    [InlineData("Open advance crate", 160, 1)]
    [InlineData("Open super crate", 300, 1)]
    [InlineData("Open ten super crates", 2700, 10)]
    public void ACrateNeedsItsFullPriceAndItsItemsAreOwnedBeforeTheyAreShown(string button, int price, int items)
    {
        // One gem short, the strictest refusal: the gems must be untouched and nothing saved.
        OpenShop(gems: price - 1);
        Buy(button);
        Assert.True(Game.Sees("NOT ENOUGH GEM"));
        Assert.Equal((price - 1, 0), (Gems, Saved.Length));

        Game.SetBalances(0, price);
        Game.TapInShop(button);
        // Restarts before the reveal has played, so only what was saved at the purchase can be
        // found afterwards.
        Game.Restart();

        Assert.Equal((0, items), (Gems, Saved.Length));
    }

    [Fact]
    public void ARevealCannotBeDismissedEarlyAndThePityCountFollowsIt()
    {
        // With nine opens counted, the next is the tenth and must be epic. The text goes from 1
        // open to 10 once the count starts over.
        ShopStore.SetAdvanceCrateEpicCounter(9);
        OpenShop(gems: 160);
        Game.TapInShop("Open advance crate");
        Assert.True(Game.Sees("Get Epic equipments in 1 open"));
        // A tap while the crate is still opening must be ignored, so neither "Skip" nor the tabs
        // may come up.
        Game.Tap("Continue");
        Assert.False(Game.CanTap("Skip") || Game.CanTap("Shop tab"));

        Game.AdvanceUntil(() => Game.Sees("Tap to continue"));
        Assert.Contains("Epic", Game.Texts);
        Game.Tap("Continue");

        Assert.True(Game.CanTap("Shop tab") && Game.Sees("Get Epic equipments in 10 open"));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(10)]
    public void TenCratesOpenInTurnUntilSkippedAndEndOnAllTheirItems(int watched)
    {
        // The extra 80 is the price of a normal crate, bought at the end to show that an ordinary
        // reveal works after the series.
        OpenShop(gems: 2700 + 80);
        Game.TapInShop("Open ten super crates");
        for (int crate = 1; crate <= watched; crate++)
        {
            Game.AdvanceUntil(() => Game.Sees("Tap to continue"));
            Assert.Contains($"{crate}/10", Game.Texts);
            // Crates are shown in the order in which their items were stored, so crate 1 matches
            // index 0.
            Assert.Contains(Store.GetEquipmentByIndex(crate - 1).ItemTemplate.Name, Game.Texts);
            Game.Tap("Continue");
        }

        if (watched < 10)
        {
            Game.Tap("Skip");
        }

        // Comes before "Tap to close" is shown and must have no effect, because the results are
        // still read below.
        Game.Tap("Close results");
        Game.AdvanceUntil(() => Game.Sees("Tap to close"));
        // The item names are the ten texts that follow the "Tap to close" prompt, in the store's
        // order.
        Assert.Equal(
            Store.ListAllEquipments.Select(item => item.ItemTemplate.Name),
            Game.Texts.SkipWhile(text => text != "Tap to close").Skip(1).Take(10));
        Game.Tap("Close results");

        Buy("Open normal crate");
        Game.Tap("Continue");
        Assert.True(Game.CanTap("Shop tab"));
    }

    /// <summary>
    /// The wait ends at a midnight and not a fixed number of hours after the claim: from noon it is
    /// 12 hours to the first midnight and 36 to the second, less the second that has already
    /// passed.
    /// </summary>
    [Theory]
    [InlineData("Free normal crate", 1, "11h 59m 59s")]
    [InlineData("Free advance crate", 2, "35h 59m 59s")]
    public void AFreeCrateComesBackAtTheMidnightThatEndsItsWait(string button, int days, string waitAtNoon)
    {
        OpenShop();
        Buy(button);
        Game.Tap("Continue");
        Assert.Single(Saved);

        SetClock(0, TimeSpan.FromHours(12));
        Assert.Contains(waitAtNoon, Game.Texts);
        // One second before the deciding midnight the button is still closed, and the 1.1 seconds
        // that follow cross it.
        SetClock(days - 1, new TimeSpan(23, 59, 59));
        Assert.False(Game.CanTap(button));
        Game.Advance(1.1f);
        Assert.True(Game.CanTap(button));
    }
}
