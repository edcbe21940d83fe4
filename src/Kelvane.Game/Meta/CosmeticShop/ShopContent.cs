/*
 * Holds the cells of one kind and follows which page is on show. InitContent creates only the
 * pages and cells that are missing, then calls Init on the cells, so a reload reuses them and
 * keeps the scroll position unless told otherwise. OnFrame derives the page from the scroll
 * offset, and ChangeTab passes it on to the shop's dots.
 */
using Marvek.Kelvane.Game.Meta.Cosmetics;

namespace Marvek.Kelvane.Game.Meta.CosmeticShop;

/// <summary>The cells of one kind of cosmetic, on pages that are swiped sideways.</summary>
public sealed class ShopContent(TypeEquipment typeEquipment, ScrollView scroll) : Behaviour
{
    private const int PageSize = 6, Columns = 3;

    private static readonly Vector2 Pitch = new(346f, 424f);

    private readonly List<Element> pages = [];
    private readonly List<ItemSkinShop> itemSkins = [];

    public TypeEquipment TypeEquipment => typeEquipment;
    public IReadOnlyList<ItemSkinShop> ItemSkins => itemSkins;

    /// <summary>The page on show.</summary>
    public int CurrentIndex { get; private set; }

    /// <summary>Set when the shop is configured.</summary>
    public ShopCharacter? ShopCharacter { get; set; }

    /// <summary>
    /// Rounds up: 6 items take one page, 7 take (7 + 5) / 6 = 2, and none take 0.
    /// </summary>
    public static int GetTotalPage(int itemCount) => (itemCount + PageSize - 1) / PageSize;

    public void InitContent(IReadOnlyList<DataShop> listData, bool isRestPosTab)
    {
        if (ShopCharacter is null)
        {
            return;
        }

        if (isRestPosTab)
        {
            scroll.Offset = CurrentIndex = 0;
        }

        CreateItems(listData.Count, ShopCharacter);
        foreach ((ItemSkinShop cell, DataShop data) in itemSkins.Zip(listData))
        {
            cell.Init(data);
        }
    }

    public void Reset()
    {
        scroll.Offset = 0f;
        ChangeTab(0);
    }

    protected override void OnFrame()
    {
        // The nearest page counts, so the dots change about halfway through a swipe. The clamp
        // keeps an overscroll from giving a page before the first or after the last.
        int page = (int)MathF.Round(Math.Clamp(scroll.Offset, 0f, scroll.MaxOffset) / scroll.PageLength);
        if (page != CurrentIndex)
        {
            ChangeTab(page);
        }
    }

    private void ChangeTab(int index)
    {
        CurrentIndex = index;
        ShopCharacter?.SetupTabBottom(index, pages.Count);
    }

    private void CreateItems(int count, ShopCharacter shop)
    {
        float width = scroll.PageLength;
        while (pages.Count < GetTotalPage(count))
        {
            Element page = scroll.Content.Group($"Page_{pages.Count + 1}", width, scroll.Size.Y);
            // Places the page by its centre: with two pages present, the third sits at 2.5 widths.
            pages.Add(page.At(Anchor.Left, (pages.Count + 0.5f) * width, 0f));
        }

        scroll.ContentLength = pages.Count * width;
        // Starts after the existing cells. Item 7, counted from zero, goes to page 1, slot 1.
        for (int i = itemSkins.Count; i < count; i++)
        {
            ItemSkinShop cell = CosmeticShopLayout.Cell(pages[i / PageSize], typeEquipment, shop);
            cell.ImgBg.Named($"Item_{i}").InGrid(i % PageSize, Columns, Pitch).SpringingIn(i % PageSize * 0.025f);
            itemSkins.Add(cell);
        }
    }
}
