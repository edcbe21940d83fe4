namespace Marvek.Kelvane.Game.Meta.Shop;

/// <summary>One part of the shop's page.</summary>
public abstract class ShopSection : UICanvas
{
    protected static D_YennorShop Data => Assets.Data<D_YennorShop>();
    protected static YennorShopDataManager Store => YennorShopDataManager.Instance;
    protected static UiYennorShop Shop => GameManager.Instance.UiController.UiYennorShop;

    /// <summary>Shows the section as the store has it now.</summary>
    public abstract void Init();
}
