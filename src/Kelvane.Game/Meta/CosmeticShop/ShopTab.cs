namespace Marvek.Kelvane.Game.Meta.CosmeticShop;

/// <summary>The button of one kind of cosmetic, which is lit while its cells are on show.</summary>
public sealed class ShopTab(KitButton btnTab)
{
    public Button BtnTab => btnTab;

    public bool IsActive
    {
        get => btnTab.Style == ButtonStyle.Yellow;
        set => btnTab.Style = value ? ButtonStyle.Yellow : ButtonStyle.Indigo;
    }
}
