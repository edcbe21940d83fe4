using Marvek.Kelvane.Game.Meta.Shop;
using Marvek.Kelvane.Tests.Game.Meta.Equipment;

namespace Marvek.Kelvane.Tests.Game.Meta.Shop;

/// <summary>A game for tests of the shop.</summary>
public abstract class ShopTest : GearTest
{
    protected static UiYennorShop Shop => GameManager.Instance.UiController.UiYennorShop;
    protected static YennorShopDataManager ShopStore => YennorShopDataManager.Instance;

    protected void OpenShop(long gold = 0, int gems = 0)
    {
        Game.SetBalances(gold, gems);
        Game.OpenTab("Shop tab");
    }

    /// <summary>Taps a control and sits through the video, if it asks for one.</summary>
    protected void Buy(string name)
    {
        Game.TapInShop(name);
        Game.Advance(0.2f);
        Game.WatchAdvert();
        Game.Advance(1.5f);
    }

    /// <summary>Sets the clock to a time of day, so many days on, and gives the shop a frame to notice.</summary>
    protected void SetClock(int daysOn, TimeSpan timeOfDay)
    {
        Game.Clock.Now = Game.Clock.Now.Date.AddDays(daysOn) + timeOfDay;
        Game.Step();
    }
}
