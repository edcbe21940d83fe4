using Marvek.Kelvane.Game.Meta.Equipment;
using Marvek.Kelvane.Game.Meta.Navigation;
using Marvek.Kelvane.Game.Run;

namespace Marvek.Kelvane.Tests.Game.Meta;

/// <summary>The room that the lobby's lists keep past their end, for their last row to come up clear of the raised tab.</summary>
public sealed class ListInsetTests : IDisposable
{
    private readonly GameDriver game = new();

    private static UiController Screens => GameManager.Instance.UiController;
    private static UiNavigationBar Bar => Screens.UiNavigationBar;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(ButtonNavBarType.SHOP)]
    [InlineData(ButtonNavBarType.EQUIPMENT)]
    [InlineData(ButtonNavBarType.CASTLE)]
    public void EachListEndsAsHighAsItsRaisedTabStands(ButtonNavBarType tab)
    {
        game.OpenLobby();
        game.Advance(1f);
        game.Tap(Bar.Tab(tab).BtnItemNavBar);
        game.Advance(1f);

        float rise = RiseOf(Bar.Tab(tab));
        Assert.All(ListsOf(tab), list => Assert.Equal(rise, list.EndInset, 0.01f));
    }

    [Fact]
    public void AListOpenedBeforeTheBarIsFirstShownKeepsTheSameRoom()
    {
        game.SkipLobbyTutorial();
        game.StartFirstRun();
        Assert.False(Bar.IsShow);
        Screens.UiQuest.Show(true);
        float before = Screens.UiQuest.DailyTab.ScrollRect.EndInset;
        Screens.UiQuest.Show(false);

        YennorGameplayManager.Instance.Stop();
        game.Advance(1f);
        game.Tap(Bar.Tab(ButtonNavBarType.CASTLE).BtnItemNavBar);
        game.Advance(1f);
        Assert.Equal(RiseOf(Bar.Tab(ButtonNavBarType.CASTLE)), before, 0.01f);
    }

    private static IEnumerable<ScrollView> ListsOf(ButtonNavBarType tab) => tab switch
    {
        ButtonNavBarType.SHOP => [Screens.UiYennorShop.Scroll],
        ButtonNavBarType.EQUIPMENT => [UiEquipmentSystemBrain.Instance.UiEquipmentSystem.InventoryManager.Grid],
        _ => [Screens.UiQuest.DailyTab.ScrollRect, Screens.UiQuest.AchievementTab.ScrollRect],
    };

    /// <summary>How far a selected tab stands over the bar once its motion is over: its swollen background, and its raised
    /// icon with the badge on it, whether the badge is lit or not, at the badge's own size between pulses.</summary>
    private static float RiseOf(ItemNavBar tab)
    {
        Image icon = tab.ImgIcon;
        float badges = icon.Children.OfType<Element>()
            .Select(badge => badge.ScreenPosition.Y + badge.Bounds.Max.Y * icon.ToScreen.M22)
            .DefaultIfEmpty(float.NegativeInfinity).Max();
        float top = MathF.Max(MathF.Max(tab.ImgBackground.ScreenBounds.Max.Y, icon.ScreenBounds.Max.Y), badges);
        return top - ((Element)tab.Owner).ScreenBounds.Max.Y;
    }
}
