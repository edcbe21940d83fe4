namespace Marvek.Kelvane.Game.Meta.Shop;

/// <summary>One part of the shop's page, which can follow the calendar while it is in view.</summary>
public abstract class ShopSection : UICanvas
{
    private long shownSecond;

    protected static D_YennorShop Data => Assets.Data<D_YennorShop>();
    protected static YennorShopDataManager Store => YennorShopDataManager.Instance;
    protected static UiYennorShop Shop => GameManager.Instance.UiController.UiYennorShop;

    /// <summary>Shows the section as the store has it now.</summary>
    public abstract void Init();

    /// <summary>The time left until a moment, with days counted as hours.</summary>
    protected static string CountdownTo(DateTime moment)
    {
        TimeSpan left = moment - Time.LocalNow;
        return $"{(int)left.TotalHours}h {left.Minutes}m {left.Seconds}s";
    }

    /// <summary>Runs whenever the clock shows a new second.</summary>
    protected virtual void OnSecond()
    {
    }

    protected override void OnFrame()
    {
        long second = Time.LocalNow.Ticks / TimeSpan.TicksPerSecond;
        if (second != shownSecond)
        {
            shownSecond = second;
            OnSecond();
        }
    }
}
