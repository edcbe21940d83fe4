/*
 * Makes one purchase or tab visit per row and looks for the matching event name in the analytics
 * log kept with the save. Both tests end in AssertReported, which searches the log's whole text,
 * so other events around the expected one do no harm.
 */
namespace Marvek.Kelvane.Tests.Game.Meta.Shop;

/// <summary>The names that the lobby reports to analytics, on which outside dashboards depend.</summary>
public sealed class LobbyEventTests : ShopTest
{
    [Theory]
    [InlineData("Open normal crate", "buy_normal_crate")]
    [InlineData("Open advance crate", "buy_advance_crate")]
    [InlineData("Open super crate", "buy_super_crate")]
    [InlineData("Open ten super crates", "buy_super_supplies")]
    [InlineData("Free normal crate", "reward_video_crate_normal")]
    [InlineData("Free advance crate", "reward_video_crate_advance")]
    [InlineData("Daily offer 0", "received_daily_free_gem")]
    [InlineData("Daily offer 1", "buy_daily_design")]
    [InlineData("Daily offer 3", "buy_daily_equipment")]
    [InlineData("Daily offer 5", "reward_video_dailyShop")]
    [InlineData("Gold pack 0", "received_daily_free_gold")]
    public void APurchaseIsReported(string control, string name)
    {
        // Both balances cover every priced row, so a row does not fail for want of money.
        OpenShop(gold: 10_000, gems: 3000);
        Buy(control);
        AssertReported(name);
    }

    [Theory]
    [InlineData("Shop tab", "on_click_btn_navbar_shop")]
    [InlineData("Gear tab", "on_click_btn_navbar_equipment")]
    [InlineData("Quests tab", "on_click_btn_navbar_quest")]
    [InlineData("Wheel tab", "on_click_btn_navbar_gacha")]
    [InlineData("Daily button", "on_click_btn_daily_reward")]
    public void AVisitIsReported(string control, string name)
    {
        Game.OpenTab(control);
        AssertReported(name);
    }

    private void AssertReported(string name)
    {
        Game.Advance(2f);
        // The quotes belong to the search text, so a longer name that merely contains this one
        // does not pass.
        Assert.Contains($"\"{name}\"", Game.Save.ReadText("analytics.jsonl"), StringComparison.Ordinal);
    }
}
